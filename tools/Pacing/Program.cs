/*
 * Reads the options, picks the profiles and runs them. A single profile is played in this process,
 * which saves its chart and prints its tables; several are started as child processes whose output
 * is then printed in profile order. The exit code is 0 on success, 1 when a child failed and 2 for
 * bad arguments.
 */
using System.Diagnostics;
using System.Globalization;
using Orvanta.Tools.Pacing;

// Plays the pacing profiles on the real game headless, prints their tables and writes a chart per profile.
int days = 7;
bool restart = false;
string charts = Path.Combine(Directory.GetCurrentDirectory(), "charts");
var keys = new List<string>();
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // The guard makes an option without its value fall to the usage message, and ++i skips the
        // value so it is not read as an option.
        case "--days" when i + 1 < args.Length: days = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--profile" when i + 1 < args.Length: keys.Add(args[++i]); break;
        case "--charts" when i + 1 < args.Length: charts = Path.GetFullPath(args[++i]); break;
        case "--restart": restart = true; break;
        default: Console.Error.WriteLine("usage: Pacing [--days N] [--profile a|b|c|d]... [--charts DIR] [--restart]"); return 2;
    }
}
var watch = Stopwatch.StartNew();
// Without --profile the whole list is played; order follows PacingProfile.All, not the command
// line.
var profiles = PacingProfile.All.Where(p => keys.Count == 0 || keys.Contains(p.Key)).ToList();
Directory.CreateDirectory(charts);
if (profiles.Count == 1)
{
    var run = new PacingRun(profiles[0], days, restart);
    run.Run();
    string chart = "pacing-" + profiles[0].Key + ".png";
    PacingChart.Save(run, Path.Combine(charts, chart));
    Console.Write(PacingReport.Markdown(run, days, "charts/" + chart));
    return 0;
}
// One game per process (the game's locator is static), all profiles side by side.
var children = profiles.Select(profile => PacingChild.Start(profile.Key, days, charts, restart)).ToList();
int failed = 0;
foreach (var child in children)
{
    // Reads to the end before waiting: a child that filled its output pipe would otherwise block
    // and never exit.
    Console.Write(child.StandardOutput.ReadToEnd());
    child.WaitForExit();
    failed += child.ExitCode == 0 ? 0 : 1;
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Generated in {watch.Elapsed.TotalSeconds:F1} s."));
return failed == 0 ? 0 : 1;
