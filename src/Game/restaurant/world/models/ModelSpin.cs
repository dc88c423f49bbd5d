using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>Turns an object steadily about one of its local axes (propellers, signs).</summary>
public sealed class ModelSpin : Component
{
    private float m_Angle;

    public Vector3 Axis { get; set; } = Vector3.UnitY;
    public float DegreesPerSecond { get; set; } = 90f;

    protected override void Update()
    {
        m_Angle = (m_Angle + DegreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axis, m_Angle * MathF.PI / 180f);
    }
}
