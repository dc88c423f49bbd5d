using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>
/// The game's fonts: a regular and a bold Latin face and, when the machine has one, a CJK face for the
/// Chinese dictionary's characters. Glyphs a face lacks fall back to the CJK face, then to "?".
/// Also the engine's text measurer, so layout matches what is drawn.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private static readonly string[] s_RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSans.ttf",
        "C:/Windows/Fonts/segoeui.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
    ];

    private static readonly string[] s_BoldCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
        "C:/Windows/Fonts/segoeuib.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    // Single-font files only: the rasteriser reads no collections (.ttc).
    private static readonly string[] s_CjkCandidates =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/arphic/uming.ttf",
    ];

    // Printable ASCII is on nearly every screen, so it is rasterised before the first frame; the rest when first drawn.
    private static readonly int[] s_Warm = [.. Enumerable.Range('!', '~' - '!' + 1)];

    private readonly IFontFace m_Regular;
    private readonly IFontFace m_Bold;
    private readonly IFontFace? m_Cjk;

    private FontLibrary(IFontFace regular, IFontFace bold, IFontFace? cjk, string description)
    {
        m_Regular = regular;
        m_Bold = bold;
        m_Cjk = cjk;
        Description = description;
    }

    public string Description { get; }

    /// <summary>
    /// Starts reading the font named by <paramref name="preferredPath"/>, else the first system font found, on
    /// worker threads; call the returned function on the main thread once the window is open, to upload the atlases.
    /// </summary>
    public static Func<FontLibrary> Begin(string? preferredPath)
    {
        // Begun before the game's log is listening, so what went wrong is told when the fonts are finished.
        string? missing = preferredPath != null && !File.Exists(preferredPath) ? preferredPath : null;
        bool preferred = preferredPath != null && missing == null;
        string? regularPath = preferred ? preferredPath : Array.Find(s_RegularCandidates, File.Exists);
        string? boldPath = preferred ? BoldSibling(preferredPath!) : Array.Find(s_BoldCandidates, File.Exists);
        string? cjkPath = Array.Find(s_CjkCandidates, File.Exists);
        FontFaceJob? regular = regularPath == null ? null : FontFaceJob.Start(regularPath, s_Warm);
        FontFaceJob? bold = boldPath == null || boldPath == regularPath ? null : FontFaceJob.Start(boldPath, s_Warm);
        FontFaceJob? cjk = cjkPath == null ? null : FontFaceJob.Start(cjkPath, []);
        return () =>
        {
            if (missing != null)
                Log.Warning("Font '{0}' is not found; trying the system fonts.", missing);
            return Finish(regular, bold, cjk, regularPath);
        };
    }

    private static FontLibrary Finish(FontFaceJob? regularJob, FontFaceJob? boldJob, FontFaceJob? cjkJob, string? regularPath)
    {
        TrueTypeFace? regular = regularJob?.Finish();
        TrueTypeFace? bold = boldJob?.Finish();
        TrueTypeFace? cjk = cjkJob?.Finish();
        if (regular == null)
        {
            bold?.Dispose();
            cjk?.Dispose();
            Log.Warning("No TrueType font found; text uses the built-in font.");
            var builtIn = new BuiltInFace();
            return new FontLibrary(builtIn, builtIn, null, "built-in");
        }
        return new FontLibrary(regular, bold ?? (IFontFace)regular, cjk, regularPath + (cjk != null ? " + CJK" : string.Empty));
    }

    public float GetAdvance(int codepoint, float fontSize, bool bold) => Face(codepoint, bold).Advance(codepoint) * fontSize;

    public void DrawGlyph(int codepoint, bool bold, Vector2 position, float fontSize, float pixelSize, Raylib_cs.Color color) =>
        Face(codepoint, bold).DrawGlyph(codepoint, position, fontSize, pixelSize, color);

    public void Dispose()
    {
        m_Regular.Dispose();
        if (m_Bold != m_Regular)
            m_Bold.Dispose();
        m_Cjk?.Dispose();
    }

    private IFontFace Face(int codepoint, bool bold)
    {
        IFontFace face = bold ? m_Bold : m_Regular;
        if (face.Has(codepoint))
            return face;
        if (m_Cjk != null && m_Cjk.Has(codepoint))
            return m_Cjk;
        return face;
    }

    private static string BoldSibling(string path)
    {
        string bold = Path.Combine(Path.GetDirectoryName(path) ?? ".", Path.GetFileNameWithoutExtension(path) + "-Bold" + Path.GetExtension(path));
        return File.Exists(bold) ? bold : path;
    }
}
