using System.Numerics;
using System.Text;
using Orvanta.Engine;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// The game's fonts: a regular and a bold Latin face and, when the machine has one, a CJK face for the
/// Chinese dictionary's characters. Glyphs a face lacks fall back to the next face, then to "?".
/// Also the engine's text measurer, so layout matches what is drawn.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private static readonly int[] s_PixelSizes = [22, 44];
    // Big text (titles, amounts) is Latin-1 and a few signs; the large atlas holds just those, in about half the memory.
    private const int LargePixelSize = 88;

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

    // Raylib reads TrueType files, not collections (.ttc), so the Droid fallback face the README installs comes first.
    private static readonly string[] s_CjkCandidates =
    [
        "/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/truetype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJKsc-Regular.otf",
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "C:/Windows/Fonts/msyh.ttc",
    ];

    private readonly FontFace m_Regular;
    private readonly FontFace m_Bold;
    private readonly FontFace? m_Cjk;

    private FontLibrary(FontFace regular, FontFace bold, FontFace? cjk, string description)
    {
        m_Regular = regular;
        m_Bold = bold;
        m_Cjk = cjk;
        Description = description;
    }

    public string Description { get; }

    /// <summary>
    /// Starts rasterising the font named by <paramref name="preferredPath"/>, else the first system font found, on
    /// worker threads; call before the window opens and finish with <see cref="Finish"/> once it is open.
    /// </summary>
    public static Func<FontLibrary> Begin(string? preferredPath, string assetRoot)
    {
        int[] latin = LatinCodepoints();
        int[] common = Array.FindAll(latin, c => c < 0x100 || c >= 0x2000);
        (int, int[])[] sizes = [.. s_PixelSizes.Select(size => (size, latin)), (LargePixelSize, common)];
        string? regularPath = First(preferredPath, s_RegularCandidates);
        string? boldPath = preferredPath != null && File.Exists(preferredPath) ? BoldSibling(preferredPath) : First(null, s_BoldCandidates);
        FontFaceJob? regular = regularPath == null ? null : FontFaceJob.Start(regularPath, sizes);
        FontFaceJob? bold = boldPath == null || boldPath == regularPath ? null : FontFaceJob.Start(boldPath, sizes);
        Task<FontFaceJob?> cjk = Task.Run(() => StartCjk(assetRoot));
        return () => Finish(regular, bold, cjk.Result, regularPath);
    }

    private static FontLibrary Finish(FontFaceJob? regularJob, FontFaceJob? boldJob, FontFaceJob? cjkJob, string? regularPath)
    {
        FontFace? regular = regularJob?.Finish();
        FontFace? bold = boldJob?.Finish();
        FontFace? cjk = cjkJob?.Finish();
        if (regular == null)
        {
            bold?.Dispose();
            cjk?.Dispose();
            Log.Warning("No TrueType font found; text uses the built-in font.");
            var builtIn = FontFace.BuiltIn();
            return new FontLibrary(builtIn, builtIn, null, "built-in");
        }
        return new FontLibrary(regular, bold ?? regular, cjk, regularPath + (cjk != null ? " + CJK" : string.Empty));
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

    private FontFace Face(int codepoint, bool bold)
    {
        FontFace face = bold ? m_Bold : m_Regular;
        if (face.Has(codepoint))
            return face;
        if (m_Cjk != null && m_Cjk.Has(codepoint))
            return m_Cjk;
        return face;
    }

    private static string? First(string? preferred, string[] candidates)
    {
        if (preferred != null)
        {
            if (File.Exists(preferred))
                return preferred;
            Log.Warning("Font '{0}' is not found; trying the system fonts.", preferred);
        }
        return Array.Find(candidates, File.Exists);
    }

    private static string BoldSibling(string path)
    {
        string bold = Path.Combine(Path.GetDirectoryName(path) ?? ".", Path.GetFileNameWithoutExtension(path) + "-Bold" + Path.GetExtension(path));
        return File.Exists(bold) ? bold : path;
    }

    private static int[] LatinCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++)
            list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++)
            list.Add(c);
        for (int c = 0x2010; c <= 0x2026; c++)
            list.Add(c);
        list.AddRange([0x2030, 0x2039, 0x203A, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2716]);
        for (int c = 0x391; c <= 0x3C9; c++)
            list.Add(c);
        for (int c = 0x400; c <= 0x44F; c++)
            list.Add(c);
        return [.. list];
    }

    /// <summary>A CJK face with just the characters the Chinese dictionaries use, when both exist.</summary>
    private static FontFaceJob? StartCjk(string assetRoot)
    {
        string? path = Array.Find(s_CjkCandidates, File.Exists);
        if (path == null)
            return null;
        // The switch label's on/off characters are written in the code, not in a dictionary.
        var codepoints = new SortedSet<int> { '开', '关' };
        string assets = Path.Combine(assetRoot, "Assets");
        if (Directory.Exists(assets))
        {
            foreach (string file in Directory.EnumerateFiles(assets, "*.xml", SearchOption.AllDirectories))
            {
                if (!file.Contains("Chinese", StringComparison.OrdinalIgnoreCase))
                    continue;
                foreach (Rune rune in File.ReadAllText(file).EnumerateRunes())
                {
                    if (rune.Value >= 0x2E80 && rune.Value < 0x10000)
                        codepoints.Add(rune.Value);
                }
            }
        }
        return FontFaceJob.Start(path, [(48, [.. codepoints])]);
    }
}
