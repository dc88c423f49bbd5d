using Orvanta.Engine.Rendering;
using Orvanta.Engine.Tweening;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

/// <summary>
/// The till's figure on the counter: it jumps to what a visitor pays, and counts down over half a second while the
/// collector takes the money away. Rolling writes digits, never a new string.
/// </summary>
public sealed class TillCount
{
    public const float RollSeconds = 0.5f;

    private WorldText? m_Text;
    private double m_From;
    private double m_To;
    private float m_Rolled = RollSeconds;

    public double Shown { get; private set; }

    public bool Rolling => m_Rolled < RollSeconds;

    /// <summary>The label it writes into (a new building's); the figure is written there at once.</summary>
    public void Bind(WorldText? text)
    {
        m_Text = text;
        Write();
    }

    public void SetValue(double value)
    {
        m_Rolled = RollSeconds;
        Shown = m_To = value;
        Write();
    }

    /// <summary>Rolls from the figure shown now, so a roll started during another one goes on smoothly.</summary>
    public void ToValue(double value)
    {
        m_From = Shown;
        m_To = value;
        m_Rolled = 0f;
    }

    public void Update(float deltaTime)
    {
        if (!Rolling)
            return;
        m_Rolled = MathF.Min(RollSeconds, m_Rolled + deltaTime);
        Shown = m_From + (m_To - m_From) * Easing.Evaluate(Ease.OutQuad, m_Rolled / RollSeconds);
        Write();
    }

    private void Write() => m_Text?.SetMoney(Shown);
}
