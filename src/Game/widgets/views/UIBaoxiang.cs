/*
 * Builds a chest, its glow and a spark effect inside a render target and animates the chest by a
 * clock of its own. Init has to run first: until then SetBaoxiangOpen and PlayEff do nothing.
 * SetBaoxiangOpen rewinds the clock, OnUpdate advances it and hands the progress to Animate, and
 * SetBaoxiangIdle halts it and starts the hide delay.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Widgets;

/// <summary>
/// The card draw's treasure chest, a 1080 × 1920 view. Opening plays its animation: the chest shakes, pops open with a
/// glow (calling <see cref="TreasureBoxAnimation.OnOpen"/> at that moment) and settles; going idle hides it half a second later.
/// </summary>
public sealed class UIBaoxiang : UIBehaviour
{
    public const float TargetWidth = 1080f;
    public const float TargetHeight = 1920f;
    public const float OpenSeconds = 0.9f;
    /// <summary>
    /// A share of the progress, not seconds: 0.55 of 0.9 s puts the opening about 0.495 s in.
    /// </summary>
    public const float OpensAt = 0.55f;
    public const float HideDelay = 0.5f;

    private readonly TreasureBoxAnimation m_Hook = new();
    private UIElement? m_Chest;
    private UIImage? m_Glow;
    private bool m_Play;
    private bool m_Opened;
    private float m_StateTime;
    private float m_HideLeft = -1f;

    public UIBaoxiang(UIElement host) : base(host, nameof(UIBaoxiang))
    {
    }

    public UIParticleEffect? particleSystem { get; private set; }

    /// <summary>The animator flag "play".</summary>
    public bool Play => m_Play;

    /// <summary>True once the opening animation has played through.</summary>
    public bool IsPlaying => m_StateTime >= OpenSeconds;

    public bool ChestShown => m_Chest is { Visible: true };

    public void Init(UIElement rawImage)
    {
        var target = new UIRenderTarget(rawImage, TargetWidth, TargetHeight, "ChestTarget");
        m_Chest = target.Add(new UIElement("Chest") { Visible = false, Placement = Placement.Center.Square(520) });
        m_Glow = m_Chest.Add(new UIImage("Glow") { Shape = ImageShape.Circle, Color = Color.FromHex(0xFFE27A).WithAlpha(0.7f), PreserveAspect = true, Alpha = 0f });
        m_Glow.Stretch();
        var box = m_Chest.Add(new UIImage("Box") { Sprite = Icons.Chest, PreserveAspect = true });
        box.Stretch();
        // One burst of 40 takes the whole capacity of 40, so a replay gets only particles that
        // have already died.
        particleSystem = new UIParticleEffect(target, 40, "ChestSparks", Icons.Star) { BurstCount = 40, Lifetime = 1.2f, SpeedMin = 300f, SpeedMax = 900f, Gravity = 900f };
    }

    public void SetBaoxiangOpen()
    {
        if (m_Chest == null)
            return;
        m_Chest.Visible = true;
        m_Play = true;
        m_Opened = false;
        m_StateTime = 0f;
        // Cancels a pending hide, which would otherwise make the reopened chest vanish.
        m_HideLeft = -1f;
    }

    public void SetBaoxiangIdle()
    {
        m_Play = false;
        m_HideLeft = HideDelay;
    }

    public void PlayEff() => particleSystem?.Play();

    protected override void OnUpdate(float deltaTime)
    {
        if (m_HideLeft > 0f)
        {
            m_HideLeft -= deltaTime;
            if (m_HideLeft <= 0f && m_Chest != null)
                m_Chest.Visible = false;
        }
        if (!m_Play || m_Chest == null || m_StateTime >= OpenSeconds)
            return;
        // The cap makes the last step land on progress 1, where the sine brings the scale back to
        // 1.
        m_StateTime = MathF.Min(OpenSeconds, m_StateTime + deltaTime);
        Animate(m_StateTime / OpenSeconds);
    }

    private void Animate(float progress)
    {
        if (progress < OpensAt)
        {
            // The swing widens from 0 towards 6 as progress nears 0.55.
            m_Chest!.Rotation = MathF.Sin(progress * 60f) * 6f * (progress / OpensAt);
            return;
        }
        // Calls the hook once per opening, even when a long frame jumps well past 0.55.
        if (!m_Opened)
        {
            m_Opened = true;
            m_Hook.OnOpen();
        }
        // Rescales the remaining progress to 0..1: progress 0.775 gives pop 0.5, where the scale
        // peaks at 1.18 and the glow reaches full alpha.
        float pop = (progress - OpensAt) / (1f - OpensAt);
        m_Chest!.Rotation = 0f;
        m_Chest.Scale = new Vector2(1f + 0.18f * MathF.Sin(MathF.PI * pop));
        m_Glow!.Alpha = MathF.Min(1f, pop * 2f);
    }
}
