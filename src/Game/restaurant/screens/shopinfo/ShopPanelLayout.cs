using com.tavrin;
using Orvanta.Engine;

/// <summary>The pieces the shop information panels share: a white sheet, a header line and figure rows.</summary>
public static class ShopPanelLayout
{
    public static UIImage Sheet(UIElement page)
    {
        var sheet = page.Add(new UIImage("Sheet") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = Color.White, ShadowColor = UIStyle.Shadow, OutlineColor = UIStyle.PanelEdge, OutlineWidth = 3 });
        sheet.Stretch();
        return sheet;
    }

    public static UILabel Header(UIElement sheet, string name, float y, float size = 52)
    {
        var label = UIBuild.Label(sheet, name, string.Empty, size, UIStyle.Text, 0.5f, 0f, 0, y, 820, size + 24, bold: true);
        return label;
    }

    /// <summary>A caption on the left and its figure on the right.</summary>
    public static UILabel Figure(UIElement sheet, string name, string caption, float y)
    {
        var row = sheet.Add(new UIImage(name + "Row") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = UIStyle.PanelEdge.WithAlpha(0.45f) });
        row.Place(0.5f, 0f, 0, y, 800, 96);
        UIBuild.Label(row, name + "Caption", caption, 34, UIStyle.TextMuted, 0f, 0.5f, 200, 0, 340, 60, bold: true).Alignment = TextAlignment.Left;
        var value = UIBuild.Label(row, name + "Value", string.Empty, 38, UIStyle.Text, 1f, 0.5f, -200, 0, 360, 60, bold: true);
        value.Alignment = TextAlignment.Right;
        return value;
    }
}
