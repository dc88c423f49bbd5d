using System.Numerics;
using Raylib_cs;

namespace Orvanta.BareIsland;

/// <summary>
/// Outlined and shadowed texts kept as pictures: each is drawn once, with its shadow, its eight outline copies and
/// its fill, into a render texture, copied out into a plain texture, and from then on drawn as one quad.
/// </summary>
public sealed class TextPictures(Font font) : IDisposable
{
    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private static readonly Vector2[] s_Outline =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    ];

    private readonly Dictionary<(string Text, float Pixels, uint Rgba, uint Outline, float Step, uint Shadow, Vector2 ShadowOffset), (Texture2D Texture, int Pad)> m_Pictures = new();

    public Vector2 Measure(string text, float pixels) => Raylib.MeasureTextEx(font, text, pixels, 0);

    /// <summary>The text with its fill's top left at <paramref name="at"/>; outline and shadow 0 for none.</summary>
    public void Draw(string text, Vector2 at, float pixels, uint rgba, uint outline = 0, float step = 0, uint shadow = 0, Vector2 shadowOffset = default)
    {
        var key = (text, pixels, rgba, outline, step, shadow, shadowOffset);
        if (!m_Pictures.TryGetValue(key, out var picture))
            m_Pictures.Add(key, picture = Make(key));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexture(picture.Texture, (int)MathF.Round(at.X) - picture.Pad, (int)MathF.Round(at.Y) - picture.Pad, Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        foreach (var (texture, _) in m_Pictures.Values)
            Raylib.UnloadTexture(texture);
    }

    private (Texture2D, int) Make((string Text, float Pixels, uint Rgba, uint Outline, float Step, uint Shadow, Vector2 ShadowOffset) key)
    {
        Vector2 size = Measure(key.Text, key.Pixels);
        int pad = (int)MathF.Ceiling(key.Step + MathF.Max(MathF.Abs(key.ShadowOffset.X), MathF.Abs(key.ShadowOffset.Y))) + 1;
        RenderTexture2D target = Raylib.LoadRenderTexture((int)MathF.Ceiling(size.X) + 2 * pad, (int)MathF.Ceiling(size.Y) + 2 * pad);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blended as usual, coverage added up: the picture holds premultiplied colour, drawn as such.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var origin = new Vector2(pad, pad);
        if (key.Shadow != 0)
            Raylib.DrawTextEx(font, key.Text, origin + key.ShadowOffset, key.Pixels, 0, BareIslandScene.Unpack(key.Shadow));
        if (key.Outline != 0)
        {
            foreach (Vector2 direction in s_Outline)
                Raylib.DrawTextEx(font, key.Text, origin + direction * key.Step, key.Pixels, 0, BareIslandScene.Unpack(key.Outline));
        }
        Raylib.DrawTextEx(font, key.Text, origin, key.Pixels, 0, BareIslandScene.Unpack(key.Rgba));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        // Copied out: sampling a texture once drawn into makes the software renderer finish the frame first.
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return (texture, pad);
    }
}
