using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Desktop.Gallery;

/// <summary>Turns its object at a steady rate about its own axes, and bobs it gently.</summary>
public sealed class Spinner : Component
{
    private Vector3 m_BasePosition;
    private float m_Time;

    public Vector3 DegreesPerSecond { get; set; } = new(0, 30, 0);
    public float BobHeight { get; set; }

    protected override void Start() => m_BasePosition = Transform.LocalPosition;

    protected override void Update()
    {
        m_Time += Time.DeltaTime;
        Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
        if (BobHeight != 0)
            Transform.LocalPosition = m_BasePosition + new Vector3(0, MathF.Sin(m_Time * 2f) * BobHeight, 0);
    }
}
