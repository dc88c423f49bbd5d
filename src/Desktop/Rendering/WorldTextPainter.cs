/*
 * Draws labels fixed to points in the world as flat text in the window. For each label, Place
 * projects its position and works out a pixel height, or rejects it; Draw then paints outline
 * copies and the fill through TextPainter.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Rendering;
using Camera = Orvanta.Engine.Rendering.Camera;

namespace Orvanta.Desktop.Rendering;

/// <summary>Draws world-anchored labels over the scene at their projected points, sized by their distance.</summary>
public sealed class WorldTextPainter(TextPainter text)
{
    /// <summary>
    /// Offsets in steps, about two long in each direction.
    /// </summary>
    private static readonly Vector2[] s_OutlineDirections =
    [
        new(2, 0), new(-2, 0), new(0, 2), new(0, -2), new(1.4f, 1.4f), new(-1.4f, 1.4f), new(1.4f, -1.4f), new(-1.4f, -1.4f),
    ];

    public void Draw(List<WorldText> labels, Camera camera, int width, int height)
    {
        foreach (WorldText label in labels)
        {
            if (!Place(label, camera, width, height, out Vector2 point, out float pixels))
                continue;
            if (label.OutlineColor is Color outline)
            {
                var outlineColor = Colors.ToRaylib(outline);
                // At 36 pixels the step is 2, so copies sit 4 pixels out; below 18 pixels it stays
                // at 1.
                float step = MathF.Max(1f, pixels / 18f);
                foreach (Vector2 direction in s_OutlineDirections)
                    text.DrawCentered(label.Codepoints, point + direction * step, pixels, label.Bold, outlineColor, 1f);
            }
            // Sizes are already in pixels, hence the scale of 1.
            text.DrawCentered(label.Codepoints, point, pixels, label.Bold, Colors.ToRaylib(label.Color), 1f);
        }
    }

    /// <summary>Where a label's centre falls in the window and its glyph height in pixels; false when it is not shown.</summary>
    public static bool Place(WorldText label, Camera camera, int width, int height, out Vector2 point, out float pixels)
    {
        pixels = 0;
        if (label.Codepoints.Length == 0
            || !ViewProjection.WorldToScreenPoint(camera, label.Transform.Position, width, height, out point, out float depth))
        {
            point = default;
            return false;
        }
        // A height of 0.5 at 0.02 world units per pixel gives 25 pixels; MinPixelHeight stops
        // distant labels shrinking further.
        pixels = MathF.Max(label.MinPixelHeight, label.WorldHeight / ViewProjection.WorldUnitsPerPixel(camera, depth, height));
        return true;
    }
}
