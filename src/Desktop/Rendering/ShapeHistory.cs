using System.Numerics;

namespace Orvanta.Desktop.Rendering;

/// <summary>How one opaque shape was last drawn, for how many frames since it last changed, and whether the kept picture holds it.</summary>
public sealed class ShapeHistory
{
    public MeshBatchKey Key { get; private set; }

    public Matrix4x4 TintedTransform { get; private set; }

    /// <summary>Frames in a row it was drawn exactly so.</summary>
    public int SameFrames { get; private set; }

    public int LastSeenFrame { get; set; }

    public bool InPicture { get; set; }

    /// <summary>Records this frame's look; false when it differs from the last one (or is the first).</summary>
    public bool See(MeshBatchKey key, in Matrix4x4 tintedTransform, bool first)
    {
        if (!first && key == Key && tintedTransform == TintedTransform)
        {
            SameFrames++;
            return true;
        }
        Key = key;
        TintedTransform = tintedTransform;
        SameFrames = 0;
        return false;
    }
}
