using System.Diagnostics;
using System.Globalization;
using Orvanta.Tools.Pacing;

// Plays a casual player's days on the restaurant's real economy and prints the pacing tables.
int days = 7;
double startMoney = 0;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--days": days = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--start-money": startMoney = double.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine("usage: Pacing [--days N] [--start-money M]"); return 2;
    }
}
var watch = Stopwatch.StartNew();
PacingTables.Load();
// The real island first: what it really earns while played sets the online income of the time warp.
var check = new RealIslandCheck();
check.Run();
var run = new PacingRun(PacingSchedule.Casual, days, startMoney, check.OnlineShare);
run.Run();
Console.Write(PacingReport.Markdown(run, PacingSchedule.Casual, days));
Console.Write(PacingReport.RealIsland(check));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Generated in {watch.Elapsed.TotalSeconds:F1} s."));
return 0;
