using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Screens;

/// <summary>
/// The flying award's path: eleven points across the screen, from 200 left of it to 200 right of it, dipping 20
/// below and rising 20 above its start height in turn; a restart flies it through them on a smooth curve in 30 s.
/// </summary>
public sealed class Animation_Random
{
    public const int PointCount = 11;
    public const float FlightSeconds = 30f;
    public const float Margin = 200f;
    public const float Swing = 20f;

    private readonly UIElement m_Award;
    private readonly Vector2[] m_Points = new Vector2[PointCount];
    private readonly Action<float> m_Step;
    private Tween? m_Flight;
    private Action? m_Finished;

    public Animation_Random(UIElement award, float screenWidth)
    {
        m_Award = award;
        Vector2 start = award.AnchoredPosition;
        for (int i = 0; i < PointCount; i++)
        {
            float x = -Margin + i * (screenWidth + 2 * Margin) / (PointCount - 1);
            // Y down: "below" is a larger y.
            float y = start.Y + (i % 2 == 0 ? Swing : -Swing);
            m_Points[i] = new Vector2(x, y);
        }
        m_Step = Place;
    }

    public IReadOnlyList<Vector2> Points => m_Points;

    public bool Flying => m_Flight is { IsActive: true };

    public void Restart(Action finished)
    {
        m_Flight?.Kill();
        Place(0f);
        // One kept flight, replayed every five minutes; its end calls whoever restarted it last.
        m_Finished = finished;
        m_Flight = m_Flight == null
            ? GameEntry.Tween.Custom(FlightSeconds, m_Step).SetEase(Ease.Linear).OnComplete(() => m_Finished?.Invoke())
            : GameEntry.Tween.Replay(m_Flight);
    }

    public void Stop()
    {
        m_Flight?.Kill();
        m_Flight = null;
    }

    /// <summary>A Catmull-Rom curve through the points; equal x steps keep the speed even.</summary>
    private void Place(float progress)
    {
        float scaled = Math.Clamp(progress, 0f, 1f) * (PointCount - 1);
        int i = Math.Min((int)scaled, PointCount - 2);
        float t = scaled - i;
        Vector2 p0 = m_Points[Math.Max(i - 1, 0)];
        Vector2 p1 = m_Points[i];
        Vector2 p2 = m_Points[i + 1];
        Vector2 p3 = m_Points[Math.Min(i + 2, PointCount - 1)];
        m_Award.AnchoredPosition = 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t * t + (3 * p1 - p0 - 3 * p2 + p3) * t * t * t);
    }
}
