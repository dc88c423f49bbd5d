using Orvanta.Engine.Core;

namespace Orvanta.Game.World;

/// <summary>
/// Calls visitors: one every 1 to 4 seconds with one shop, quicker with more shops, every 0.6 seconds
/// in fast mode.
/// </summary>
public sealed class VisitorSolicitController
{
    public const float FastInterval = 0.6f;

    private ShopGame game;

    public VisitorSolicitController(ShopGame game)
    {
        this.game = game;
        m_AutoSolicitVisitorTimeCounter = new TimeCounter(1f, OnSpawn);
        m_AutoSolicitVisitorTimeCounter.Restart();
        m_TurboTimeCounter = new TimeCounter(1f, OnTurboEnded);
        m_TurboTimeCounter.Stop();
    }

    public TimeCounter m_AutoSolicitVisitorTimeCounter { get; }

    public TimeCounter m_TurboTimeCounter { get; }

    public bool IsTurbo { get; private set; }

    public float TurboTimeDuration => m_TurboTimeCounter.Interval;

    public TimeSpan TurboTimeLeft => TimeSpan.FromSeconds(m_TurboTimeCounter.Left);

    /// <summary>The upper end of the spawn interval for n shops: 4 s for one, half a second less per shop, never below 1 s.</summary>
    public static float MaxInterval(int shopCount) => MathF.Max(1f, 4f - 0.5f * (shopCount - 1));

    public void SetGame(ShopGame shopGame) => game = shopGame;

    public void ResetSolicitVisitorTime()
    {
        int n = game.islandData.Shops.Count;
        if (n > 0)
            m_AutoSolicitVisitorTimeCounter.SetInterval(GameRandom.Range(1f, MaxInterval(n)));
    }

    public void Update(ShopGame shopGame, float dt)
    {
        m_AutoSolicitVisitorTimeCounter.Update(dt);
        m_TurboTimeCounter.Update(dt);
    }

    public void AddSolicitVisitorSpeedUpTime(float seconds)
    {
        if (IsTurbo)
        {
            m_TurboTimeCounter.AddInterval(seconds);
        }
        else
        {
            m_TurboTimeCounter.SetInterval(seconds);
            m_TurboTimeCounter.Restart();
        }
        m_AutoSolicitVisitorTimeCounter.SetInterval(FastInterval);
        IsTurbo = true;
    }

    private void OnSpawn()
    {
        game.CreateVisitor();
        if (!IsTurbo)
            ResetSolicitVisitorTime();
        m_AutoSolicitVisitorTimeCounter.Restart();
    }

    private void OnTurboEnded()
    {
        IsTurbo = false;
        ResetSolicitVisitorTime();
    }
}
