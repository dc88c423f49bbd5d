/*
 * Turns a walking flag into limb rotations. Each Update either advances a phase between 0 and 1
 * and poses the limbs from its sine, or, once walking ends, poses them at zero a single time and
 * clears the phase. SetLimbs supplies the transforms; until then posing does nothing, because null
 * limbs are skipped.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>Swings a figure's legs and arms while it walks and brings them back to rest when it stops.</summary>
public sealed class CharacterWalk : Component
{
    private const float SwingDegrees = 32f;

    private Transform? m_LegL, m_LegR, m_ArmL, m_ArmR;
    private float m_Phase;
    private bool m_AtRest = true;

    public bool Walking { get; set; }

    /// <summary>Full strides per second.</summary>
    public float StridesPerSecond { get; set; } = 1.6f;

    public void SetLimbs(Transform legL, Transform legR, Transform armL, Transform armR)
    {
        m_LegL = legL;
        m_LegR = legR;
        m_ArmL = armL;
        m_ArmR = armR;
    }

    protected override void Update()
    {
        if (!Walking)
        {
            if (!m_AtRest)
                Pose(0f);
            m_AtRest = true;
            m_Phase = 0;
            return;
        }
        m_AtRest = false;
        m_Phase = (m_Phase + Time.DeltaTime * StridesPerSecond) % 1f;
        // One phase cycle is a full stride: 0.25 gives sine 1 and a 32 degree swing, 0.75 gives
        // the opposite.
        Pose(MathF.Sin(m_Phase * MathF.Tau));
    }

    private void Pose(float swing)
    {
        float radians = swing * SwingDegrees * MathF.PI / 180f;
        Set(m_LegL, radians);
        Set(m_LegR, -radians);
        Set(m_ArmL, -radians);
        Set(m_ArmR, radians);
    }

    private static void Set(Transform? limb, float radians)
    {
        if (limb != null)
            limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, radians);
    }
}
