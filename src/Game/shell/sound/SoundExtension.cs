using Orvanta.Engine;

namespace com.tavrin.Orvanta;

public static class SoundExtension
{
    public const string MusicGroup = "BackgroundMusic";
    public const string MusicAsset = "Assets/Restaurant/Audio/bgmusic";

    private static int s_MusicSerialId = -1;

    public static int MusicSerialId => s_MusicSerialId;

    public static void Mute(bool mute)
    {
        GameEntry.Sound.AddSoundGroup(MusicGroup).Mute = mute;
        GameEntry.Event.Fire(null, new SoundEventArgs { type = SoundEventType.Mute, vol = mute ? 0f : 1f });
    }

    public static void PlayMusic()
    {
        Log.Info("[SoundExtension]PlayMusic");
        StopMusic();
        s_MusicSerialId = GameEntry.Sound.PlaySound(MusicAsset, MusicGroup, new PlaySoundParams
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
        if (s_MusicSerialId < 0)
            return;
        GameEntry.Sound.StopSound(s_MusicSerialId, 1f);
        s_MusicSerialId = -1;
    }

    internal static void Reset() => s_MusicSerialId = -1;
}
