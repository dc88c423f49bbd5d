/*
 * Options for one PlaySound call, read when the sound starts, so later edits do not reach it.
 */
namespace Orvanta.Engine.Sound;

public sealed class PlaySoundParams
{
    public int Priority { get; set; }
    public bool Loop { get; set; }
    public float VolumeInSoundGroup { get; set; } = 1f;
    public float FadeInSeconds { get; set; }
    public float SpatialBlend { get; set; }
}
