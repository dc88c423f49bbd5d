/*
 * Simulates the scheduled visits on one island and records the results in Log for the report. Run
 * installs a manual clock as the global game clock and puts the previous one back afterwards; Play
 * moves that clock through each visit step by step and lets a PacingPlayer act at each step. Time
 * between visits is not stepped: the player is paid for it in one call on return. Island and Log
 * live as long as the instance, so use a new one for each run.
 */
using Orvanta.Engine;

namespace Orvanta.Tools.Pacing;

/// <summary>Plays the schedule day by day on the island, time-warped: income is added per step, nights in one go.</summary>
/// <param name="onlineShare">The share of the income rule the island really earns while played (offline pays the rule itself).</param>
public sealed class PacingRun(PacingSchedule schedule, int days, double startMoney, double onlineShare = 1, double stepSeconds = 1)
{
    /// <summary>
    /// Must stay at midnight, since visit start times are added to it and the report counts its day
    /// numbers from it.
    /// </summary>
    public static readonly DateTime FirstDay = new(2027, 1, 4);

    public PacingLog Log { get; } = new();

    public double OnlineShare => onlineShare;

    public PacingIsland Island { get; } = new();

    public void Run()
    {
        var clock = new ManualClock(FirstDay + schedule.Sessions[0].Start);
        var previousClock = GameClock.Source;
        GameClock.Source = clock;
        try
        {
            Play(clock);
        }
        finally
        {
            GameClock.Source = previousClock;
        }
    }

    private void Play(ManualClock clock)
    {
        var player = new PacingPlayer(Island, Log, onlineShare);
        Island.Data.money.Value = startMoney;
        Log.CubeStages.Add(("first visit", Island.Money.Value, Island.IncomePerSecond));
        // Null until the first visit ends, so that visit pays no offline income.
        DateTime? left = null;
        double[] checkpoints = [60, 300, 600];
        int nextCheckpoint = 0;
        for (int day = 1; day <= days; day++)
        {
            // OnlineEarned is a running total, so the day's own share is the difference from this
            // starting value.
            double online = player.OnlineEarned;
            double offline = 0;
            foreach (var (start, length) in schedule.Sessions)
            {
                DateTime begin = FirstDay.AddDays(day - 1) + start;
                clock.Now = begin;
                if (left is DateTime leftAt)
                    offline += player.Return(begin, begin - leftAt);
                for (double t = 0; t < length.TotalSeconds; t += stepSeconds)
                {
                    clock.Now = begin.AddSeconds(t);
                    player.Play(clock.Now, stepSeconds);
                    // Checkpoints are in seconds played, not clock time, and must ascend because
                    // only the next one is tested.
                    if (nextCheckpoint < checkpoints.Length && player.PlaySeconds >= checkpoints[nextCheckpoint])
                    {
                        Snapshot(clock.Now, player.PlaySeconds);
                        nextCheckpoint++;
                    }
                }
                left = clock.Now;
                Snapshot(clock.Now, player.PlaySeconds);
            }
            Log.Days.Add((day, player.OnlineEarned - online, offline));
            if (day is 1 or 3 or 7 or 14)
                Log.CubeStages.Add(($"end of day {day}", Island.Money.Value, Island.IncomePerSecond));
        }
    }

    private void Snapshot(DateTime now, double playSeconds) =>
        Log.Income.Add((new PacingLog.Moment(now, playSeconds), Island.IncomePerSecond, Island.Shops.Count, Island.CollectorBound));
}
