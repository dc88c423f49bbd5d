using Orvanta.Engine.Core;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>Saves what has been drawn this frame as a PNG at any path (Raylib's own screenshot ignores folders).</summary>
public static class ScreenCapture
{
    /// <summary>Call between drawing and the end of the frame, while the back buffer still holds the picture.</summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            bool saved = Raylib.ExportImage(image, path);
            if (saved)
                Log.Info("Screenshot saved to {0}", path);
            else
                Log.Error("Screenshot could not be saved to {0}", path);
            return saved;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
