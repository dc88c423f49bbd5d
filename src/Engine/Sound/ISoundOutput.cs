namespace Orvanta.Engine.Sound;

/// <summary>What plays sounds; the desktop supplies one, and without a device nothing is heard.</summary>
public interface ISoundOutput
{
    void Play(int serialId, string assetName, float volume, bool loop);
    void SetVolume(int serialId, float volume);
    void Stop(int serialId);

    /// <summary>False once a sound has ended (a silent output plays nothing, so its one-shots end at once).</summary>
    bool IsPlaying(int serialId);
}
