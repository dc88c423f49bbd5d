using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>One cached label: its picture (premultiplied colours), what it was drawn from, and when it was last shown.</summary>
public sealed class LabelPicture : IDisposable
{
    public RenderTexture2D Texture { get; private set; }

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
        Dispose();
        Texture = Raylib.LoadRenderTexture(width, height);
    }

    public void Dispose()
    {
        if (Texture.Id != 0)
            Raylib.UnloadRenderTexture(Texture);
        Texture = default;
    }
}
