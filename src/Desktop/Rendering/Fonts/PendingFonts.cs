namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>Fonts being read on worker threads, finished on the main thread once the window is open.</summary>
public sealed class PendingFonts(Func<FontLibrary> finish)
{
    /// <summary>Uploads the atlases; call on the thread that owns the GL context.</summary>
    public FontLibrary Finish() => finish();
}
