using Raylib_cs;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>
/// A page of glyph coverage, one byte a pixel, that the GPU reads as white ink whose alpha is the coverage (as
/// Raylib's own font atlases look, white around the glyphs too, so filtering at their edges blends toward clear
/// white, not toward black). Half the memory and upload of a grey-and-alpha page.
/// </summary>
public static unsafe class GlyphTexture
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, uint, void> s_BindTexture = (delegate* unmanaged<int, uint, void>)GlLibrary.Export("glBindTexture");
    private static readonly delegate* unmanaged<int, int, int*, void> s_TexParameteriv = (delegate* unmanaged<int, int, int*, void>)GlLibrary.Export("glTexParameteriv");

    public static Texture2D Load(byte* coverage, int width, int height)
    {
        Texture2D texture = Raylib.LoadTextureFromImage(new Image { Data = coverage, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
        int* swizzle = stackalloc int[] { One, One, One, Red };
        s_BindTexture(Texture2DTarget, texture.Id);
        s_TexParameteriv(Texture2DTarget, SwizzleRgba, swizzle);
        s_BindTexture(Texture2DTarget, 0);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
