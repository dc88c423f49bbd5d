/*
 * Turns the command line into a settings object, or into null for anything it can't accept, on
 * which the caller prints the usage text. Parse walks the arguments once, moving its index on past
 * each value it takes. A repeated option overwrites the earlier one, and the ranges are checked
 * after the loop.
 */
using System.Globalization;

namespace Orvanta.BareIsland;

/// <summary>The bare island program's command line.</summary>
public sealed class BareIslandOptions
{
    public const string Usage = """
        Usage: Orvanta.BareIsland --scene FILE [--frames N] [--fps N] [--msaa] [--screenshot FILE] [--leave-out PASSES]
          --scene FILE  an island recording (Orvanta.IslandRecorder --script ... --out FILE)
          --frames N    frames to draw before exiting (default 600); the recording loops
          --fps N       frames a second to hold, 0 for as fast as they go (default 60)
          --msaa        ask for 4x multisampling, as the game's window can
          --screenshot FILE  save the last frame as PNG, to hold it beside the game's
          --leave-out PASSES  still, moving, labels and/or screen (joined by commas): not drawn, to see what each costs
        """;

    public string Scene { get; private set; } = string.Empty;
    public int Frames { get; private set; } = 600;
    public int Fps { get; private set; } = 60;
    public bool Msaa { get; private set; }
    public string? Screenshot { get; private set; }
    public IslandPass LeaveOut { get; private set; }

    public static BareIslandOptions? Parse(string[] args)
    {
        var options = new BareIslandOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Takes the next argument by moving the loop's own i. Digits alone pass, so "-5",
            // "abc" or a missing value gives -1, which the range check at the end turns into null.
            int Number() => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
            switch (args[i])
            {
                case "--scene" when i + 1 < args.Length: options.Scene = args[++i]; break;
                case "--frames": options.Frames = Number(); break;
                case "--fps": options.Fps = Number(); break;
                case "--msaa": options.Msaa = true; break;
                case "--screenshot" when i + 1 < args.Length: options.Screenshot = args[++i]; break;
                // The names combine as flags: "still,labels" gives 1 | 4 = 5. A name that doesn't
                // parse fails the guard and falls to default.
                case "--leave-out" when i + 1 < args.Length && Enum.TryParse(args[++i], ignoreCase: true, out IslandPass passes):
                    options.LeaveOut = passes;
                    break;
                default: return null;
            }
        }
        return options.Scene.Length > 0 && options.Frames > 0 && options.Fps >= 0 ? options : null;
    }
}
