/*
 * Builds the common parts of the shop information panels so that they look alike. A panel first
 * calls Sheet to get a background filling its page, then adds Header and Figure lines to that
 * sheet at the heights it chooses. The labels come back empty, and the panel keeps them to fill in
 * later.
 */
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Screens;

/// <summary>The pieces the shop information panels share: a white sheet, a header line and figure rows.</summary>
public static class ShopPanelLayout
{
    public static UIImage Sheet(UIElement page)
    {
        var sheet = page.Add(new UIImage("Sheet") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = Color.White, ShadowColor = UIStyle.Shadow, OutlineColor = UIStyle.PanelEdge, OutlineWidth = 3 });
        sheet.Stretch();
        return sheet;
    }

    /// <summary>
    /// The label's height follows the font: the default size of 52 gives 76, and 56 gives 80.
    /// </summary>
    public static UILabel Header(UIElement sheet, string name, float y, float size = 52)
    {
        var label = UIBuild.Label(sheet, name, string.Empty, new TextStyle(size, UIStyle.Text, Bold: true), Placement.Top.At(0, y).Sized(820, size + 24));
        return label;
    }

    /// <summary>A caption on the left and its figure on the right.</summary>
    public static UILabel Figure(UIElement sheet, string name, string caption, float y)
    {
        // Rows are 96 high, so callers that step y by 110 leave a gap of 14.
        var row = sheet.Add(new UIImage(name + "Row") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = UIStyle.PanelEdge.WithAlpha(0.45f), Placement = Placement.Top.At(0, y).Sized(800, 96) });
        UIBuild.Label(row, name + "Caption", caption, new TextStyle(34, UIStyle.TextMuted, Bold: true), Placement.Left.At(200, 0).Sized(340, 60)).Alignment = TextAlignment.Left;
        var value = UIBuild.Label(row, name + "Value", string.Empty, new TextStyle(38, UIStyle.Text, Bold: true), Placement.Right.At(-200, 0).Sized(360, 60));
        value.Alignment = TextAlignment.Right;
        // Only the figure is returned, as the caption does not change. Its Parent is the row,
        // which a caller can use to hide the whole line.
        return value;
    }
}
