/*
 * Turns the argument list into a checked set of options in one left-to-right pass. The setters are
 * private, so Parse is the way to get anything but the defaults. It returns null at the first
 * unknown option or bad value, so a caller never sees a half-read result; an empty list gives the
 * defaults. When an option is repeated, the later value wins.
 */
using System.Globalization;

namespace Orvanta.FrameRace;

/// <summary>The runner's command line.</summary>
public sealed class RaceOptions
{
    public const string Usage = """
        Usage (after dotnet build -c Release, under a display, e.g. xvfb-run -a -s "-screen 0 1280x1024x24"):
          dotnet bench/FrameRace/bin/Release/net10.0/Orvanta.FrameRace.dll [--rounds N] [--antialias off|msaa|both] [--only steady|swipe|island|paused|startup|growth|shops] [--switch off|on] [--baseline DIR]
        """;

    public int Rounds { get; private set; } = 3;
    public string[] AntiAliasing { get; private set; } = ["off", "msaa"];
    public string? Only { get; private set; }

    /// <summary>The remote switch on the level: on, the balloon drifts over it and the daily reward opens first.</summary>
    public bool SwitchOn { get; private set; }

    /// <summary>Another checkout of the repository (a worktree of the code before a change) whose game the start-up race runs too.</summary>
    public string? Baseline { get; private set; }

    public static RaceOptions? Parse(string[] args)
    {
        var options = new RaceOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Moving the shared index here makes the loop's own i++ land on the next option: for
            // "--rounds 5 --switch on", i goes from 0 to 1 for the 5, then to 2. A missing value
            // comes back as null, which every case below rejects.
            string? Value() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--rounds":
                    // NumberStyles.None takes digits alone, so "-1", "+3" and " 3" fail to parse;
                    // 0 parses and is stopped by the lower bound.
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int rounds) || rounds < 1)
                        return null;
                    options.Rounds = rounds;
                    break;
                case "--antialias":
                    string? mode = Value();
                    // The empty array stands for an unknown or missing mode and is turned into a
                    // null result just below.
                    options.AntiAliasing = mode switch { "off" => ["off"], "msaa" => ["msaa"], "both" => ["off", "msaa"], _ => [] };
                    if (options.AntiAliasing.Length == 0)
                        return null;
                    break;
                case "--only":
                    options.Only = Value();
                    if (options.Only is not ("steady" or "swipe" or "growth" or "shops" or "island" or "paused" or "startup"))
                        return null;
                    break;
                case "--switch":
                    string? position = Value();
                    if (position is not ("on" or "off"))
                        return null;
                    options.SwitchOn = position == "on";
                    break;
                case "--baseline":
                    options.Baseline = Value();
                    // The null test has to come first, because Path.Combine throws on null.
                    if (options.Baseline == null || !File.Exists(Path.Combine(options.Baseline, "Orvanta.slnx")))
                        return null;
                    break;
                default:
                    return null;
            }
        }
        return options;
    }
}
