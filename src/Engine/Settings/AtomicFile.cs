namespace Orvanta.Engine;

/// <summary>
/// Replaces a file so that a crash at any point leaves either the old or the new content:
/// write a temporary file, flush it to disk, rename it over the old one.
/// </summary>
public class AtomicFile
{
    public void Write(string path, byte[] content)
    {
        string directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            WriteContent(stream, content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The step a crash can interrupt; tests override it to fail half way.</summary>
    protected virtual void WriteContent(Stream stream, byte[] content) => stream.Write(content);
}
