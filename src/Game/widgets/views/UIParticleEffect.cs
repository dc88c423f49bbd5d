using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// A small particle effect drawn with UI images: sparks thrown out of the host's centre in a cone, pulled by gravity,
/// shrinking and fading over their life. It bursts when played and, with an emission rate, keeps streaming until stopped.
/// All particles are made up front, so playing allocates nothing.
/// </summary>
public sealed class UIParticleEffect : UIBehaviour
{
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
    }

    private static readonly Color[] s_DefaultColors =
    [
        Color.FromHex(0xFFD23F), Color.FromHex(0xFF7A59), Color.FromHex(0x7B5CFF), Color.FromHex(0x34C759), Color.FromHex(0x3D8BFF),
    ];

    private readonly UIImage[] m_Images;
    private readonly Particle[] m_Particles;
    private bool m_Emitting;
    private float m_ToEmit;
    private int m_Alive;

    public UIParticleEffect(UIElement host, int capacity, string name = "Particles", string? sprite = null) : base(host, name)
    {
        m_Particles = new Particle[capacity];
        m_Images = new UIImage[capacity];
        for (int i = 0; i < capacity; i++)
        {
            var image = Add(new UIImage("Particle") { Shape = ImageShape.Circle, Sprite = sprite, PreserveAspect = true, Visible = false, Placement = Placement.Center.Square(1) });
            m_Images[i] = image;
        }
    }

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; } = 12;
    /// <summary>Particles per second while playing; 0 plays bursts only.</summary>
    public float EmissionRate { get; set; }
    public float Lifetime { get; set; } = 1f;
    public float SpeedMin { get; set; } = 120f;
    public float SpeedMax { get; set; } = 320f;
    /// <summary>Downward pull in units per second squared (negative rises).</summary>
    public float Gravity { get; set; } = 300f;
    /// <summary>The middle of the cone in degrees clockwise from straight up.</summary>
    public float Direction { get; set; }
    /// <summary>The cone's width in degrees.</summary>
    public float Spread { get; set; } = 360f;
    /// <summary>Particles start anywhere within this distance of the centre.</summary>
    public float StartRadius { get; set; }
    public float SizeMin { get; set; } = 14f;
    public float SizeMax { get; set; } = 26f;
    public Color[] Colors { get; set; } = s_DefaultColors;

    /// <summary>
    /// Where the particles' chance comes from; by default the game's seeded one. An effect played by the running
    /// island's events takes its own, so that showing it does not change what the island does next.
    /// </summary>
    public Random? Chance { get; set; }

    public bool IsPlaying => m_Emitting || m_Alive > 0;

    public int AliveCount => m_Alive;

    public void Play()
    {
        Enabled = true;
        m_Emitting = EmissionRate > 0f;
        m_ToEmit = 0f;
        Emit(BurstCount);
    }

    /// <summary>Stops making particles; those flying finish their lives.</summary>
    public void Stop() => m_Emitting = false;

    protected override void OnUpdate(float deltaTime)
    {
        if (m_Emitting)
        {
            m_ToEmit += EmissionRate * deltaTime;
            int count = (int)m_ToEmit;
            m_ToEmit -= count;
            Emit(count);
        }
        if (m_Alive == 0)
            return;
        for (int i = 0; i < m_Particles.Length; i++)
        {
            if (!m_Images[i].Visible)
                continue;
            ref Particle particle = ref m_Particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Life)
            {
                Kill(i);
                continue;
            }
            particle.Velocity.Y += Gravity * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
            float left = 1f - particle.Age / particle.Life;
            var image = m_Images[i];
            image.AnchoredPosition = particle.Position;
            image.SizeDelta = new Vector2(particle.Size * (0.4f + 0.6f * left));
            image.Alpha = MathF.Min(1f, left * 2f);
        }
    }

    private void Emit(int count)
    {
        for (int i = 0; i < m_Particles.Length && count > 0; i++)
        {
            if (m_Images[i].Visible)
                continue;
            Spawn(i);
            count--;
        }
    }

    private void Spawn(int index)
    {
        float angle = (Direction + Range(-Spread / 2f, Spread / 2f)) * (MathF.PI / 180f);
        Vector2 heading = new(MathF.Sin(angle), -MathF.Cos(angle));
        float radius = Range(0f, StartRadius);
        m_Particles[index] = new Particle
        {
            Position = heading * radius,
            Velocity = heading * Range(SpeedMin, SpeedMax),
            Life = Lifetime * Range(0.7f, 1f),
            Size = Range(SizeMin, SizeMax),
        };
        var image = m_Images[index];
        image.Color = Colors[Chance?.Next(Colors.Length) ?? GameRandom.Range(0, Colors.Length)];
        image.AnchoredPosition = m_Particles[index].Position;
        image.SizeDelta = new Vector2(m_Particles[index].Size);
        image.Alpha = 1f;
        image.Visible = true;
        m_Alive++;
    }

    private float Range(float min, float max) => Chance == null ? GameRandom.Range(min, max) : GameRandom.Range(Chance, min, max);

    private void Kill(int index)
    {
        if (!m_Images[index].Visible)
            return;
        m_Images[index].Visible = false;
        m_Alive--;
    }
}
