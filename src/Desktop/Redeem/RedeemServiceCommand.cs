using System.Diagnostics;

namespace Orvanta.Desktop.Redeem;

/// <summary>
/// How to start the redeem service from where the game runs: the shipped build carries it published in
/// "redeem/" beside the executable; a build in the source tree (dotnet run) uses the newest built copy under
/// tools/RedeemService/bin, through the same dotnet host when the game runs under one.
/// </summary>
public sealed record RedeemServiceCommand(string FileName, string? Assembly, string WorkingDirectory)
{
    public const string ShippedFolder = "redeem";
    private const string Name = "RedeemService";

    public static RedeemServiceCommand? Find(string gameDirectory, string? hostPath)
    {
        string shipped = Path.Combine(gameDirectory, ShippedFolder, Executable(Name));
        if (File.Exists(shipped))
            return new RedeemServiceCommand(shipped, null, Path.GetDirectoryName(shipped)!);
        string? built = NewestBuilt(gameDirectory);
        if (built == null)
            return null;
        string folder = Path.GetDirectoryName(built)!;
        string appHost = Path.Combine(folder, Executable(Name));
        bool underDotnet = hostPath != null && Path.GetFileNameWithoutExtension(hostPath) == "dotnet";
        if (!underDotnet && File.Exists(appHost))
            return new RedeemServiceCommand(appHost, null, folder);
        return new RedeemServiceCommand(underDotnet ? hostPath! : "dotnet", built, folder);
    }

    public ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(FileName)
        {
            WorkingDirectory = WorkingDirectory,
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (Assembly != null)
            start.ArgumentList.Add(Assembly);
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        return start;
    }

    // The source tree's tools folder from any folder below the repository, and in it the most recently built copy.
    private static string? NewestBuilt(string from)
    {
        for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        {
            string bin = Path.Combine(dir.FullName, "tools", Name, "bin");
            if (!Directory.Exists(bin))
                continue;
            return Directory.EnumerateFiles(bin, Name + ".dll", SearchOption.AllDirectories)
                .Where(dll => File.Exists(Path.ChangeExtension(dll, ".runtimeconfig.json")))
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .FirstOrDefault();
        }
        return null;
    }

    private static string Executable(string name) => OperatingSystem.IsWindows() ? name + ".exe" : name;
}
