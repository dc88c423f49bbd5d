/*
 * Ignores each call and reports nothing as playing, so the next SoundManager update drops
 * one-shots, while loops stay registered until stopped.
 */
namespace Orvanta.Engine.Sound;

public sealed class SilentSoundOutput : ISoundOutput
{
    public void Play(int serialId, string assetName, float volume, bool loop)
    {
    }

    public void SetVolume(int serialId, float volume)
    {
    }

    public void Stop(int serialId)
    {
    }

    public bool IsPlaying(int serialId) => false;
}
