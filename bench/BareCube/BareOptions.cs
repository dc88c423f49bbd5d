/*
 * Turns the command line into a checked set of options for the cube run. Parse starts from the
 * property defaults, overwrites them as it walks the arguments, and tests the ranges only once all
 * are read. It returns null for an unknown word or a bad value, and the caller then prints Usage.
 */
using System.Globalization;

namespace Orvanta.BareCube;

/// <summary>The bare program's command line: how many frames, at what rate, with or without 4× multisampling.</summary>
public sealed class BareOptions
{
    public const string Usage = """
        Usage: Orvanta.BareCube [--frames N] [--fps N] [--msaa] [--side N] [--empty] [--width N] [--height N]
          --frames N   frames to draw before exiting (default 600)
          --fps N      frames a second to hold, 0 for as fast as they go (default 60)
          --msaa       ask for 4x multisampling, as the game's window can
          --side N     tiles along a cube edge (default 8, the largest level)
          --empty      open the window, clear one frame and exit: the start-up yardstick
        """;

    public int Frames { get; private set; } = 600;
    public int Fps { get; private set; } = 60;
    public bool Msaa { get; private set; }
    public int Side { get; private set; } = 8;
    public bool Empty { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    public static BareOptions? Parse(string[] args)
    {
        var options = new BareOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i on to the value, so that the loop doesn't take it for an option.
            // NumberStyles.None admits digits only: a missing value, a sign or an overflow gives
            // -1, which each range below refuses.
            int Number() => i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
            switch (args[i])
            {
                case "--frames": options.Frames = Number(); break;
                case "--fps": options.Fps = Number(); break;
                case "--side": options.Side = Number(); break;
                case "--width": options.Width = Number(); break;
                case "--height": options.Height = Number(); break;
                case "--msaa": options.Msaa = true; break;
                case "--empty": options.Empty = true; break;
                default: return null;
            }
        }
        // Fps may be 0, for no limit; Side runs from 1 to 32.
        bool valid = options.Frames > 0 && options.Fps >= 0 && options.Side is > 0 and <= 32 && options.Width >= 100 && options.Height >= 100;
        return valid ? options : null;
    }
}
