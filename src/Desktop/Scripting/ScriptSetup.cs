using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Settings;

namespace Orvanta.Desktop.Scripting;

/// <summary>What a script sets before the game starts: settings written into the store and a wall clock of its own.</summary>
public static class ScriptSetup
{
    /// <summary>Writes the script's presets into the data folder's store; returns the script's clock, if it names one.</summary>
    public static ManualClock? Apply(IReadOnlyList<ScriptCommand> script, string dataDirectory)
    {
        ManualClock? clock = null;
        SettingStore? store = null;
        foreach (var command in script)
        {
            if (command.Kind == ScriptCommandKind.Clock)
                clock = new ManualClock(DateTime.Parse(command.Text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal));
            if (command.Kind != ScriptCommandKind.Preset)
                continue;
            if (store == null)
            {
                store = new SettingStore(Path.Combine(dataDirectory, "settings.json"));
                store.Load();
            }
            int space = command.Text.IndexOf(' ');
            store.SetString(command.Text[..space], command.Text[(space + 1)..]);
        }
        store?.Save();
        return clock;
    }
}
