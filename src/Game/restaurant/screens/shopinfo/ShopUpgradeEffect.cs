using System.Numerics;
using com.tavrin;
using com.tavrin.Orvanta;
using Orvanta.Engine;

/// <summary>What every level bought shows on the shop's picture: a burst of stars and a short swell of the building.</summary>
public sealed class ShopUpgradeEffect
{
    public const float SwellSeconds = 0.35f;
    private static readonly Vector2 s_Swell = new(1.18f);

    private readonly UIImage m_Picture;
    private readonly UIParticleEffect m_Stars;

    public ShopUpgradeEffect(UIImage picture)
    {
        m_Picture = picture;
        m_Stars = new UIParticleEffect(picture, 24, "UpgradeStars", Icons.Star)
        {
            BurstCount = 24, Lifetime = 0.8f, SpeedMin = 260f, SpeedMax = 560f, Gravity = 500f, SizeMin = 22f, SizeMax = 46f,
            Colors = [Color.White, UIStyle.Gold, UIStyle.Orange],
        };
    }

    public bool IsPlaying => m_Stars.IsPlaying;

    public void Play()
    {
        m_Stars.Play();
        GameEntry.Tween.Kill(m_Picture);
        m_Picture.Scale = s_Swell;
        GameEntry.Tween.To(() => m_Picture.Scale, v => m_Picture.Scale = v, Vector2.One, SwellSeconds).SetEase(Ease.OutBack).SetTarget(m_Picture);
    }
}
