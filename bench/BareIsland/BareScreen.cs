/*
 * Draws the 2D layer in window pixels: the labels first, then the screen items in their recorded
 * order, so later ones cover earlier ones. An item goes to text, icon or shape drawing by its
 * kind, and its shadow comes before its body and its outline last. The constructor makes a texture
 * for every icon name in the recording, so drawing only looks them up. Dispose frees these and the
 * text pictures, and must run while the window is open.
 */
using System.Numerics;
using Raylib_cs;

namespace Orvanta.BareIsland;

/// <summary>
/// The labels over the island and the screen in front, drawn the plain way: texts as pictures kept from frame to
/// frame (<see cref="TextPictures"/>), panels and buttons as Raylib's rounded rectangles and ellipses, icons as textures.
/// </summary>
public sealed class BareScreen : IDisposable
{
    private readonly TextPictures m_Texts;
    private readonly Dictionary<string, Texture2D> m_Icons = new();

    public BareScreen(Font font, IslandRecording recording)
    {
        m_Texts = new TextPictures(font);
        // Stand-ins for the icon pictures a game would load from files: one texture per icon.
        foreach (string name in recording.Frames.SelectMany(f => f.Ui).Where(i => i.Kind == UiKind.Icon).Select(i => i.Text).Distinct())
        {
            // White fading to clear, so the tint given at drawing time becomes the icon's colour.
            // The image is needed just until its pixels are in the texture, and is then freed.
            Image image = Raylib.GenImageGradientRadial(128, 128, 0.6f, Color.White, new Color(255, 255, 255, 0));
            m_Icons[name] = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(m_Icons[name], TextureFilter.Bilinear);
            Raylib.UnloadImage(image);
        }
    }

    public void Draw(RecordedFrame frame, bool labels = true, bool screen = true)
    {
        foreach (RecordedLabel label in labels ? frame.Labels : [])
        {
            // Steps back by half the measured size, as the recording holds the label's centre and
            // the text is placed by its top left corner.
            Vector2 at = label.Center - m_Texts.Measure(label.Text, label.Pixels) / 2;
            // The outline grows with the text but never falls below 2: 36 pixels give 36 / 18 * 2
            // = 4, and 9 pixels give 2.
            m_Texts.Draw(label.Text, at, label.Pixels, label.Rgba, label.OutlineRgba, MathF.Max(1f, label.Pixels / 18f) * 2);
        }
        foreach (RecordedUiItem item in screen ? frame.Ui : [])
            Draw(item);
    }

    public void Dispose()
    {
        m_Texts.Dispose();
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
            // Throws for an unknown name, so a frame drawn here must come from the recording given
            // to the constructor.
            Texture2D icon = m_Icons[item.Text];
            // A packed colour of 0 stands for no shadow; outline and gradient colours follow the
            // same rule.
            if (item.ShadowRgba != 0)
                Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height), Offset(rect, item), Vector2.Zero, 0, BareIslandScene.Unpack(item.ShadowRgba));
            Raylib.DrawTexturePro(icon, new Rectangle(0, 0, icon.Width, icon.Height), rect, Vector2.Zero, 0, BareIslandScene.Unpack(item.Rgba));
            return;
        }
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
            default:
                float radius = MathF.Min(item.Width, item.Height) / 2;
                // The ring grows inwards from the edge: a 40 by 40 item with an outline of 3 is
                // ringed from radius 17 to 20.
                Raylib.DrawRing(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2), radius - item.OutlineWidth, radius, 0, 360, 48, outline);
                break;
        }
    }

    /// <summary>
    /// Paints the body in the given colour; the shadow uses it too, with a moved rectangle and its
    /// own colour.
    /// </summary>
    private static void Fill(in RecordedUiItem item, Rectangle rect, Color color)
    {
        switch (item.Kind)
        {
            // Has to stand before the plain Rect case, which would otherwise match first. This
            // call takes whole pixels, so fractions are cut off: 10.9 becomes 10.
            case UiKind.Rect when item.GradientRgba != 0:
                Raylib.DrawRectangleGradientV((int)rect.X, (int)rect.Y, (int)rect.Width, (int)rect.Height, color, BareIslandScene.Unpack(item.GradientRgba));
                break;
            case UiKind.Rect:
                Raylib.DrawRectangleRec(rect, color);
                break;
            case UiKind.RoundedRect:
                Raylib.DrawRectangleRounded(rect, Roundness(item), 12, color);
                break;
            default:
                Raylib.DrawEllipse((int)(rect.X + rect.Width / 2), (int)(rect.Y + rect.Height / 2), rect.Width / 2, rect.Height / 2, color);
                break;
        }
    }

    private void DrawText(in RecordedUiItem item, Rectangle rect)
    {
        Vector2 size = m_Texts.Measure(item.Text, item.FontPixels);
        // Centres the text in its box: 60 pixels of text in a box 200 wide at X 100 starts at 100
        // + 140 / 2 = 170. Text larger than the box sticks out evenly on both sides.
        var at = new Vector2(rect.X + (rect.Width - size.X) / 2, rect.Y + (rect.Height - size.Y) / 2);
        m_Texts.Draw(item.Text, at, item.FontPixels, item.Rgba, item.OutlineRgba, item.OutlineWidth, item.ShadowRgba, new Vector2(item.ShadowX, item.ShadowY));
    }

    private static Rectangle Offset(Rectangle rect, in RecordedUiItem item) => rect with { X = rect.X + item.ShadowX, Y = rect.Y + item.ShadowY };

    /// <summary>
    /// Raylib wants the corner radius as a share of half the shorter side. A 200 by 50 item with
    /// radius 10 gives 20 / 50 = 0.4, and radius 30 gives 1.2, held to 1. The Max keeps an empty
    /// item from dividing by zero.
    /// </summary>
    private static float Roundness(in RecordedUiItem item) => Math.Clamp(2 * item.Radius / MathF.Max(1, MathF.Min(item.Width, item.Height)), 0, 1);
}
