namespace Orvanta.Desktop;

/// <summary>Makes sure the data folder can hold the store and the log before anything is started in it.</summary>
public static class DataFolderCheck
{
    /// <summary>Null when the folder exists (or was created) and takes a file; else why not, in one line.</summary>
    public static string? Problem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".orvanta-write-check-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"the data folder '{folder}' can not be created or written: {exception.Message}";
        }
    }
}
