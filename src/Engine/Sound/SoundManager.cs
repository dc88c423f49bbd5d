/*
 * Tracks started sounds by serial id and drives an ISoundOutput with their effective volume.
 * PlaySound registers a record and starts the output; Update then moves fades, sends volumes and
 * collects finished ids, which it releases after the loop. A record is either registered in
 * m_Playing or waiting in m_Free, and must never be in both, or two sounds would share one state.
 */
namespace Orvanta.Engine.Sound;

/// <summary>Sounds in named groups with mute and volume; fades run per frame.</summary>
public sealed class SoundManager(ISoundOutput output)
{
    private sealed class Playing
    {
        public string AssetName = string.Empty;
        public SoundGroup Group = null!;
        public float Volume;
        public float Fade = 1f;
        public float FadeSpeed;
        public bool Stopping;
        public bool Loop;
    }

    private readonly Dictionary<string, SoundGroup> m_Groups = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Playing> m_Playing = new();
    /// <summary>
    /// Filled and emptied within one Update, so that records are released only after the loop over
    /// m_Playing.
    /// </summary>
    private readonly List<int> m_Finished = new();
    // Ended sounds' records, reused by the next sounds so a click or a coin allocates nothing.
    private readonly Stack<Playing> m_Free = new();
    /// <summary>
    /// Shared by all calls without parameters: PlaySound only reads it, and a write would change
    /// every later default sound.
    /// </summary>
    private static readonly PlaySoundParams s_Defaults = new();
    private int m_Serial;

    public ISoundOutput Output { get; set; } = output;

    /// <summary>
    /// An existing group is returned with its mute and volume untouched; PlaySound also comes
    /// through here, so an unknown group name creates a group.
    /// </summary>
    public SoundGroup AddSoundGroup(string name)
    {
        if (!m_Groups.TryGetValue(name, out var group))
            m_Groups[name] = group = new SoundGroup(name);
        return group;
    }

    public SoundGroup? GetSoundGroup(string name) => m_Groups.GetValueOrDefault(name);

    /// <summary>
    /// Tells whether the id is still registered: a sound fading out counts, and so does an ended
    /// one-shot until the next Update.
    /// </summary>
    public bool IsPlaying(int serialId) => m_Playing.ContainsKey(serialId);

    public int PlaySound(string assetName, string groupName, PlaySoundParams? parameters = null)
    {
        parameters ??= s_Defaults;
        // A reused record still holds the last sound's values, so each field is set again below; a
        // new field in Playing needs the same.
        var playing = m_Free.Count > 0 ? m_Free.Pop() : new Playing();
        playing.AssetName = assetName;
        playing.Group = AddSoundGroup(groupName);
        playing.Volume = parameters.VolumeInSoundGroup;
        playing.Fade = parameters.FadeInSeconds > 0 ? 0f : 1f;
        // Fade units per second: a fade-in of 0.5 s gives 2, so a frame of 0.1 s adds 0.2.
        playing.FadeSpeed = parameters.FadeInSeconds > 0 ? 1f / parameters.FadeInSeconds : 0f;
        playing.Stopping = false;
        playing.Loop = parameters.Loop;
        int serialId = ++m_Serial;
        m_Playing[serialId] = playing;
        Output.Play(serialId, assetName, EffectiveVolume(playing), parameters.Loop);
        return serialId;
    }

    public void StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        if (!m_Playing.TryGetValue(serialId, out var playing))
            return;
        if (fadeOutSeconds <= 0f)
        {
            m_Playing.Remove(serialId);
            m_Free.Push(playing);
            Output.Stop(serialId);
            return;
        }
        // The sound stays registered until Update brings its fade to 0. The speed assumes a full
        // fade, so a sound at 0.5 stopped over 2 s is silent after 1 s.
        playing.Stopping = true;
        playing.FadeSpeed = -1f / fadeOutSeconds;
    }

    public void StopAllSounds()
    {
        foreach (var (id, playing) in m_Playing)
        {
            Output.Stop(id);
            m_Free.Push(playing);
        }
        m_Playing.Clear();
    }

    internal void Update(float deltaTime)
    {
        foreach (var (id, playing) in m_Playing)
        {
            // A one-shot that ended is forgotten, so the list does not grow with every sound played.
            if (!playing.Loop && !Output.IsPlaying(id))
            {
                m_Finished.Add(id);
                continue;
            }
            if (playing.FadeSpeed != 0f)
            {
                playing.Fade = Math.Clamp(playing.Fade + playing.FadeSpeed * deltaTime, 0f, 1f);
                if (playing.Fade is 0f or 1f)
                    playing.FadeSpeed = 0f;
                if (playing.Stopping && playing.Fade == 0f)
                    m_Finished.Add(id);
            }
            Output.SetVolume(id, EffectiveVolume(playing));
        }
        foreach (int id in m_Finished)
        {
            // Output.Stop below also runs for one-shots that ended by themselves, so an output
            // must accept an id that is no longer playing.
            if (m_Playing.Remove(id, out var ended))
                m_Free.Push(ended);
            Output.Stop(id);
        }
        m_Finished.Clear();
    }

    /// <summary>
    /// Volume 0.8 in a group at 0.5, halfway through a fade, plays at 0.2. Mute only silences: the
    /// sound and its fade run on.
    /// </summary>
    private static float EffectiveVolume(Playing playing) =>
        playing.Group.Mute ? 0f : playing.Volume * playing.Group.Volume * playing.Fade;
}
