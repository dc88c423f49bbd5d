/*
 * Shows and hides a glow with a ring of turning rays and a stream of sparkles inside a raw image.
 * Init builds the whole tree under one root element that starts hidden. SetActive and SetIdle then
 * switch that root's visibility, and OnUpdate turns the rays only while it is visible. Before Init
 * has run, these three find no root and do nothing.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Widgets;

/// <summary>
/// The shine behind a reward: slowly turning rays and rising sparkles, drawn into a 1024 × 1024 target shown by a raw image.
/// </summary>
public sealed class UIShining : UIBehaviour
{
    public const float TargetSide = 1024f;
    public const int RayCount = 12;
    public const float RaysPerSecond = 24f;

    private static readonly Color s_Glow = Color.FromHex(0xFFE27A);

    private UIElement? m_Shine;
    private UIElement? m_Rays;

    public UIShining(UIElement host) : base(host, nameof(UIShining))
    {
    }

    public UIParticleEffect? particle { get; private set; }

    public bool IsShining => m_Shine is { Visible: true };

    public void Init(UIElement rawImage)
    {
        var target = new UIRenderTarget(rawImage, TargetSide, TargetSide, "ShineTarget");
        m_Shine = target.Add(new UIElement("Shine") { Visible = false });
        m_Shine.Stretch();
        m_Shine.Add(new UIImage("Glow") { Shape = ImageShape.Circle, Color = s_Glow.WithAlpha(0.55f), PreserveAspect = true, Placement = Placement.Center.Square(560) });
        m_Rays = m_Shine.Add(new UIElement("Rays") { Placement = Placement.Center.Square(1000) });
        for (int i = 0; i < RayCount; i++)
        {
            // Starts lie 360 / 12 = 30 degrees apart and a ray spans 12, which leaves gaps of 18:
            // ray 1 covers 30 to 42, ray 2 covers 72 to 84 less 12, that is 60 to 72.
            float start = i * 360f / RayCount;
            var ray = m_Rays.Add(new UIImage("Ray")
            {
                Shape = ImageShape.Pie,
                StartAngle = start,
                EndAngle = start + 12f,
                Color = s_Glow.WithAlpha(0.35f),
                PreserveAspect = true,
            });
            ray.Stretch();
        }
        particle = new UIParticleEffect(m_Shine, 24, "Sparkles", Icons.Star)
        {
            BurstCount = 0,
            EmissionRate = 12f,
            Lifetime = 1.4f,
            Gravity = -60f,
            SpeedMin = 30f,
            SpeedMax = 90f,
            StartRadius = 320f,
            SizeMin = 28f,
            SizeMax = 56f,
            Colors = [Color.White, s_Glow],
        };
    }

    public void SetActive()
    {
        if (m_Shine == null)
            return;
        m_Shine.Visible = true;
        // Init sets particle together with m_Shine, so it is not null once the check above has
        // passed.
        particle!.Play();
    }

    public void SetIdle()
    {
        if (m_Shine != null)
            m_Shine.Visible = false;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The remainder keeps the angle under 360 however long the shine stays up; at 24 degrees a
        // second a full turn takes 15 seconds.
        if (m_Rays != null && IsShining)
            m_Rays.Rotation = (m_Rays.Rotation + RaysPerSecond * deltaTime) % 360f;
    }
}
