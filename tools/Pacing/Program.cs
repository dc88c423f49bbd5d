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
var run = new PacingRun(PacingSchedule.Casual, days, startMoney);
run.Run();
Console.Write(PacingReport.Markdown(run, PacingSchedule.Casual, days));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Generated in {watch.Elapsed.TotalSeconds:F1} s."));
return 0;
