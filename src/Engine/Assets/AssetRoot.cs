namespace Orvanta.Engine.Assets;

/// <summary>Finds the folder that holds the game's text assets ("Assets/...").</summary>
public static class AssetRoot
{
    /// <summary>
    /// The directory that contains the "Assets" folder: the ORVANTA_ROOT variable when set,
    /// else the first parent of the application folder (or the working directory) that has one.
    /// </summary>
    public static string Find()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable("ORVANTA_ROOT");
        if (!string.IsNullOrEmpty(fromEnvironment))
            return fromEnvironment;
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (Directory.Exists(Path.Combine(dir.FullName, "Assets", "Orvanta")))
                    return dir.FullName;
            }
        }
        return Directory.GetCurrentDirectory();
    }
}
