namespace Orvanta.Desktop.Tests.Fonts;

/// <summary>
/// Glyph pages hold coverage alone, which the GPU must read as white ink of that alpha: read as grey on opaque black,
/// every glyph would stand in a black box. The start screen has no black of its own, so any is such a box.
/// </summary>
public sealed class GlyphInkTests : IDisposable
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);
    private readonly TempFolder m_Folder = new("glyph-ink");

    public void Dispose() => m_Folder.Dispose();

    [XvfbFact]
    public void The_start_screens_text_is_white_ink_with_no_box_around_its_glyphs()
    {
        string shot = Path.Combine(m_Folder.Path, "start.png");
        var (exitCode, output) = DesktopProcess.Run(s_Timeout,
            "--frames", "30", "--seed", "1", "--screenshot", shot, "--data-dir", Path.Combine(m_Folder.Path, "data"));
        Assert.True(exitCode == 0, DesktopProcess.Describe(exitCode, output));

        var image = PngImage.Read(File.ReadAllBytes(shot));
        int black = 0, white = 0;
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            byte r = image.Rgba[i], g = image.Rgba[i + 1], b = image.Rgba[i + 2];
            if (Math.Max(r, Math.Max(g, b)) < 16)
                black++;
            if (Math.Min(r, Math.Min(g, b)) > 240)
                white++;
        }
        Assert.True(white > 500, $"hardly any white text: {white} white pixels");
        Assert.True(black == 0, $"{black} black pixels: glyphs drawn in boxes");
    }
}
