/*
 * Builds one render target and one bubble effect for each raw image, all with the same settings.
 * OnUpdate polls the raw images and starts or stops the effects together when their combined
 * visibility changes. The two flags act separately, through the Set methods: setting either one
 * plays the effects, and clearing one disables them only if the other is clear too.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// Bubbles over the manager and promotion buttons of the main screen. Every raw image shows the same bubbles; they play
/// while at least one raw image is shown and stop when none is. The two flags keep the bubbles shown while either wants them.
/// </summary>
public sealed class UIBubble : UIBehaviour
{
    private readonly List<UIElement> rawImages;
    private readonly List<UIParticleEffect> m_Effects = new();
    private bool jingliren;
    private bool cuxiao;
    private bool m_Active;

    public UIBubble(UIElement host, IEnumerable<UIElement> rawImages, float width = 200f, float height = 200f) : base(host, nameof(UIBubble))
    {
        this.rawImages = new List<UIElement>(rawImages);
        this.width = width;
        this.height = height;
        foreach (var rawImage in this.rawImages)
        {
            var target = new UIRenderTarget(rawImage, width, height, "BubbleTarget");
            // With no burst the bubbles only stream: 6 a second, each living at most 1.6 s, is
            // about 10 at once, within the capacity of 16. Negative gravity makes them rise.
            var effect = new UIParticleEffect(target, 16, "Bubbles")
            {
                BurstCount = 0,
                EmissionRate = 6f,
                Lifetime = 1.6f,
                Gravity = -40f,
                SpeedMin = 20f,
                SpeedMax = 60f,
                Spread = 50f,
                StartRadius = width * 0.3f,
                SizeMin = width * 0.08f,
                SizeMax = width * 0.18f,
                Colors = [new Color(0.75f, 0.9f, 1f, 0.8f), new Color(1f, 1f, 1f, 0.7f)],
            };
            effect.Enabled = false;
            m_Effects.Add(effect);
        }
    }

    public float width { get; }
    public float height { get; }
    public bool IsActive => m_Active;
    /// <summary>
    /// The first effect can speak for the rest because the loops here switch them together.
    /// </summary>
    public bool ParticlesShown => m_Effects.Count > 0 && m_Effects[0].Enabled;

    public void SetActiveJingliren()
    {
        jingliren = true;
        ShowParticles();
    }

    public void SetActiveCuxiao()
    {
        cuxiao = true;
        ShowParticles();
    }

    public void SetIdleJingliren()
    {
        jingliren = false;
        // With both flags set, clearing this one leaves the bubbles on until SetIdleCuxiao clears
        // the other.
        if (!cuxiao)
            HideParticles();
    }

    public void SetIdleCuxiao()
    {
        cuxiao = false;
        if (!jingliren)
            HideParticles();
    }

    protected override void OnUpdate(float deltaTime)
    {
        bool anyShown = false;
        foreach (var rawImage in rawImages)
            anyShown |= rawImage.VisibleInHierarchy;
        // Acts only on a change: Play zeroes the emission remainder, so calling it every frame at
        // 6 a second would keep short frames from ever adding up to a bubble.
        if (anyShown == m_Active)
            return;
        m_Active = anyShown;
        foreach (var effect in m_Effects)
        {
            if (anyShown)
                effect.Play();
            else
                effect.Stop();
        }
    }

    private void ShowParticles()
    {
        foreach (var effect in m_Effects)
            effect.Play();
    }

    private void HideParticles()
    {
        foreach (var effect in m_Effects)
            effect.Enabled = false;
    }
}
