using System.Numerics;
using System.Runtime.CompilerServices;
using Orvanta.Engine.UI;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Draws the shown forms from the engine's draw list: each graphic under its own transform, clipped by scissor.
/// Outlined labels and icons come from their cached pictures where they can.
/// </summary>
public sealed class UIRenderer(ImagePainter images, TextPainter text, LabelPictures pictures)
{
    private (Engine.UI.Rect Area, int Item)? m_Cover;

    public UIDrawList DrawList { get; } = new();

    /// <summary>A hash of everything the prepared draw list draws: equal hashes draw the same screen.</summary>
    public int Look { get; private set; }

    /// <summary>Lists what the shown forms draw this frame; call before the scene, then <see cref="Draw"/> after it.</summary>
    /// <returns>The window rectangle an opaque panel hides, where the scene need not be drawn.</returns>
    public Engine.UI.Rect? Prepare(UIFormManager ui, int width, int height)
    {
        DrawList.Build(ui);
        m_Cover = OpaqueCover.Find(DrawList.Items, width, height);
        Look = LookOf(DrawList.Items);
        return m_Cover?.Area;
    }

    private static int LookOf(ReadOnlySpan<UIDrawItem> items)
    {
        var hash = new HashCode();
        foreach (ref readonly UIDrawItem item in items)
        {
            hash.Add(RuntimeHelpers.GetHashCode(item.Graphic));
            hash.Add(item.Transform);
            hash.Add(item.Alpha);
            hash.Add(item.Clipped);
            hash.Add(item.Clip);
            hash.Add(item.SortingOrder);
            GraphicLook.Add(ref hash, item.Graphic);
        }
        return hash.ToHashCode();
    }

    public void Draw()
    {
        Rlgl.DisableBackfaceCulling();
        bool scissor = false;
        Engine.UI.Rect current = default;
        ReadOnlySpan<UIDrawItem> items = DrawList.Items;
        for (int index = 0; index < items.Length; index++)
        {
            ref readonly UIDrawItem item = ref items[index];
            if (item.Clipped != scissor || (item.Clipped && item.Clip != current))
            {
                if (scissor)
                    Raylib.EndScissorMode();
                scissor = item.Clipped;
                current = item.Clip;
                if (scissor)
                    BeginScissor(current);
            }
            if (scissor && (current.Width <= 0 || current.Height <= 0))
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
            Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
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
        if (scissor)
            Raylib.EndScissorMode();
        bool ready = pictures.Prepare(item, graphic);
        if (scissor)
            BeginScissor(clip);
        return ready;
    }

    private static void BeginScissor(Engine.UI.Rect clip) =>
        Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));

    // Raylib-cs keeps raylib's column-vector layout in Matrix4x4, the transpose of System.Numerics' row-vector one.
    private static Matrix4x4 ToRaylib(Matrix3x2 m) => Matrix4x4.Transpose(new Matrix4x4(
        m.M11, m.M12, 0, 0,
        m.M21, m.M22, 0, 0,
        0, 0, 1, 0,
        m.M31, m.M32, 0, 1));
}
