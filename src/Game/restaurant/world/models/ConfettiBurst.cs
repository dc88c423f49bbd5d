using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Orvanta.Engine.Scenes;
using static Orvanta.Game.World.ModelPiece;

namespace Orvanta.Game.World;

/// <summary>A burst of confetti that flies up and out, tumbles down and disappears: a shop opening, a gift box bursting.</summary>
public sealed class ConfettiBurst : Component
{
    private const int PieceCount = 24;
    private const float Gravity = 9f;

    private static readonly Color[] s_Colors =
    [
        Color.FromHex(0xFF5D8F), Color.FromHex(0xFFD93D), Color.FromHex(0x4D96FF), Color.FromHex(0x6BCB77), Color.FromHex(0xB983FF), Color.White,
    ];

    private readonly Transform[] m_Pieces = new Transform[PieceCount];
    private readonly Vector3[] m_Velocity = new Vector3[PieceCount];
    private MeshRenderer? m_Puff;
    private float m_Spread;
    private float m_Time;

    public float Duration { get; set; } = 1.4f;

    public bool Playing { get; private set; }

    /// <summary>A hidden burst under a parent; <paramref name="spread"/> is roughly how far the pieces fly.</summary>
    public static ConfettiBurst Build(Transform parent, string name, Vector3 at, float spread)
    {
        Transform group = Group(parent, name, at);
        var burst = group.GameObject.AddComponent<ConfettiBurst>();
        burst.m_Spread = spread;
        for (int i = 0; i < PieceCount; i++)
            burst.m_Pieces[i] = Add(group, "confetti", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.5f, 0.08f, 0.32f), s_Colors[i % s_Colors.Length], lit: false).Transform;
        burst.m_Puff = Add(group, "puff", PrimitiveShape.Sphere, Vector3.Zero, Vector3.One, Color.White.WithAlpha(0.8f), lit: false);
        group.GameObject.SetActive(false);
        return burst;
    }

    /// <summary>Starts the burst; switching the object on starts it too.</summary>
    public void Play()
    {
        if (!GameObject.ActiveSelf)
            GameObject.SetActive(true);
        else
            Restart();
    }

    protected override void OnEnable() => Restart();

    private void Restart()
    {
        // Switched on while it is still being built.
        if (m_Pieces[^1] == null)
            return;
        Playing = true;
        m_Time = 0;
        for (int i = 0; i < PieceCount; i++)
        {
            // An even ring of directions with alternating heights, so every burst looks full.
            float angle = i * MathF.Tau / PieceCount;
            float up = 1.2f + (i % 3) * 0.5f;
            m_Velocity[i] = new Vector3(MathF.Cos(angle), up, MathF.Sin(angle)) * m_Spread * 1.3f;
            m_Pieces[i].LocalPosition = Vector3.Zero;
        }
    }

    protected override void Update()
    {
        if (!Playing)
            return;
        float dt = Time.DeltaTime;
        m_Time += dt;
        for (int i = 0; i < PieceCount; i++)
        {
            m_Velocity[i].Y -= Gravity * m_Spread * 0.5f * dt;
            Transform piece = m_Pieces[i];
            piece.LocalPosition += m_Velocity[i] * dt;
            piece.LocalRotation = Quaternion.CreateFromYawPitchRoll(m_Time * (3 + i % 4), m_Time * (5 + i % 3), 0);
        }
        // A white puff swells and fades in the first moments.
        float puff = Math.Clamp(m_Time / 0.45f, 0f, 1f);
        m_Puff!.Transform.LocalScale = new Vector3(m_Spread * (0.4f + 1.6f * puff));
        m_Puff.Color = Color.White.WithAlpha(0.8f * (1f - puff));
        m_Puff.Enabled = puff < 1f;
        if (m_Time >= Duration)
        {
            Playing = false;
            GameObject.SetActive(false);
        }
    }
}
