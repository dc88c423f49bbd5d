/*
 * Mute and volume shared by a group's sounds, read afresh at each SoundManager update.
 */
namespace Orvanta.Engine.Sound;

public sealed class SoundGroup(string name)
{
    public string Name { get; } = name;
    public bool Mute { get; set; }
    public float Volume { get; set; } = 1f;
}
