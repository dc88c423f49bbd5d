/*
 * Carries a sound change to subscribers; SoundExtension.Mute sends vol 0 when muted, otherwise 1.
 */
using Orvanta.Engine.Events;

namespace Orvanta.Game.Sound;

public sealed class SoundEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(SoundEventArgs).GetHashCode();

    public override int Id => EventId;
    public SoundEventType type { get; init; }
    public float vol { get; init; }
}
