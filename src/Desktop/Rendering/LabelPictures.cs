using System.Numerics;
using Orvanta.Engine.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Outlined labels draw every glyph ten times (shadow, eight outline offsets, fill) and icons are a dozen shapes
/// each. Upright ones are kept as a picture instead, redrawn only when they change, and shown as one quad placed on
/// whole pixels so they look exactly as drawn shape by shape. Ones that change every frame (counting, sliding,
/// spinning) are drawn directly.
/// </summary>
public sealed class LabelPictures(TextPainter text, ImagePainter images) : IDisposable
{
    private const int Padding = 2;
    private const int KeepFrames = 120;
    private const int ChangingFrames = 3;
    // Pictures let go of are kept for the next labels shown, so labels that come and go allocate nothing.
    private const int SpareKept = 16;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<UIGraphic, LabelPicture> m_Pictures = new();
    private readonly List<UIGraphic> m_Stale = new();
    private readonly Stack<LabelPicture> m_Spare = new();
    private int m_Frame;

    public static bool Wants(UIGraphic graphic) => graphic switch
    {
        UILabel label => label.OutlineColor != null,
        UIImage image => image.Sprite != null,
        _ => false,
    };

    /// <summary>Brings the label's picture up to date; false when the label is to be drawn glyph by glyph this frame.
    /// Call outside scissor clipping: the picture is drawn into its own texture.</summary>
    public bool Prepare(in UIDrawItem item, UIGraphic label)
    {
        Matrix3x2 m = item.Transform;
        if (m.M12 != 0 || m.M21 != 0 || m.M11 <= 0 || MathF.Abs(m.M11 - m.M22) > 0.0001f)
            return false;
        if (!m_Pictures.TryGetValue(label, out var picture))
        {
            picture = m_Spare.Count > 0 ? m_Spare.Pop() : new LabelPicture();
            picture.IsCurrent = false;
            picture.ChangedFrames = 0;
            m_Pictures.Add(label, picture);
        }
        picture.LastFrame = m_Frame;
        Rect bounds = GraphicReach.Of(label);
        Vector2 origin = Vector2.Transform(new Vector2(bounds.X, bounds.Y), m);
        Vector2 fraction = origin - new Vector2(MathF.Floor(origin.X), MathF.Floor(origin.Y));
        int hash = HashOf(label, m.M11, fraction);
        if (picture.IsCurrent && picture.Hash == hash)
        {
            picture.ChangedFrames = 0;
            return true;
        }
        picture.Hash = hash;
        picture.ChangedFrames++;
        picture.IsCurrent = false;
        if (picture.ChangedFrames >= ChangingFrames || bounds.Width <= 0 || bounds.Height <= 0)
            return false;
        Render(picture, label, bounds, m.M11, fraction);
        picture.IsCurrent = true;
        return true;
    }

    /// <summary>Shows the prepared picture in window pixels, at the item's place and fade.</summary>
    public void Draw(in UIDrawItem item, UIGraphic label)
    {
        LabelPicture picture = m_Pictures[label];
        Rect bounds = GraphicReach.Of(label);
        Vector2 origin = Vector2.Transform(new Vector2(bounds.X, bounds.Y), item.Transform);
        var at = new Vector2(MathF.Floor(origin.X) - Padding, MathF.Floor(origin.Y) - Padding);
        byte a = (byte)(Math.Clamp(item.Alpha, 0f, 1f) * 255f + 0.5f);
        // Render textures are stored upside down; the negative height flips the picture back.
        var source = new Rectangle(0, picture.Shown.Height - picture.Height, picture.Width, -picture.Height);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(picture.Shown, source, at, new RColor(a, a, a, a));
        Raylib.EndBlendMode();
    }

    /// <summary>Lets go of pictures of labels no longer shown.</summary>
    public void EndFrame()
    {
        m_Frame++;
        foreach (var (label, picture) in m_Pictures)
        {
            if (m_Frame - picture.LastFrame > KeepFrames)
                m_Stale.Add(label);
        }
        foreach (UIGraphic label in m_Stale)
        {
            if (m_Pictures.Remove(label, out var picture))
            {
                if (m_Spare.Count < SpareKept)
                    m_Spare.Push(picture);
                else
                    picture.Dispose();
            }
        }
        m_Stale.Clear();
    }

    public void Dispose()
    {
        foreach (var picture in m_Pictures.Values)
            picture.Dispose();
        m_Pictures.Clear();
        while (m_Spare.Count > 0)
            m_Spare.Pop().Dispose();
    }

    private void Render(LabelPicture picture, UIGraphic graphic, Rect bounds, float pixelsPerUnit, Vector2 fraction)
    {
        int width = (int)MathF.Ceiling(bounds.Width * pixelsPerUnit + fraction.X) + 2 * Padding;
        int height = (int)MathF.Ceiling(bounds.Height * pixelsPerUnit + fraction.Y) + 2 * Padding;
        picture.Resize(width, height);
        Raylib.BeginTextureMode(picture.Texture);
        Raylib.ClearBackground(new RColor(0, 0, 0, 0));
        // Colour over transparent black with the alpha added up: the picture holds premultiplied colours.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.PushMatrix();
        Rlgl.Translatef(Padding + fraction.X, Padding + fraction.Y, 0);
        Rlgl.Scalef(pixelsPerUnit, pixelsPerUnit, 1);
        Rlgl.Translatef(-bounds.X, -bounds.Y, 0);
        if (graphic is UILabel label)
            text.Draw(label, 1f, pixelsPerUnit);
        else if (graphic is UIImage image)
            images.Draw(image, 1f, pixelsPerUnit);
        Rlgl.PopMatrix();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        picture.Keep();
    }

    private static int HashOf(UIGraphic graphic, float pixelsPerUnit, Vector2 fraction)
    {
        var hash = new HashCode();
        hash.Add(pixelsPerUnit);
        hash.Add(fraction);
        GraphicLook.Add(ref hash, graphic);
        return hash.ToHashCode();
    }
}
