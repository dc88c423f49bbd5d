/*
 * Maps the caller's serial ids to Raylib sound aliases, one alias for each sound started. Play
 * fetches the base sound by asset name from a cache, loading or generating it on first use, and
 * the alias gives that play its own volume and position over shared samples. Update has to run
 * regularly, because it is what notices that an alias has ended.
 */
using Orvanta.Engine.Sound;
using Raylib_cs;

namespace Orvanta.Desktop.Audio;

/// <summary>
/// Plays the engine's sounds through the audio device: a sound file under Assets when there is one
/// (.wav, .ogg, .mp3), otherwise a short generated chime for one-shot sounds. Looping sounds without a file stay silent.
/// </summary>
public sealed class RaylibSoundOutput(string assetRoot) : ISoundOutput, IDisposable
{
    private static readonly string[] s_Extensions = [".wav", ".ogg", ".mp3"];

    /// <summary>
    /// A null value records that the name gave no sound, so the disk is not searched again for it.
    /// </summary>
    private readonly Dictionary<string, Sound?> m_Loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (Sound Alias, bool Loop)> m_Playing = new();
    /// <summary>
    /// Filled and emptied within one Update; kept as a field so no list is allocated each frame.
    /// </summary>
    private readonly List<int> m_Finished = new();

    public void Play(int serialId, string assetName, float volume, bool loop)
    {
        if (GetSound(assetName, loop) is not Sound sound)
            return;
        Sound alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        m_Playing[serialId] = (alias, loop);
    }

    public void SetVolume(int serialId, float volume)
    {
        if (m_Playing.TryGetValue(serialId, out var playing))
            Raylib.SetSoundVolume(playing.Alias, volume);
    }

    public void Stop(int serialId)
    {
        if (!m_Playing.Remove(serialId, out var playing))
            return;
        Raylib.StopSound(playing.Alias);
        Raylib.UnloadSoundAlias(playing.Alias);
    }

    /// <summary>
    /// An ended one-shot still counts as playing until the next Update releases it; a loop counts
    /// until Stop.
    /// </summary>
    public bool IsPlaying(int serialId) => m_Playing.ContainsKey(serialId);

    /// <summary>Restarts loops and releases one-shots that ended; once per frame.</summary>
    public void Update()
    {
        foreach (var (serialId, playing) in m_Playing)
        {
            if (Raylib.IsSoundPlaying(playing.Alias))
                continue;
            if (playing.Loop)
                Raylib.PlaySound(playing.Alias);
            else
                m_Finished.Add(serialId);
        }
        foreach (int serialId in m_Finished)
            Stop(serialId);
        m_Finished.Clear();
    }

    public void Dispose()
    {
        // Aliases go before the base sounds, since they play from the samples those own.
        foreach (var playing in m_Playing.Values)
            Raylib.UnloadSoundAlias(playing.Alias);
        m_Playing.Clear();
        foreach (var sound in m_Loaded.Values)
        {
            if (sound is Sound loaded)
                Raylib.UnloadSound(loaded);
        }
        m_Loaded.Clear();
    }

    private Sound? GetSound(string assetName, bool loop)
    {
        if (m_Loaded.TryGetValue(assetName, out var cached))
            return cached;
        Sound? sound = null;
        string? file = FindFile(assetName);
        if (file != null)
            sound = Raylib.LoadSound(file);
        else if (!loop)
            sound = ToneGenerator.Chime(assetName);
        m_Loaded[assetName] = sound;
        return sound;
    }

    private string? FindFile(string assetName)
    {
        if (assetName.Contains("..", StringComparison.Ordinal))
            return null;
        string basePath = Path.Combine(assetRoot, assetName);
        // The order of s_Extensions decides: with both click.wav and click.ogg present, the .wav
        // is taken.
        return Array.ConvertAll(s_Extensions, e => basePath + e).FirstOrDefault(File.Exists);
    }
}
