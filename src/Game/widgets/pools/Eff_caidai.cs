using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Widgets;

/// <summary>A confetti burst: ribbons of random colours that fly out of a point; the callback runs when the last one has landed.</summary>
public sealed class Eff_caidai : UIPools
{
    public const float RibbonSize = 40f;

    private readonly List<UIElement> list = new();

    public Eff_caidai(UIElement itemsInUse, UIElement itemsAtRest) => InitPools(itemsInUse, itemsAtRest, CreateRibbon);

    public Vector2 offset { get; private set; }

    public float offsetT { get; private set; } = 0.04f;

    /// <summary>The ribbons of the last burst.</summary>
    public IReadOnlyList<UIElement> Ribbons => list;

    public Action? callBack { get; set; }

    /// <summary>
    /// Throws <paramref name="n"/> ribbons from the position: they spread up to <paramref name="offset"/> sideways and
    /// <paramref name="offsetY"/> up or down, advancing <paramref name="offsetT"/> of their curve each frame.
    /// </summary>
    public void Create(UIElement position, float offset, int n, float offsetY = 0f, float offsetT = 0.04f)
    {
        this.offset = new Vector2(offset, offsetY);
        this.offsetT = offsetT;
        list.Clear();
        list.AddRange(CreateItem(position, n));
        foreach (var item in list)
        {
            // "icon_caidai1" to "icon_caidai10".
            ((UIImage)item).Sprite = Icons.ConfettiRibbons[GameRandom.Range(0, Icons.ConfettiRibbons.Length)];
            item.FindDeep<Animation_caidai>()!.Init(this.offset.X, this.offset.Y, this.offsetT, 0f);
        }
    }

    public override void OnComplete(UIElement item)
    {
        base.OnComplete(item);
        if (!IsPlaying)
            callBack?.Invoke();
    }

    private UIElement CreateRibbon()
    {
        var ribbon = new UIImage("Ribbon") { Sprite = Icons.ConfettiRibbons[0], PreserveAspect = true, Placement = Placement.Center.Square(RibbonSize) };
        _ = new Animation_caidai(ribbon, this);
        return ribbon;
    }
}
