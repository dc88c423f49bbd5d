using Orvanta.Engine.Core;

namespace Orvanta.Engine.Settings;

/// <summary>
/// The last three good copies of the store ("settings.json.1" newest to ".3" oldest). Before each save the
/// store on disk, when it was good, becomes copy 1 and the older copies move down one place. Copy 1 is written
/// beside and renamed into place like the store itself, so a kill at any point leaves every copy whole.
/// </summary>
public sealed class StoreBackups(string storePath, AtomicFile file)
{
    public const int Count = 3;

    public string PathOf(int index) => $"{storePath}.{index}";

    /// <summary>
    /// Never throws: a backup that cannot be made only costs the backup, and moves none of the older ones.
    /// False when it could not be made.
    /// </summary>
    public bool Rotate()
    {
        try
        {
            if (!File.Exists(storePath))
                return true;
            string copy = file.WriteTemporary(PathOf(1), File.ReadAllBytes(storePath));
            for (int index = Count - 1; index >= 1; index--)
            {
                if (File.Exists(PathOf(index)))
                    File.Move(PathOf(index), PathOf(index + 1), overwrite: true);
            }
            File.Move(copy, PathOf(1), overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Settings backup beside '{0}' failed: {1}", storePath, exception.Message);
            return false;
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
