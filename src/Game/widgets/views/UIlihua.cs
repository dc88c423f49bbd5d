using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// Fireworks: a burst of coloured sparks ("OpenEffect"), in a 500 × 500 view for id −1 and a full 1080 × 1920 one otherwise.
/// Each view draws only its own sparks, so views of different ids never show each other's.
/// </summary>
public sealed class UIlihua : UIBehaviour
{
    public const int SmallViewId = -1;

    public UIlihua(UIElement host) : base(host, nameof(UIlihua))
    {
    }

    public int Id { get; private set; }

    public UIRenderTarget? Target { get; private set; }

    public UIParticleEffect? OpenEffect { get; private set; }

    public void Init(UIElement rawImage, int id)
    {
        Id = id;
        bool small = id == SmallViewId;
        Target = new UIRenderTarget(rawImage, small ? 500f : 1080f, small ? 500f : 1920f, "FireworksTarget");
        OpenEffect = new UIParticleEffect(Target, 60, "OpenEffect")
        {
            BurstCount = 60,
            Lifetime = 1.3f,
            SpeedMin = small ? 80f : 200f,
            SpeedMax = small ? 260f : 700f,
            Gravity = small ? 160f : 420f,
            SizeMin = small ? 8f : 16f,
            SizeMax = small ? 16f : 30f,
        };
    }

    public void PlayEff() => OpenEffect?.Play();
}
