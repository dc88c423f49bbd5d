using com.tavrin.Orvanta;

namespace Orvanta.Game.Sound;

/// <summary>The one mute setting serves both the music and the sounds.</summary>
public static class SettingsExtension
{
    public const string BgMusicMutedKey = "BgMusicMuted";

    public static bool IsBgMusicMuted() => GameEntry.Setting.GetBool(BgMusicMutedKey);

    public static bool IsSoundMuted() => IsBgMusicMuted();

    public static void saveBgMusicMuted(bool muted)
    {
        GameEntry.Setting.SetBool(BgMusicMutedKey, muted);
        GameEntry.Setting.Save();
    }
}
