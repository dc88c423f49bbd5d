/*
 * Carries a sound change to subscribers of EventId; a Mute event has vol 0 when muted.
 */
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

public sealed class SoundEventArgs : GameEventArgs
{
    public static readonly int EventId = typeof(SoundEventArgs).GetHashCode();

    public override int Id => EventId;
    public SoundEventType type { get; init; }
    public float vol { get; init; }
}
