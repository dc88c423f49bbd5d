/*
 * Names the sound change a SoundEventArgs reports; Unknown is the default.
 */
namespace Orvanta.Game.Sound;

public enum SoundEventType
{
    Unknown = 0,
    Start = 1,
    Stop = 2,
    Mute = 3,
}
