/*
 * Builds the frame that popups share and returns its main parts in one object. Build is the way
 * in, as the constructor is private: it dims the root first, so that the panel lies over the veil,
 * then puts the ribbon, title and close button on the panel. Callers add their own content to
 * Panel, and closing is left to the onClose callback.
 */
using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>The frame every restaurant popup shares: veil, rounded panel under a coloured ribbon with its title, and a close button.</summary>
public sealed class RestaurantPopup
{
    public const float RibbonHeight = 150f;

    private RestaurantPopup(UIImage panel, UILabel title, UIButton close, UIImage ribbon)
    {
        Panel = panel;
        Title = title;
        Close = close;
        Ribbon = ribbon;
    }

    public UIImage Panel { get; }

    public UILabel Title { get; }

    public UIButton Close { get; }

    public UIImage Ribbon { get; }

    public static RestaurantPopup Build(UIElement root, string title, Color header, float width, float height, Action onClose, float centerY = 0.5f)
    {
        UIBuild.Dim(root);
        var panel = UIBuild.Panel(root, "Panel", Placement.Anchor(0.5f, centerY).Sized(width, height), radius: 48);
        var ribbon = panel.Add(new UIImage("Ribbon") { Shape = ImageShape.RoundedRect, CornerRadius = 48, Color = header, GradientColor = header.Shade(-0.2f), ShadowColor = UIStyle.Shadow, Placement = Placement.Top.Sized(width - 80, RibbonHeight) });
        // Moves the anchor point to three quarters of the ribbon's height, so its 150 units
        // straddle the panel's top edge as 112.5 and 37.5.
        ribbon.Pivot = new Vector2(0.5f, 0.75f);
        var titleLabel = UIBuild.Label(ribbon, "Title", title, new TextStyle(64, UIStyle.TextLight, Bold: true));
        titleLabel.OutlineColor = header.Shade(-0.4f);
        titleLabel.OutlineWidth = 4;
        titleLabel.SizeDelta = new Vector2(-120, 0);
        var close = UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, Placement.TopRight.At(-20, 20).Square(110), onClose);
        return new RestaurantPopup(panel, titleLabel, close, ribbon);
    }
}
