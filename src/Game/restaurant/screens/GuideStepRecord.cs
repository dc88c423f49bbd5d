using System.Globalization;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Screens;

/// <summary>
/// The tutorial's stored step: the loading form's intro letter starts it at 1, the tutorial moves it on. Kept here,
/// below both, so the letter needs nothing of the tutorial.
/// </summary>
public static class GuideStepRecord
{
    public const string Key = "GuideStep";

    /// <summary>No step was ever stored: the player never read the intro letter.</summary>
    public static bool Unset => !GameEntry.Setting.HasSetting(Key);

    /// <summary>The step to run next; <paramref name="doneStep"/> or more when the tutorial is over. Written and saved at once.</summary>
    public static int Read(int doneStep)
    {
        string stored = GameEntry.Setting.GetString(Key);
        if (stored.Length == 0)
            return 1;
        if (int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out int step))
            return step;
        // A step that is no number cannot say how far the player came; guiding a built island from the start
        // again would be worse than guiding no more. The text is kept for recovery.
        Log.Warning("[GuideManager]Stored step '{0}' is no number; the tutorial counts as done.", stored);
        StoredRecord.Keep(GameEntry.Setting, Key, stored);
        GameEntry.Setting.SetInt(Key, doneStep);
        return doneStep;
    }

    public static void Write(int step)
    {
        GameEntry.Setting.SetInt(Key, step);
        GameEntry.Setting.Save();
    }
}
