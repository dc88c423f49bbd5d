/*
 * Draws text glyph by glyph, taking both advances and glyph drawing from the font library. Draw
 * paints a label's shadow, outline and fill as separate passes of DrawLines over the label's
 * stored layout, while DrawCentered measures a single line itself. Pen positions stay in layout
 * units; the pixel size is passed alongside.
 */
using System.Numerics;
using Orvanta.Desktop.Rendering.Fonts;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Orvanta.Desktop.Rendering;

/// <summary>Draws labels from their cached codepoints and layout, glyph by glyph, with optional shadow and outline.</summary>
public sealed class TextPainter(FontLibrary fonts)
{
    /// <summary>
    /// Diagonals use 0.707, about 1/√2, so every copy lies about one outline width from the text.
    /// </summary>
    private static readonly Vector2[] s_OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.707f, 0.707f), new(-0.707f, 0.707f), new(0.707f, -0.707f), new(-0.707f, -0.707f),
    ];

    public void Draw(UILabel label, float alpha, float pixelsPerUnit)
    {
        var layout = label.Layout;
        if (layout.Lines.Count == 0)
            return;
        ReadOnlySpan<int> codepoints = label.Codepoints;
        float pixelSize = layout.FontSize * pixelsPerUnit;
        // Later passes paint over earlier ones, so the shadow goes first and the fill last.
        if (label.ShadowColor is Color shadow)
            DrawLines(label, layout, codepoints, label.ShadowOffset, Colors.ToRaylib(shadow, alpha), pixelSize);
        if (label.OutlineColor is Color outline)
        {
            RColor outlineColor = Colors.ToRaylib(outline, alpha);
            foreach (Vector2 direction in s_OutlineDirections)
                DrawLines(label, layout, codepoints, direction * label.OutlineWidth, outlineColor, pixelSize);
        }
        DrawLines(label, layout, codepoints, Vector2.Zero, Colors.ToRaylib(label.DrawColor, alpha), pixelSize);
    }

    /// <summary>One line of codepoints centred on a point (icon letters, badges).</summary>
    public void DrawCentered(ReadOnlySpan<int> codepoints, Vector2 center, float fontSize, bool bold, RColor color, float pixelsPerUnit)
    {
        // The total width is needed before the first glyph: advances of 10 and 14 start the pen 12
        // left of the centre.
        float width = 0;
        foreach (int cp in codepoints)
            width += fonts.GetAdvance(cp, fontSize, bold);
        var pen = new Vector2(center.X - width / 2, center.Y - fontSize / 2);
        foreach (int cp in codepoints)
        {
            fonts.DrawGlyph(cp, bold, pen, fontSize, fontSize * pixelsPerUnit, color);
            pen.X += fonts.GetAdvance(cp, fontSize, bold);
        }
    }

    private void DrawLines(UILabel label, TextLayout layout, ReadOnlySpan<int> codepoints, Vector2 offset, RColor color, float pixelSize)
    {
        if (color.A == 0)
            return;
        float fontSize = layout.FontSize;
        // Centres the font size in the spaced line: a spaced height of 30 at font size 20 gives 5.
        float glyphTop = (TextMetrics.LineHeight(fontSize) * label.LineSpacing - fontSize) / 2;
        var lines = layout.Lines;
        for (int l = 0; l < lines.Count; l++)
        {
            TextLine line = lines[l];
            var pen = new Vector2(line.X + offset.X, line.Y + glyphTop + offset.Y);
            // Start and Length index the whole label's codepoints, so layout and codepoints must
            // match.
            for (int i = line.Start; i < line.Start + line.Length; i++)
            {
                int cp = codepoints[i];
                // Blanks draw nothing but still advance the pen.
                if (cp != ' ' && cp != '\t')
                    fonts.DrawGlyph(cp, label.Bold, pen, fontSize, pixelSize, color);
                pen.X += fonts.GetAdvance(cp, fontSize, label.Bold);
            }
        }
    }
}
