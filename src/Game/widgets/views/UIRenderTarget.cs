using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// What a camera's render texture shown by a raw image is here: content laid out in the target's own size,
/// drawn stretched over the raw image (its parent) and clipped to it, so each view sees only its own content.
/// </summary>
public sealed class UIRenderTarget : UIElement
{
    public UIRenderTarget(UIElement rawImage, float width, float height, string name = "RenderTarget") : base(name)
    {
        Size = new Vector2(width, height);
        Placement = Placement.Center.Sized(width, height);
        ClipChildren = true;
        rawImage.Add(this);
        Fit();
    }

    public Vector2 Size { get; }

    public override void Update(float deltaTime) => Fit();

    private void Fit()
    {
        Vector2 shown = Parent?.LocalRect.Size ?? Size;
        Scale = new Vector2(shown.X / Size.X, shown.Y / Size.Y);
    }
}
