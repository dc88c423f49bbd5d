/*
 * Animates a box and lid handed over through SetParts, which also records the lid's rest position.
 * The Shake setter drives the state: each change restarts the clock, and switching off calls
 * BurstOpen, which straightens the box and plays the confetti. Update then reads the flags to
 * either wobble the box or lift the lid.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.World;

/// <summary>
/// The gift box's "shake" animation: while <see cref="Shake"/> is on the box wobbles harder and harder and its lid
/// hops; switching it off bursts the box open (the lid flies up, confetti).
/// </summary>
public sealed class GiftBoxShake : Component
{
    private Transform? m_Box;
    private Transform? m_Lid;
    private ConfettiBurst? m_Burst;
    private Vector3 m_LidRest;
    private float m_Time;
    private bool m_Shake;
    private bool m_Open;

    public bool Shake
    {
        get => m_Shake;
        set
        {
            // Setting the same value again is ignored, so clearing a flag that was never on does
            // not open the box.
            if (m_Shake == value)
                return;
            m_Shake = value;
            m_Time = 0;
            if (!value)
                BurstOpen();
        }
    }

    public bool Opened => m_Open;

    public void SetParts(Transform box, Transform lid, ConfettiBurst burst)
    {
        m_Box = box;
        m_Lid = lid;
        m_LidRest = lid.LocalPosition;
        m_Burst = burst;
    }

    protected override void Update()
    {
        if (m_Box == null || m_Lid == null)
            return;
        float dt = Time.DeltaTime;
        m_Time += dt;
        if (m_Shake)
        {
            // Strength starts at 0.35 and reaches its cap of 1 after about 2.2 seconds.
            float strength = MathF.Min(1f, 0.35f + m_Time * 0.3f);
            float wobble = MathF.Sin(m_Time * 26f) * 14f * strength;
            m_Box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, wobble * MathF.PI / 180f);
            float squash = 1f + MathF.Sin(m_Time * 13f) * 0.1f * strength;
            // Width shrinks as height grows: a squash of 1.1 gives sides of about 0.91.
            m_Box.LocalScale = new Vector3(1f / squash, squash, 1f / squash);
            m_Lid.LocalPosition = m_LidRest + new Vector3(0, MathF.Max(0f, MathF.Sin(m_Time * 13f)) * 0.6f * strength, 0);
        }
        else if (m_Open)
        {
            m_Lid.LocalPosition += new Vector3(0, 9f * dt, 0);
            // The lid tips back until 1.2 radians, reached after 0.4 seconds, while it keeps
            // rising.
            m_Lid.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Min(m_Time * 3f, 1.2f));
        }
    }

    private void BurstOpen()
    {
        m_Open = true;
        if (m_Box != null)
        {
            m_Box.LocalRotation = Quaternion.Identity;
            m_Box.LocalScale = Vector3.One;
        }
        m_Burst?.Play();
    }
}
