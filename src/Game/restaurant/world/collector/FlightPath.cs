using System.Numerics;

namespace Orvanta.Game.World;

/// <summary>A linear flight through way points in a given time; its point list is kept between flights.</summary>
public sealed class FlightPath
{
    private readonly List<Vector3> m_Points = new();
    private float m_Length;
    private float m_Duration;
    private float m_Elapsed;

    public bool Flying { get; private set; }

    public void Start(Vector3 from, List<Vector3> points, float duration)
    {
        m_Points.Clear();
        m_Points.Add(from);
        m_Points.AddRange(points);
        m_Length = 0f;
        for (int i = 1; i < m_Points.Count; i++)
            m_Length += Vector3.Distance(m_Points[i - 1], m_Points[i]);
        m_Duration = duration;
        m_Elapsed = 0f;
        Flying = true;
    }

    /// <summary>The flight's time when flown at a speed.</summary>
    public static float DurationAtSpeed(Vector3 from, List<Vector3> points, float speed)
    {
        float length = 0f;
        Vector3 previous = from;
        foreach (Vector3 point in points)
        {
            length += Vector3.Distance(previous, point);
            previous = point;
        }
        return length / speed;
    }

    public void Stop() => Flying = false;

    /// <summary>Advances the flight and returns where the flyer is and which way it looks.</summary>
    public Vector3 Advance(float dt, out Vector3 heading)
    {
        m_Elapsed += dt;
        float t = m_Duration > 0f ? Math.Clamp(m_Elapsed / m_Duration, 0f, 1f) : 1f;
        if (t >= 1f)
            Flying = false;
        float along = t * m_Length;
        heading = Vector3.Zero;
        for (int i = 1; i < m_Points.Count; i++)
        {
            float leg = Vector3.Distance(m_Points[i - 1], m_Points[i]);
            heading = m_Points[i] - m_Points[i - 1];
            if (along <= leg || i == m_Points.Count - 1)
                return leg > 0f ? Vector3.Lerp(m_Points[i - 1], m_Points[i], Math.Clamp(along / leg, 0f, 1f)) : m_Points[i];
            along -= leg;
        }
        return m_Points[^1];
    }
}
