using System.IO.MemoryMappedFiles;

namespace Orvanta.Desktop.Rendering.Fonts;

/// <summary>
/// A font file's bytes at a fixed address, for the rasteriser and the metrics reader. Files are mapped, not read:
/// a CJK face is megabytes, of which text touches the character map and a few dozen glyphs.
/// </summary>
public sealed unsafe class FontBytes : IDisposable
{
    private readonly MemoryMappedFile m_Mapping;
    private readonly MemoryMappedViewAccessor m_View;
    private byte* m_Pointer;

    private FontBytes(byte* pointer, int length, MemoryMappedFile mapping, MemoryMappedViewAccessor view)
    {
        m_Pointer = pointer;
        Length = length;
        m_Mapping = mapping;
        m_View = view;
    }

    /// <summary>Maps the file read-only; null when it is empty, too large or cannot be opened.</summary>
    public static FontBytes? Map(string path)
    {
        try
        {
            long length = new FileInfo(path).Length;
            if (length is 0 or > int.MaxValue)
                return null;
            var mapping = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            var view = mapping.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            byte* pointer = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref pointer);
            return new FontBytes(pointer + view.PointerOffset, (int)length, mapping, view);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public byte* Pointer => m_Pointer;

    public int Length { get; }

    public ReadOnlySpan<byte> Span => new(m_Pointer, Length);

    public void Dispose()
    {
        if (m_Pointer == null)
            return;
        m_View.SafeMemoryMappedViewHandle.ReleasePointer();
        m_View.Dispose();
        m_Mapping.Dispose();
        m_Pointer = null;
    }
}
