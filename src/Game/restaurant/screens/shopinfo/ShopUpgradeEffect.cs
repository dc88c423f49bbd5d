using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// What every level bought shows on the shop's picture: a burst of stars and a short swell of the building. Levels
/// can be bought many times a second, so playing it allocates nothing.
/// </summary>
public sealed class ShopUpgradeEffect
{
    public const float SwellSeconds = 0.35f;
    private const float Swell = 0.18f;

    private readonly UIImage m_Picture;
    private readonly UIParticleEffect m_Stars;
    private float m_SwellLeft;

    public ShopUpgradeEffect(UIImage picture)
    {
        m_Picture = picture;
        m_Stars = new UIParticleEffect(picture, 24, "UpgradeStars", Icons.Star)
        {
            BurstCount = 24, Lifetime = 0.8f, SpeedMin = 260f, SpeedMax = 560f, Gravity = 500f, SizeMin = 22f, SizeMax = 46f,
            Colors = [Color.White, UIStyle.Gold, UIStyle.Orange],
            Chance = new Random(1),
        };
    }

    public bool IsPlaying => m_Stars.IsPlaying || m_SwellLeft > 0f;

    public void Play()
    {
        m_Stars.Play();
        m_SwellLeft = SwellSeconds;
        Update(0f);
    }

    /// <summary>The building shrinks back from its swell, overshooting a little as it settles.</summary>
    public void Update(float deltaTime)
    {
        if (m_SwellLeft <= 0f)
            return;
        m_SwellLeft = MathF.Max(0f, m_SwellLeft - deltaTime);
        float settled = Easing.Evaluate(Ease.OutBack, 1f - m_SwellLeft / SwellSeconds);
        m_Picture.Scale = new Vector2(1f + Swell * (1f - settled));
    }
}
