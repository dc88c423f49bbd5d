/*
 * Publishes the contestants, then runs the races picked by the options, each writing its own
 * results to the console. Returns 0, or 2 when the options do not parse; a run that fails throws,
 * which skips the remaining races.
 */
using Orvanta.FrameRace;

// Side by side, in turn, on one machine: the ratios are what to read; absolute times drift with the machine.
var options = RaceOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine(RaceOptions.Usage);
    return 2;
}
string repository = FindRepository(AppContext.BaseDirectory) ?? FindRepository(Directory.GetCurrentDirectory())
    ?? throw new DirectoryNotFoundException("Run from inside the repository.");
// Stays outside the try: a constructor that fails deletes its own work folder, and there is no
// object to clean up.
var contestants = new Contestants(repository, options.Baseline, options.SwitchOn);
try
{
    var race = new Race(contestants, options.Rounds, Console.Out);
    if (options.Only is null or "steady")
    {
        foreach (string antiAliasing in options.AntiAliasing)
            race.SteadyFrame(antiAliasing);
    }
    if (options.Only is null or "swipe")
        race.SteadyFrame(options.AntiAliasing[0], swiping: true);
    if (options.Only is "growth")
        race.Growth();
    // Runs only when named, since a null choice matches neither pattern.
    if (options.Only is "growth" or "shops")
        race.Shops();
    if (options.Only is null or "island")
        race.SteadyFrame(options.AntiAliasing[0], island: true);
    if (options.Only is null or "paused")
        race.Paused();
    if (options.Only is null or "startup")
        race.StartUp();
}
finally
{
    contestants.CleanUp();
}
return 0;

// Climbs from the start folder to the root; null lets the caller try its next starting point.
static string? FindRepository(string start)
{
    for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Orvanta.slnx")))
            return dir.FullName;
    }
    return null;
}
