/*
 * Checks the arguments, picks the data directory (a fresh temporary one by default) and returns
 * ShotRunner's result as the exit code.
 */
using Orvanta.Screenshots;

// Usage: RedeemShots SCRIPT [--data-dir DIR]
if (args.Length < 1 || !File.Exists(args[0]))
{
    Console.Error.WriteLine("Usage: RedeemShots SCRIPT [--data-dir DIR]");
    return 2;
}
string dataDir = args.Length >= 3 && args[1] == "--data-dir"
    ? Path.GetFullPath(args[2])
    : Path.Combine(Path.GetTempPath(), "orvanta-shots", Guid.NewGuid().ToString("N"));
return new ShotRunner(Path.GetFullPath(args[0]), dataDir).Run();
