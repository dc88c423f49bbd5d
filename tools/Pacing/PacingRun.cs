/*
 * Plays a profile day by day against one PacingGame and records the outcome in Log. Run moves the
 * clock to a visit's start, passes the cube levels due and then calls Visit, which steps the
 * island in ticks and lets the IslandPlayer act after each step. The player and the run write to
 * the same log, whose Now and PlaySeconds must be current before anything is recorded, because
 * they stamp the entries.
 */
using Orvanta.Game.Economy;
using Orvanta.Game.World;

namespace Orvanta.Tools.Pacing;

/// <summary>Plays one profile's days on the real game: cube levels, island visits in warp frames, and the time away.</summary>
public sealed class PacingRun(PacingProfile profile, int days, bool restart)
{
    /// <summary>
    /// Midnight, so adding a visit's start gives its time of day and the log's day number changes
    /// at midnight.
    /// </summary>
    public static readonly DateTime FirstDay = new(2027, 1, 4);

    /// <summary>The player looks at the island once per this many seconds of play.</summary>
    public const float TickSeconds = 1f;

    public const double SampleSeconds = 60;

    public PacingProfile Profile => profile;

    public PacingLog Log { get; } = new(FirstDay);

    public void Run()
    {
        using var game = new PacingGame(FirstDay + profile.Visits[0].Start);
        var player = new IslandPlayer(game, Log);
        bool first = true;
        for (int day = 1; day <= days; day++)
        {
            foreach (var (start, length) in profile.Visits)
            {
                DateTime begin = FirstDay.AddDays(day - 1) + start;
                // The clock only moves forward: if it has already passed the planned start, the
                // visit begins at once.
                if (begin > game.Clock.Now)
                    game.Away(begin - game.Clock.Now);
                // The first visit of the whole run has its own count. Profile c passes 30 levels
                // there and 3 before each later visit, so 7 days of 4 visits make 30 + 27 × 3 =
                // 111.
                int levels = first ? profile.CubeLevelsFirstVisit : profile.CubeLevelsPerVisit;
                first = false;
                for (int i = 0; i < levels; i++)
                    game.PassCubeLevel(watchVideos: true);
                Log.CubeLevels += levels;
                Visit(game, player, day, length.TotalSeconds);
            }
        }
        Log.NamedShops = game.NamedShops;
    }

    private void Visit(PacingGame game, IslandPlayer player, int day, double seconds)
    {
        ShopGame island = game.EnterIsland();
        Log.IslandShopIds = island.map!.shopConfigs.Select(config => config.shopId).ToHashSet();
        // Set before PlotOpened, which stamps newly seen positions with the log's current time.
        Log.Now = game.Clock.Now;
        Log.PlotOpened(island);
        double earned = 0;
        double rule = 0;
        EventHandler<ShopGameEventArgs> deposits = (_, e) =>
        {
            if (e is Orvanta.Game.Economy.MoneyChangedEventArgs added)
                earned += added.money.Value;
        };
        island.eventListener += deposits;
        // Starting at the full interval makes the first tick take a sample. A 600 s visit samples
        // after ticks 1, 61 and so on to 541, then once more at its end: 11 samples.
        double sinceSample = SampleSeconds;
        for (double t = 0; t < seconds; t += TickSeconds)
        {
            // Read before the step, so the tick is credited at the rate in force before the
            // player's next purchases raise it.
            rule += island.ProfitSpeed.Value * TickSeconds;
            game.StepIsland(TickSeconds);
            Log.PlaySeconds += TickSeconds;
            Log.Now = game.Clock.Now;
            player.Act(TickSeconds);
            Log.PlotOpened(island);
            if (game.RestartOffered())
            {
                // Keeps the first offer only, and logs it even when the run is not set to restart.
                Log.RestartOffered ??= Log.At;
                if (restart && game.RestartThroughMagic())
                {
                    Log.Restarts.Add(Log.At);
                }
            }
            sinceSample += TickSeconds;
            if (sinceSample >= SampleSeconds)
            {
                sinceSample = 0;
                Log.TakeSample(island);
            }
        }
        Log.TakeSample(island);
        island.eventListener -= deposits;
        Log.Visits.Add(new PacingLog.Visit(day, seconds, earned, rule));
        game.LeaveIsland();
    }
}
