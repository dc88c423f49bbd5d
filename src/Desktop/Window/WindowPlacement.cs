using System.Globalization;
using Orvanta.Engine.Settings;

namespace Orvanta.Desktop.Window;

/// <summary>Where the player left the window: its windowed size and position, and whether it was full screen.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string Setting = "Desktop.Window";

    /// <summary>The placement kept in the settings store, or null when none is kept or it does not read.</summary>
    public static WindowPlacement? Load(SettingStore settings) => Parse(settings.GetString(Setting));

    public void Save(SettingStore settings) => settings.SetString(Setting, ToString());

    /// <summary>"x,y,width,height,fullscreen|windowed"; null for anything else, or a size outside what the command line takes.</summary>
    public static WindowPlacement? Parse(string text)
    {
        string[] parts = text.Split(',');
        if (parts.Length != 5
            || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int x)
            || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int y)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || !DesktopOptions.IsWindowSize(width) || !DesktopOptions.IsWindowSize(height)
            || parts[4] is not ("fullscreen" or "windowed"))
            return null;
        return new WindowPlacement(x, y, width, height, parts[4] == "fullscreen");
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height},{(Fullscreen ? "fullscreen" : "windowed")}");
}
