/*
 * Decodes a PNG into RGBA bytes and measures its pixels for assertions. Read walks the chunks:
 * IHDR gives size and channel count, IDAT data is collected, and IEND hands everything to Decode.
 * Decode inflates the data, has Unfilter restore one row at a time, and widens RGB to RGBA. Images
 * of other depths, colour types or interlacing are refused with an InvalidDataException.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvanta.Desktop.Tests;

/// <summary>A minimal PNG reader for 8-bit RGB and RGBA images, enough to check what the window drew.</summary>
public sealed class PngImage
{
    private static readonly byte[] s_Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>
    /// Four bytes a pixel, row after row from the top without padding; alpha is 255 when the file
    /// has none.
    /// </summary>
    public byte[] Rgba { get; }

    public uint Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        // Packs the pixel as 0xRRGGBBAA, so opaque red is 0xFF0000FF.
        return (uint)(Rgba[i] << 24 | Rgba[i + 1] << 16 | Rgba[i + 2] << 8 | Rgba[i + 3]);
    }

    public int DistinctColors()
    {
        var colors = new HashSet<uint>();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
                colors.Add(Pixel(x, y));
        }
        return colors.Count;
    }

    /// <summary>How many pixels differ from the same pixel of <paramref name="other"/> (of the same size) by more than <paramref name="tolerance"/> colour steps in a channel.</summary>
    public int PixelsDiffering(PngImage other, int tolerance)
    {
        int differing = 0;
        for (int i = 0; i < Rgba.Length; i += 4)
        {
            // The largest difference among red, green and blue decides, and alpha is not compared.
            // With a tolerance of 8, a difference of 8 does not count and 9 does.
            int most = 0;
            for (int c = 0; c < 3; c++)
                most = Math.Max(most, Math.Abs(Rgba[i + c] - other.Rgba[i + c]));
            if (most > tolerance)
                differing++;
        }
        return differing;
    }

    public static PngImage Read(byte[] file)
    {
        // The length is tested first, since taking eight bytes of a shorter file would throw a
        // different exception.
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(s_Signature))
            throw new InvalidDataException("Not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        int offset = 8;
        while (offset + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            string type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            var data = file.AsSpan(offset + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    // Byte 8 of the header is the bit depth and byte 12 the interlace method.
                    if (data[8] != 8 || data[12] != 0)
                        throw new InvalidDataException("Only 8-bit, non-interlaced images are read.");
                    channels = data[9] switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException($"Colour type {data[9]} is not read."),
                    };
                    break;
                case "IDAT":
                    // A PNG may split one zlib stream over several IDAT chunks at any byte, so
                    // they are joined before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    return Decode(width, height, channels, compressed.ToArray());
            }
            // Length, type and checksum take four bytes each around the data: the 13-byte IHDR at
            // offset 8 is followed by a chunk at 33.
            offset += 12 + length;
        }
        throw new InvalidDataException("The PNG file has no end.");
    }

    private static PngImage Decode(int width, int height, int channels, byte[] compressed)
    {
        using var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        byte[] bytes = raw.ToArray();
        int stride = width * channels;
        // Each row is preceded by one filter byte: an RGB image 10 pixels wide has a stride of 30
        // and takes 31 bytes a row.
        if (bytes.Length < height * (stride + 1))
            throw new InvalidDataException("The image data is short.");
        // Starts as zeros, which is what the filters take as the row above the first. The two
        // buffers swap after each row, so this one then holds the restored row above.
        var previous = new byte[stride];
        var line = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int filter = bytes[y * (stride + 1)];
            Array.Copy(bytes, y * (stride + 1) + 1, line, 0, stride);
            Unfilter(filter, line, previous, channels);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[x * channels + 1];
                rgba[o + 2] = line[x * channels + 2];
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (previous, line) = (line, previous);
        }
        return new PngImage(width, height, rgba);
    }

    private static void Unfilter(int filter, byte[] line, byte[] previous, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            // The byte of the same channel one pixel to the left, or 0 in the first pixel. It must
            // already be restored, which is why the loop runs from left to right in place.
            int left = i >= bpp ? line[i - bpp] : 0;
            int up = previous[i];
            int upLeft = i >= bpp ? previous[i - bpp] : 0;
            // The cast wraps the sum at 256, as PNG filters require: 200 + 100 becomes 44.
            line[i] = (byte)(line[i] + filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"Unknown filter {filter}."),
            });
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 12 the estimate is 18, the distances are 8, 2 and 6, and the result is 20.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
