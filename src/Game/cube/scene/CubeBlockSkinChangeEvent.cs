/*
 * Carries the chosen skin id; the Id it reports comes from the type's hash code, which may differ
 * between runs.
 */
using Orvanta.Engine.Events;

namespace com.tavrin.Orvanta;

/// <summary>The player chose another block skin.</summary>
public sealed class CubeBlockSkinChangeEvent : GameEventArgs
{
    public static readonly int EventId = typeof(CubeBlockSkinChangeEvent).GetHashCode();

    public CubeBlockSkinChangeEvent(int skinId) => this.skinId = skinId;

    public override int Id => EventId;

    public int skinId { get; }
}
