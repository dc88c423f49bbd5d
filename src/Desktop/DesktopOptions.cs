/*
 * Turns the argument list into the options object that DesktopApp reads while it starts and runs.
 * Parse begins with the defaults in the property initializers, walks the arguments once and gives
 * up at the first bad one with a message; rules about pairs of options wait until the walk is
 * over. Nullable properties keep "not given" apart from a chosen value, so that a stored setting,
 * or whether the run is scripted, can decide later.
 */
using System.Globalization;
using Orvanta.Desktop.Rendering;
using Orvanta.Engine.Core;

namespace Orvanta.Desktop;

/// <summary>The command line of the desktop game.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// The defaults and ranges named here are plain text, repeated from the initializers, Parse and
    /// DesktopApp; change them together.
    /// </summary>
    public const string Usage = """
        Usage: Orvanta [options]
          --data-dir DIR      where settings and the log are kept (default: the user's local data folder/Orvanta)
          --switch on|off     the simulated remote switch for this run (default: the setting "Simulated.RemoteSwitch", else on)
          --width N           window width in pixels (default: the size the window had last, else 540)
          --height N          window height in pixels (default: the size the window had last, else 960)
          --seed N            seed of the game's chance
          --font FILE         a TrueType font to draw text with (default: the setting "Desktop.FontPath", then system fonts)
          --frames N          run N fixed-time frames, then exit (with --screenshot, save the last frame first)
          --screenshot FILE   the PNG file the last of --frames is saved to
          --script FILE       run a script of taps, swipes, keys and screenshots, then exit (see README.md)
          --log-level LEVEL   the lowest log level the console shows: debug, info, warning or error (default: warning;
                              the log file in the data folder always has every line)
          --gallery           open the widget gallery and a sample 3D scene over the game
          --antialias MODE    auto, msaa or off (default: the setting "Desktop.AntiAliasing", else auto:
                              4x multisampling on a graphics card, none on a software renderer)
          --fps N             with --frames or --script: hold N frames a second, as a player's window does
          --redeem-service auto|off
                              auto: start the local redeem service when "Redeem.BaseAddress" is the default local
                              address and nothing answers there (default when playing); off: leave it to an outside
                              service (default with --frames and --script)
          --help              show this text
        """;

    /// <summary>
    /// The initializer runs for each new instance, so the default folder is looked up even when
    /// --data-dir then replaces it.
    /// </summary>
    public string DataDirectory { get; private set; } = DefaultDataDirectory();
    /// <summary>Null: the stored setting decides.</summary>
    public bool? RemoteSwitch { get; private set; }
    /// <summary>
    /// Giving one side leaves the other at its default and still sets SizeGiven: --width 800 alone
    /// opens 800 by 960, whatever size was remembered.
    /// </summary>
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    /// <summary>True when --width or --height was given; the window's remembered size then does not apply.</summary>
    public bool SizeGiven { get; private set; }
    /// <summary>Null: auto when playing, off in scripted runs.</summary>
    public bool? StartRedeemService { get; private set; }
    public int? Seed { get; private set; }
    /// <summary>
    /// Null lets DesktopApp.Start use the setting "Desktop.FontPath" when that is not empty.
    /// </summary>
    public string? FontPath { get; private set; }
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public string? ScriptPath { get; private set; }
    public bool Gallery { get; private set; }
    public LogLevel ConsoleLogLevel { get; private set; } = LogLevel.Warning;
    public AntiAliasing? AntiAliasing { get; private set; }
    /// <summary>
    /// Null means 60 frames a second when playing and no target rate in a scripted run.
    /// </summary>
    public int? Fps { get; private set; }
    /// <summary>
    /// Parse only notes this and reads on, so a bad argument after --help still gives an error
    /// instead of options.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>Runs without a person at the keyboard: fixed frame time, no window focus handling, no real input.</summary>
    public bool Scripted => Frames != null || ScriptPath != null;

    /// <summary>Whether the local redeem service may be started when the default address is silent.</summary>
    public bool RedeemServiceAuto => StartRedeemService ?? !Scripted;

    /// <summary>A window side the game takes, in pixels.</summary>
    public static bool IsWindowSize(int pixels) => pixels >= 100 && pixels <= 8192;

    /// <summary>The options, or an error message for the first argument that does not fit.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string name = args[i];
            // Moves the loop's own index onto the value, so call it once per option. With "--seed
            // 7 --gallery" it returns "7" and leaves i at 1, and the loop goes on at --gallery.
            // Null means the arguments have run out.
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (name)
            {
                case "--data-dir":
                    // The pattern refuses a missing value and an empty one alike; Path.GetFullPath
                    // would throw on an empty string.
                    if (Value() is not { Length: > 0 } dir)
                        return (null, "--data-dir needs a folder");
                    // Made absolute now, so a later change of the current directory does not move
                    // the folder.
                    options.DataDirectory = Path.GetFullPath(dir);
                    break;
                case "--switch":
                    // A missing value arrives as null and falls to the default case, giving the
                    // same message as a wrong word.
                    switch (Value())
                    {
                        case "on": options.RemoteSwitch = true; break;
                        case "off": options.RemoteSwitch = false; break;
                        default: return (null, "--switch takes on or off");
                    }
                    break;
                case "--width":
                case "--height":
                    // Both sides share this check, and name picks the property and the message: 99
                    // is refused, 100 and 8192 are taken.
                    if (!TryPositive(Value(), out int size) || !IsWindowSize(size))
                        return (null, name + " needs a size from 100 to 8192");
                    options.SizeGiven = true;
                    if (name == "--width")
                        options.Width = size;
                    else
                        options.Height = size;
                    break;
                case "--seed":
                    // Unlike the counts, a seed may be zero or negative: NumberStyles.Integer
                    // accepts a leading sign, so -5 is valid.
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                        return (null, "--seed needs a whole number");
                    options.Seed = seed;
                    break;
                case "--frames":
                    if (!TryPositive(Value(), out int frames))
                        return (null, "--frames needs a positive whole number");
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    if (Value() is not { Length: > 0 } shot)
                        return (null, "--screenshot needs a file");
                    options.Screenshot = Path.GetFullPath(shot);
                    break;
                case "--script":
                    if (Value() is not { Length: > 0 } script)
                        return (null, "--script needs a file");
                    options.ScriptPath = Path.GetFullPath(script);
                    break;
                case "--font":
                    if (Value() is not { Length: > 0 } font)
                        return (null, "--font needs a file");
                    options.FontPath = Path.GetFullPath(font);
                    break;
                case "--log-level":
                    switch (Value())
                    {
                        case "debug": options.ConsoleLogLevel = LogLevel.Debug; break;
                        case "info": options.ConsoleLogLevel = LogLevel.Info; break;
                        case "warning": options.ConsoleLogLevel = LogLevel.Warning; break;
                        case "error": options.ConsoleLogLevel = LogLevel.Error; break;
                        default: return (null, "--log-level takes debug, info, warning or error");
                    }
                    break;
                case "--gallery":
                    options.Gallery = true;
                    break;
                case "--antialias":
                    if (!AntiAliasingChoice.TryParse(Value(), out var antiAliasing))
                        return (null, "--antialias takes auto, msaa or off");
                    options.AntiAliasing = antiAliasing;
                    break;
                case "--fps":
                    // The upper bound is checked only after a successful parse: 1000 passes, while
                    // 0 and 1001 are refused.
                    if (!TryPositive(Value(), out int fps) || fps > 1000)
                        return (null, "--fps needs a whole number from 1 to 1000");
                    options.Fps = fps;
                    break;
                case "--redeem-service":
                    switch (Value())
                    {
                        // An explicit auto also starts the service in scripted runs, because
                        // RedeemServiceAuto looks at Scripted only when this is null.
                        case "auto": options.StartRedeemService = true; break;
                        case "off": options.StartRedeemService = false; break;
                        default: return (null, "--redeem-service takes auto or off");
                    }
                    break;
                case "--help":
                case "-h":
                    options.Help = true;
                    break;
                default:
                    // Names are matched whole and by case, and there are no positional arguments,
                    // so "--width=800" and a bare file name both end here.
                    return (null, "unknown option " + name);
            }
        }
        // Checked after the loop because options come in any order: "--screenshot a.png --frames
        // 3" is as good as the reverse.
        if (options.Screenshot != null && options.Frames == null)
            return (null, "--screenshot goes with --frames");
        if (options.Frames != null && options.ScriptPath != null)
            return (null, "--frames and --script do not go together; a script has its own frames and screenshot lines");
        // Exactly one half of the result is non-null: the options here, the message at each
        // earlier return.
        return (options, null);
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so "+5", " 5" and "1,000" fail, as do null and numbers
    /// too large for an int. "0" parses but fails the second test.
    /// </summary>
    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static string DefaultDataDirectory()
    {
        // The Create option makes the folder when it is missing; without it, a missing folder
        // would come back as an empty string.
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        // An empty root would make the combined path relative, putting the data in whatever
        // directory the game was started from, so the path is built from the user's profile
        // instead.
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "Orvanta");
    }
}
