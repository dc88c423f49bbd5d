using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// One confetti ribbon: it flies along a curve from where it starts to a point to one side, mostly below the start
/// (up with a chance of one in three), and tells its burst when it has arrived.
/// </summary>
public sealed class Animation_caidai : UIBehaviour
{
    public const float DefaultMinRise = 250f;

    private readonly Eff_caidai m_Burst;
    private bool m_Flying;

    public Animation_caidai(UIElement ribbon, Eff_caidai burst) : base(ribbon, nameof(Animation_caidai)) => m_Burst = burst;

    public Vector2 startPos { get; private set; }
    public Vector2 offsetPos { get; private set; }
    public Vector2 targPos { get; private set; }
    public Vector2 offset { get; private set; }
    public float t { get; private set; }
    public float offsetT { get; private set; }
    public bool IsFlying => m_Flying;

    public void Init(float offsetX, float offsetY, float step, float minRise)
    {
        t = offsetT = step;
        offset = new Vector2(offsetX, offsetY);
        startPos = Host.WorldCenter;
        float side = GameRandom.Range(0, 2) == 0 ? -1f : 1f;
        bool down = GameRandom.Range(0, 3) != 0;
        if (minRise <= 0f)
            minRise = DefaultMinRise;
        float across = GameRandom.Range(10f, offsetX);
        float rise = down ? GameRandom.Range(minRise, offsetY) : GameRandom.Range(minRise, offsetY * 0.5f);
        // Screen space is Y down: going down adds to y, and the curve's bulge above is a smaller y.
        targPos = startPos + new Vector2(side * across, down ? rise : -rise);
        float bulge = GameRandom.Range(50f, offsetY * 0.5f);
        offsetPos = new Vector2(startPos.X + 0.2f * (targPos.X - startPos.X), (down ? startPos.Y : targPos.Y) - bulge);
        m_Flying = true;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Flying)
            return;
        if (t < 1f)
        {
            UISpace.MoveCenterTo(Host, UISpace.Bezier(startPos, offsetPos, targPos, t));
            t += offsetT;
            return;
        }
        m_Flying = false;
        m_Burst.OnComplete(Host);
    }
}
