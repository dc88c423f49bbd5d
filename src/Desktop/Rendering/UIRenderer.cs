using System.Numerics;
using Orvanta.Engine.UI;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Draws the shown forms from the engine's draw list: each graphic under its own transform, clipped by scissor.
/// Outlined labels and icons come from their cached pictures where they can. A frame may be drawn only within a
/// part of the window, where it differs from the last drawn one (see <see cref="ScreenDamage"/>).
/// </summary>
public sealed class UIRenderer(ImagePainter images, TextPainter text, LabelPictures pictures)
{
    private (Engine.UI.Rect Area, int Item)? m_Cover;
    private Engine.UI.Rect? m_Part;

    public UIDrawList DrawList { get; } = new();

    /// <summary>The prepared draw list against the last drawn one: its hash, and where the two differ.</summary>
    public ScreenDamage Damage { get; } = new();

    /// <summary>Lists what the shown forms draw this frame; call before the scene, then <see cref="Draw"/> after it.</summary>
    /// <returns>The window rectangle an opaque panel hides, where the scene need not be drawn.</returns>
    public Engine.UI.Rect? Prepare(UIFormManager ui, int width, int height)
    {
        DrawList.Build(ui);
        m_Cover = OpaqueCover.Find(DrawList.Items, width, height);
        Damage.Measure(DrawList.Items, width, height);
        return m_Cover?.Area;
    }

    /// <summary>
    /// Draws the prepared list, only within <paramref name="part"/> of the window when given (the caller clips to it
    /// before the scene and after); once per part, then <see cref="EndFrame"/>.
    /// </summary>
    public void Draw(Engine.UI.Rect? part = null)
    {
        m_Part = part;
        Rlgl.DisableBackfaceCulling();
        bool scissor = false;
        Engine.UI.Rect current = default;
        ReadOnlySpan<UIDrawItem> items = DrawList.Items;
        for (int index = 0; index < items.Length; index++)
        {
            if (part is Engine.UI.Rect area && !Damage.Reaches(index, area))
                continue;
            ref readonly UIDrawItem item = ref items[index];
            if (item.Clipped != scissor || (item.Clipped && item.Clip != current))
            {
                scissor = item.Clipped;
                current = item.Clip;
                Clip(scissor ? current : null);
            }
            if (scissor && Within(current) is { Width: <= 0 } or { Height: <= 0 })
                continue;
            if (LabelPictures.Wants(item.Graphic) && PreparePicture(item, item.Graphic, scissor, current))
            {
                pictures.Draw(item, item.Graphic);
                continue;
            }
            if (m_Cover is var (hidden, coverItem) && index < coverItem && OpaqueCover.FlatUnder(item, hidden) is Engine.UI.Rect flat)
            {
                DrawAround(flat, hidden, Colors.ToRaylib(((UIImage)item.Graphic).DrawColor, item.Alpha));
                continue;
            }
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(ToRaylib(item.Transform));
            switch (item.Graphic)
            {
                case UIImage image:
                    images.Draw(image, item.Alpha, item.PixelsPerUnit);
                    break;
                case UILabel label:
                    text.Draw(label, item.Alpha, item.PixelsPerUnit);
                    break;
            }
            Rlgl.PopMatrix();
        }
        if (scissor)
            Clip(null);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>After the frame's list is drawn: later frames are held against it.</summary>
    public void EndFrame()
    {
        Damage.Drawn();
        pictures.EndFrame();
    }

    // A veil under an opaque panel is drawn only where the panel leaves it showing.
    private static void DrawAround(Engine.UI.Rect outer, Engine.UI.Rect hole, Raylib_cs.Color color)
    {
        Raylib.DrawRectangleRec(new Rectangle(outer.X, outer.Y, outer.Width, hole.Y - outer.Y), color);
        Raylib.DrawRectangleRec(new Rectangle(outer.X, hole.YMax, outer.Width, outer.YMax - hole.YMax), color);
        Raylib.DrawRectangleRec(new Rectangle(outer.X, hole.Y, hole.X - outer.X, hole.Height), color);
        Raylib.DrawRectangleRec(new Rectangle(hole.XMax, hole.Y, outer.XMax - hole.XMax, hole.Height), color);
    }

    // A picture is drawn into its own texture, where the window's clip must not apply.
    private bool PreparePicture(in UIDrawItem item, UIGraphic graphic, bool scissor, Engine.UI.Rect clip)
    {
        bool clipped = scissor || m_Part != null;
        if (clipped)
            Raylib.EndScissorMode();
        bool ready = pictures.Prepare(item, graphic);
        if (clipped)
            Clip(scissor ? clip : null);
        return ready;
    }

    // An item's clip, within the part of the window drawn; none clips to that part alone.
    private void Clip(Engine.UI.Rect? clip)
    {
        if (clip is Engine.UI.Rect area)
            BeginScissor(Within(area));
        else if (m_Part is Engine.UI.Rect part)
            BeginScissor(part);
        else
            Raylib.EndScissorMode();
    }

    private Engine.UI.Rect Within(Engine.UI.Rect clip) => m_Part is Engine.UI.Rect part ? clip.Intersection(part) : clip;

    public static void BeginScissor(Engine.UI.Rect clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    // Raylib-cs keeps raylib's column-vector layout in Matrix4x4, the transpose of System.Numerics' row-vector one.
    private static Matrix4x4 ToRaylib(Matrix3x2 m) => Matrix4x4.Transpose(new Matrix4x4(
        m.M11, m.M12, 0, 0,
        m.M21, m.M22, 0, 0,
        0, 0, 1, 0,
        m.M31, m.M32, 0, 1));
}
