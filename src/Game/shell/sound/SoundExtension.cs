/*
 * Controls the background music and its mute. PlayMusic and StopMusic share the serial id kept in
 * the run state, while Mute acts on the music's group and tells listeners through an event.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Sound;

namespace Orvanta.Game.Sound;

public static class SoundExtension
{
    public const string MusicGroup = "BackgroundMusic";
    public const string MusicAsset = "Assets/Restaurant/Audio/bgmusic";

    /// <summary>The music playing in this run of the game, -1 while none.</summary>
    public static int MusicSerialId => Music.SerialId;

    private static PlayingMusic Music => GameEntry.Base.RunState<PlayingMusic>();

    /// <summary>
    /// Does not save the choice; callers that want it kept also call
    /// SettingsExtension.saveBgMusicMuted.
    /// </summary>
    public static void Mute(bool mute)
    {
        GameEntry.Sound.AddSoundGroup(MusicGroup).Mute = mute;
        GameEntry.Event.Fire(null, new SoundEventArgs { type = SoundEventType.Mute, vol = mute ? 0f : 1f });
    }

    public static void PlayMusic()
    {
        Log.Info("[SoundExtension]PlayMusic");
        // Ends the track of an earlier call, so entering ProcedureMain again does not layer two
        // loops.
        StopMusic();
        Music.SerialId = GameEntry.Sound.PlaySound(MusicAsset, MusicGroup, new PlaySoundParams
        {
            Priority = 64,
            Loop = true,
            VolumeInSoundGroup = 0.4f,
            FadeInSeconds = 1f,
            SpatialBlend = 0f,
        });
    }

    public static void StopMusic()
    {
        if (Music.SerialId < 0)
            return;
        GameEntry.Sound.StopSound(Music.SerialId, 1f);
        // Back to -1, so a second StopMusic returns early.
        Music.SerialId = -1;
    }

    private sealed class PlayingMusic
    {
        public int SerialId = -1;
    }
}
