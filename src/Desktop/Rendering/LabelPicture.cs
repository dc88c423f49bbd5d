using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// One cached label: its picture (premultiplied colours), what it was drawn from, and when it was last shown. The
/// picture is drawn into a render texture and copied out into a plain one that the frames show: a software renderer
/// finishes the whole frame so far before it samples a texture that was once drawn into, each time it is bound.
/// </summary>
public sealed unsafe class LabelPicture : IDisposable
{
    public RenderTexture2D Texture { get; private set; }

    /// <summary>The copy of <see cref="Texture"/>'s pixels that is shown, stored the same way up.</summary>
    public Texture2D Shown { get; private set; }

    /// <summary>Pixels of the picture actually used, from its top-left corner.</summary>
    public int Width { get; private set; }
    public int Height { get; private set; }

    public int Hash { get; set; }
    public int LastFrame { get; set; }

    /// <summary>Frames in a row whose label differed from the picture (a label that moves or counts is drawn directly).</summary>
    public int ChangedFrames { get; set; }

    public bool IsCurrent { get; set; }

    /// <summary>Makes room for a picture of this size, keeping the texture when it is large enough.</summary>
    public void Resize(int width, int height)
    {
        Width = width;
        Height = height;
        if (Texture.Id != 0 && Texture.Texture.Width >= width && Texture.Texture.Height >= height)
            return;
        if (Texture.Id != 0)
            Raylib.UnloadRenderTexture(Texture);
        Texture = Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Copies the freshly drawn picture into the shown texture (the copy waits for the drawing, once).</summary>
    public void Keep()
    {
        Image image = Raylib.LoadImageFromTexture(Texture.Texture);
        if (Shown.Id != 0 && Shown.Width == image.Width && Shown.Height == image.Height && Shown.Format == image.Format)
        {
            Raylib.UpdateTexture(Shown, image.Data);
        }
        else
        {
            if (Shown.Id != 0)
                Raylib.UnloadTexture(Shown);
            Shown = Raylib.LoadTextureFromImage(image);
        }
        Raylib.UnloadImage(image);
    }

    public void Dispose()
    {
        if (Texture.Id != 0)
            Raylib.UnloadRenderTexture(Texture);
        if (Shown.Id != 0)
            Raylib.UnloadTexture(Shown);
        Texture = default;
        Shown = default;
    }
}
