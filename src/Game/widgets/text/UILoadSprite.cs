using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>The one shared sprite lookup of a layout: the sprites of one atlas by name.</summary>
public sealed class UILoadSprite : UIBehaviour
{
    public UILoadSprite(UIElement host, SpriteAtlas atlas) : base(host, nameof(UILoadSprite))
    {
        this.atlas = atlas;
        inst = this;
    }

    public static UILoadSprite? inst { get; private set; }

    public SpriteAtlas atlas { get; }

    /// <summary>The picture of a sprite, or null when the atlas has none of that name.</summary>
    public string? GetSprite(string name) => atlas.GetSprite(name);

    protected override void OnDestroy()
    {
        if (inst == this)
            inst = null;
    }
}
