/*
 * Drives the sound manager with a fake output that records which ids play and at what volume. The
 * tests end one sound, start another and advance time by hand through Update, so any fade or
 * volume left in a reused record would show in the next sound. No audio device is needed.
 */
using Orvanta.Engine.Sound;

namespace Orvanta.Engine.Tests.Sound;

/// <summary>Ended sounds hand their records to the next ones; a reused record must carry nothing over.</summary>
public sealed class SoundManagerTests
{
    private sealed class Output : ISoundOutput
    {
        public readonly HashSet<int> Playing = new();
        public readonly Dictionary<int, float> Volumes = new();

        public void Play(int serialId, string assetName, float volume, bool loop)
        {
            Playing.Add(serialId);
            Volumes[serialId] = volume;
        }

        public void SetVolume(int serialId, float volume) => Volumes[serialId] = volume;

        /// <summary>
        /// The last volume is kept after a stop, so only the playing set tells whether a sound has
        /// ended.
        /// </summary>
        public void Stop(int serialId) => Playing.Remove(serialId);

        public bool IsPlaying(int serialId) => Playing.Contains(serialId);
    }

    [Fact]
    public void A_sound_after_one_stopped_while_fading_out_plays_on_at_its_own_volume()
    {
        var output = new Output();
        var sounds = new SoundManager(output);
        int music = sounds.PlaySound("music", "Music", new PlaySoundParams { Loop = true, VolumeInSoundGroup = 0.5f });
        sounds.StopSound(music, fadeOutSeconds: 0.5f);
        // Sixty steps make one second, twice the half-second fade, so the stop is complete before
        // the next sound starts.
        for (int i = 0; i < 60; i++)
            sounds.Update(1f / 60f);
        Assert.False(sounds.IsPlaying(music));

        int click = sounds.PlaySound("click", "UI", new PlaySoundParams { Loop = true });
        for (int i = 0; i < 60; i++)
            sounds.Update(1f / 60f);

        Assert.True(sounds.IsPlaying(click));
        // Full volume is expected because the click sets none. A leftover group volume would give
        // 0.5, and a leftover fade would silence it.
        Assert.Equal(1f, output.Volumes[click]);
    }

    [Fact]
    public void One_shots_that_ended_are_forgotten_and_stop_all_ends_the_loops()
    {
        var output = new Output();
        var sounds = new SoundManager(output);
        int shot = sounds.PlaySound("coin", "UI");
        int loop = sounds.PlaySound("music", "Music", new PlaySoundParams { Loop = true, FadeInSeconds = 1f });
        // Imitates a one-shot that ran out by itself: the output stops reporting it, and the
        // manager has to notice.
        output.Playing.Remove(shot);
        sounds.Update(0.5f);
        Assert.Equal((false, true), (sounds.IsPlaying(shot), sounds.IsPlaying(loop)));
        // Half a second into a one-second fade gives half volume.
        Assert.Equal(0.5f, output.Volumes[loop], 3);

        sounds.StopAllSounds();
        int again = sounds.PlaySound("music", "Music", new PlaySoundParams { Loop = true, FadeInSeconds = 1f });
        sounds.Update(0.25f);

        Assert.False(sounds.IsPlaying(loop));
        // The new fade must start from zero: 0.25 of 1 second gives 0.25, whereas time carried
        // over from the stopped loop would give 0.75.
        Assert.Equal(0.25f, output.Volumes[again], 3);
    }
}
