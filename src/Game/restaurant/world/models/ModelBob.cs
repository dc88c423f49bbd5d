using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>Floats an object gently up and down around where it was placed (the airship's hull, a hint arrow).</summary>
public sealed class ModelBob : Component
{
    private Vector3 m_Rest;
    private float m_Time;

    public float Height { get; set; } = 0.25f;
    public float Period { get; set; } = 2f;
    /// <summary>Degrees of side-to-side rocking at the top of the bob.</summary>
    public float Rock { get; set; }

    protected override void Start() => m_Rest = Transform.LocalPosition;

    protected override void Update()
    {
        m_Time = (m_Time + Time.DeltaTime) % Period;
        float wave = MathF.Sin(m_Time / Period * MathF.Tau);
        Transform.LocalPosition = m_Rest + new Vector3(0, wave * Height, 0);
        if (Rock != 0)
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, wave * Rock * MathF.PI / 180f);
    }
}
