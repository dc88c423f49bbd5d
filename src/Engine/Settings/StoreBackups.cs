namespace Orvanta.Engine;

/// <summary>
/// The last three good copies of the store ("settings.json.1" newest to ".3" oldest). Before each save the
/// store on disk, when it was good, becomes copy 1 and the older copies move down one place.
/// </summary>
public sealed class StoreBackups(string storePath)
{
    public const int Count = 3;

    public string PathOf(int index) => $"{storePath}.{index}";

    /// <summary>Never throws: a backup that cannot be made only costs the backup.</summary>
    public void Rotate()
    {
        try
        {
            if (!File.Exists(storePath))
                return;
            for (int index = Count - 1; index >= 1; index--)
            {
                if (File.Exists(PathOf(index)))
                    File.Move(PathOf(index), PathOf(index + 1), overwrite: true);
            }
            File.Copy(storePath, PathOf(1), overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Settings backup beside '{0}' failed: {1}", storePath, exception.Message);
        }
    }

    /// <summary>The copies that exist, newest first.</summary>
    public IEnumerable<string> Existing()
    {
        for (int index = 1; index <= Count; index++)
        {
            if (File.Exists(PathOf(index)))
                yield return PathOf(index);
        }
    }
}
