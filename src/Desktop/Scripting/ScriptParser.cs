using System.Globalization;
using System.Numerics;

namespace Orvanta.Desktop.Scripting;

/// <summary>
/// Reads a script: one command a line, "#" starts a comment. Commands: wait SECONDS, frames N, tap ELEMENT_NAME,
/// tapxy X Y, swipe N|S|E|W, drag X1 Y1 X2 Y2, zoom STEPS, key up|down|left|right|back|enter, type TEXT, screenshot FILE, pause, resume, quit,
/// open ASSET GROUP, layout-check, resize WIDTH HEIGHT; before the game starts: preset KEY VALUE (a setting) and clock TIME (the wall clock from 1970-01-01 to 9998-12-31, then moved by frame time).
/// </summary>
public static class ScriptParser
{
    public const float FrameTime = 1f / 60f;

    /// <summary>The commands, or the first line that does not parse.</summary>
    public static (List<ScriptCommand>? Commands, string? Error) Parse(string text, string baseDirectory)
    {
        var commands = new List<ScriptCommand>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            string line = lines[i].TrimEnd('\r');
            string trimmed = line.Trim();
            if (trimmed.Length == 0 || trimmed.StartsWith('#'))
                continue;
            int space = trimmed.IndexOf(' ');
            string verb = (space < 0 ? trimmed : trimmed[..space]).ToLowerInvariant();
            string rest = space < 0 ? string.Empty : trimmed[(space + 1)..].Trim();
            ScriptCommand? command = verb switch
            {
                "wait" when TryNumber(rest, out float seconds) && seconds >= 0 =>
                    new(number, ScriptCommandKind.Wait, Frames: (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)),
                "frames" when int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) =>
                    new(number, ScriptCommandKind.Frames, Frames: frames),
                "tap" when rest.Length > 0 => new(number, ScriptCommandKind.Tap, rest),
                "tapxy" when TryPoint(rest, out Vector2 point) => new(number, ScriptCommandKind.TapXY, Point: point),
                "drag" when TryPoint(rest, out Vector2 from, out Vector2 to) => new(number, ScriptCommandKind.Drag, Point: from, To: to),
                "zoom" when TryNumber(rest, out float steps) => new(number, ScriptCommandKind.Zoom, Amount: steps),
                "swipe" when rest.ToUpperInvariant() is "N" or "S" or "E" or "W" => new(number, ScriptCommandKind.Swipe, rest.ToUpperInvariant()),
                "key" when rest.ToLowerInvariant() is "up" or "down" or "left" or "right" or "back" or "enter" =>
                    new(number, ScriptCommandKind.Key, rest.ToLowerInvariant()),
                // Text keeps its inner spaces: everything after the first space of the raw line.
                "type" when space >= 0 => new(number, ScriptCommandKind.Type, line.TrimStart()[(verb.Length + 1)..]),
                "screenshot" when rest.Length > 0 => new(number, ScriptCommandKind.Screenshot, Path.GetFullPath(rest, baseDirectory)),
                "pause" when rest.Length == 0 => new(number, ScriptCommandKind.Pause),
                "resume" when rest.Length == 0 => new(number, ScriptCommandKind.Resume),
                "quit" when rest.Length == 0 => new(number, ScriptCommandKind.Quit),
                "preset" when rest.IndexOf(' ') > 0 => new(number, ScriptCommandKind.Preset, rest),
                "clock" when TryClock(rest) => new(number, ScriptCommandKind.Clock, rest),
                "layout-check" when rest.Length == 0 => new(number, ScriptCommandKind.LayoutCheck),
                "resize" when TryPoint(rest, out Vector2 size) && DesktopOptions.IsWindowSize((int)size.X) && DesktopOptions.IsWindowSize((int)size.Y) =>
                    new(number, ScriptCommandKind.Resize, Point: size),
                "open" when rest.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length == 2 => new(number, ScriptCommandKind.Open, rest),
                _ => null,
            };
            if (command == null)
                return (null, $"script line {number}: cannot read '{trimmed}'");
            commands.Add(command);
        }
        return (commands, null);
    }

    /// <summary>Dates the game can still add its longest waits to, and that the frame clock can run from.</summary>
    public static readonly DateTime EarliestClock = new(1970, 1, 1);
    public static readonly DateTime LatestClock = new(9998, 12, 31);

    private static bool TryClock(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out DateTime time)
        && time >= EarliestClock && time <= LatestClock;

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static bool TryPoint(string text, out Vector2 point)
    {
        point = default;
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !TryNumber(parts[0], out float x) || !TryNumber(parts[1], out float y))
            return false;
        point = new Vector2(x, y);
        return true;
    }

    private static bool TryPoint(string text, out Vector2 from, out Vector2 to)
    {
        from = to = default;
        string[] parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 4 && TryPoint(parts[0] + " " + parts[1], out from) && TryPoint(parts[2] + " " + parts[3], out to);
    }
}
