/*
 * Feeds a graphic's appearance into a caller's HashCode so that LabelPictures can tell whether a
 * cached picture still matches. Add takes the part common to all graphics, then hands images and
 * labels to their own helper. A property newly read by a painter has to be hashed here too, or a
 * stale picture stays on screen.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Rendering;

/// <summary>Everything the painters read of a graphic to draw it, added to a hash: equal hashes draw the same picture.</summary>
public static class GraphicLook
{
    public static void Add(ref HashCode hash, UIGraphic graphic)
    {
        // Only the size counts, not the position, so a graphic moved by whole pixels keeps its
        // hash.
        hash.Add(graphic.LocalRect.Size);
        hash.Add(graphic.DrawColor);
        if (graphic is UIImage image)
            AddImage(ref hash, image);
        else if (graphic is UILabel label)
            AddLabel(ref hash, label);
    }

    private static void AddImage(ref HashCode hash, UIImage image)
    {
        hash.Add(image.Sprite);
        hash.Add(image.Shape);
        hash.Add(image.PreserveAspect);
        hash.Add(image.CornerRadius);
        hash.Add(image.StartAngle);
        hash.Add(image.EndAngle);
        hash.Add(image.RingThickness);
        hash.Add(image.FillAmount);
        hash.Add(image.FillMethod);
        // Hashed after StateColor, as ImagePainter draws it; null stands for no gradient.
        hash.Add(image.GradientColor is Color gradient ? image.StateColor(gradient) : (Color?)null);
        hash.Add(image.OutlineColor);
        hash.Add(image.OutlineWidth);
        hash.Add(image.ShadowColor);
        hash.Add(image.ShadowOffset);
    }

    private static void AddLabel(ref HashCode hash, UILabel label)
    {
        foreach (int codepoint in label.Codepoints)
            hash.Add(codepoint);
        var layout = label.Layout;
        hash.Add(layout.FontSize);
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
            hash.Add(lines[i]);
        hash.Add(label.OutlineColor);
        hash.Add(label.OutlineWidth);
        hash.Add(label.ShadowColor);
        hash.Add(label.ShadowOffset);
        hash.Add(label.Bold);
        hash.Add(label.LineSpacing);
    }
}
