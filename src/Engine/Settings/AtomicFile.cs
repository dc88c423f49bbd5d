namespace Orvanta.Engine.Settings;

/// <summary>
/// Replaces a file so that a crash at any point leaves either the old or the new content:
/// write a temporary file, flush it to disk, rename it over the old one.
/// </summary>
public class AtomicFile
{
    public void Write(string path, byte[] content) => File.Move(WriteTemporary(path, content), path, overwrite: true);

    /// <summary>
    /// Writes and flushes the content beside <paramref name="path"/> and returns where; the caller renames it into
    /// place. A write that fails leaves no temporary file behind (on a full disk it would be an empty one).
    /// </summary>
    public string WriteTemporary(string path, byte[] content)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        string temp = path + ".tmp";
        try
        {
            using var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None);
            WriteContent(stream, content);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        return temp;
    }

    /// <summary>The step a crash can interrupt; tests override it to fail half way.</summary>
    protected virtual void WriteContent(Stream stream, byte[] content) => stream.Write(content);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left for the next write, which truncates it.
        }
    }
}
