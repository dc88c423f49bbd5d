/*
 * Draws a frame's labels and then its screen items with raylib's 2D calls, in list order, so later
 * items cover earlier ones. The constructor makes one texture for each icon name found in the
 * recording, and drawing looks them up by that name, so only frames of the same recording should
 * be passed in. Within an item the order is shadow, fill, outline; for texts it is shadow,
 * outline, fill. A packed colour of 0 for a shadow or an outline means there is none.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvanta.BareIsland;

/// <summary>
/// The labels over the island and the screen in front, drawn the plain way: outlined texts as eight offset copies and
/// the fill (DrawTextEx), panels and buttons as Raylib's rounded rectangles and ellipses, icons as textures.
/// </summary>
public sealed class BareScreen : IDisposable
{
    /// <summary>
    /// The diagonals use 0.7, about 1/√2, so all eight copies lie nearly the same distance from the
    /// text.
    /// </summary>
    private static readonly Vector2[] s_Outline =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    ];

    private readonly Font m_Font;
    private readonly Dictionary<string, Texture2D> m_Icons = new();

    public BareScreen(Font font, IslandRecording recording)
    {
        m_Font = font;
        // Stand-ins for the icon pictures a game would load from files: one texture per icon.
        foreach (string name in recording.Frames.SelectMany(f => f.Ui).Where(i => i.Kind == UiKind.Icon).Select(i => i.Text).Distinct())
        {
            Image image = Raylib.GenImageGradientRadial(128, 128, 0.6f, Color.White, new Color(255, 255, 255, 0));
            m_Icons[name] = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(m_Icons[name], TextureFilter.Bilinear);
            // The pixels are on the GPU by now, so the copy in main memory can go.
            Raylib.UnloadImage(image);
        }
    }

    public void Draw(RecordedFrame frame)
    {
        foreach (RecordedLabel label in frame.Labels)
        {
            Vector2 size = Raylib.MeasureTextEx(m_Font, label.Text, label.Pixels, 0);
            Vector2 at = label.Center - size / 2;
            if (label.OutlineRgba != 0)
            {
                // The outline grows with the text but never drops below 2 pixels: 36-pixel text
                // gives 2 × 2 = 4, 9-pixel text gives 1 × 2 = 2.
                float step = MathF.Max(1f, label.Pixels / 18f) * 2;
                foreach (Vector2 direction in s_Outline)
                    Raylib.DrawTextEx(m_Font, label.Text, at + direction * step, label.Pixels, 0, BareIslandScene.Unpack(label.OutlineRgba));
            }
            Raylib.DrawTextEx(m_Font, label.Text, at, label.Pixels, 0, BareIslandScene.Unpack(label.Rgba));
        }
        foreach (RecordedUiItem item in frame.Ui)
            Draw(item);
    }

    /// <summary>
    /// Textures belong to the graphics context, so this must run before the window closes.
    /// </summary>
    public void Dispose()
    {
        foreach (Texture2D texture in m_Icons.Values)
            Raylib.UnloadTexture(texture);
    }

    private void Draw(in RecordedUiItem item)
    {
        var rect = new Rectangle(item.X, item.Y, item.Width, item.Height);
        if (item.Kind == UiKind.Text)
        {
            DrawText(item, rect);
            return;
        }
        if (item.Kind == UiKind.Icon)
        {
            // Throws for a name the constructor didn't see.
            Texture2D icon = m_Icons[item.Text];
            if (item.ShadowRgba != 0)
                Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height), Offset(rect, item), Vector2.Zero, 0, BareIslandScene.Unpack(item.ShadowRgba));
            Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height), rect, Vector2.Zero, 0, BareIslandScene.Unpack(item.Rgba));
            return;
        }
        // Drawn first, so that the fill covers all but the shifted edge.
        if (item.ShadowRgba != 0)
            Fill(item, Offset(rect, item), BareIslandScene.Unpack(item.ShadowRgba));
        Fill(item, rect, BareIslandScene.Unpack(item.Rgba));
        if (item.OutlineRgba == 0 || item.OutlineWidth <= 0)
            return;
        Color outline = BareIslandScene.Unpack(item.OutlineRgba);
        switch (item.Kind)
        {
            case UiKind.Rect: Raylib.DrawRectangleLinesEx(rect, item.OutlineWidth, outline); break;
            case UiKind.RoundedRect: Raylib.DrawRectangleRoundedLinesEx(rect, Roundness(item), 12, item.OutlineWidth, outline); break;
            // Only ellipses get here, as texts and icons have returned above. The ring lies inside
            // the shape: a 60 by 60 button with a 4-pixel outline gets radii from 26 to 30.
            default:
                float radius = MathF.Min(item.Width, item.Height) / 2;
                Raylib.DrawRing(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), radius - item.OutlineWidth, radius, 0, 360, 48, outline);
                break;
        }
    }

    private static void Fill(in RecordedUiItem item, Rectangle rect, Color color)
    {
        switch (item.Kind)
        {
            case UiKind.Rect when item.GradientRgba != 0:
                Raylib.DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, color, BareIslandScene.Unpack(item.GradientRgba));
                break;
            case UiKind.Rect:
                Raylib.DrawRectangleRec(rect, color);
                break;
            case UiKind.RoundedRect:
                Raylib.DrawRectangleRounded(rect, Roundness(item), 12, color);
                break;
            // Raylib's ellipse takes a centre and two half-axes, so they are worked out from the
            // rectangle.
            default:
                Raylib.DrawEllipse((int)(rect.X + rect.Width / 2), (int)(rect.Y + rect.Height / 2), rect.Width / 2, rect.Height / 2, color);
                break;
        }
    }

    private void DrawText(in RecordedUiItem item, Rectangle rect)
    {
        Vector2 size = Raylib.MeasureTextEx(m_Font, item.Text, item.FontPixels, 0);
        // Half of the spare room goes on each side: a text 80 wide in a box 100 wide at X 10
        // starts at 20. A text larger than its box spills over evenly.
        var at = new Vector2(rect.X + (rect.Width - size.X) / 2, rect.Y + (rect.Height - size.Y) / 2);
        if (item.ShadowRgba != 0)
            Raylib.DrawTextEx(m_Font, item.Text, at + new Vector2(item.ShadowX, item.ShadowY), item.FontPixels, 0, BareIslandScene.Unpack(item.ShadowRgba));
        if (item.OutlineRgba != 0)
        {
            // Here the recorded width is the offset itself, unlike the labels, whose offset comes
            // from the text size.
            foreach (Vector2 direction in s_Outline)
                Raylib.DrawTextEx(m_Font, item.Text, at + direction * item.OutlineWidth, item.FontPixels, 0, BareIslandScene.Unpack(item.OutlineRgba));
        }
        Raylib.DrawTextEx(m_Font, item.Text, at, item.FontPixels, 0, BareIslandScene.Unpack(item.Rgba));
    }

    private static Rectangle Offset(Rectangle rect, in RecordedUiItem item) => rect with { X = rect.X + item.ShadowX, Y = rect.Y + item.ShadowY };

    /// <summary>
    /// Raylib takes roundness as a share of half the shorter side, not as pixels: radius 10 on a
    /// 100 by 40 panel gives 20 / 40 = 0.5. The floor of 1 avoids a division by zero, and the clamp
    /// turns too large a radius into fully round ends.
    /// </summary>
    private static float Roundness(in RecordedUiItem item) => Math.Clamp(2 * item.Radius / MathF.Max(1, MathF.Min(item.Width, item.Height)), 0, 1);
}
