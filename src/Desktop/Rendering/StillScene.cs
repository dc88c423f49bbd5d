using System.Numerics;
using Orvanta.Engine.Rendering;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Decides, frame by frame, which opaque shapes the kept scene picture holds. A shape settles once it has been drawn
/// exactly the same (shape, detail, lighting, colour and world matrix) for <see cref="SettleFrames"/> frames; the
/// picture holds settled shapes and stays only while the view is the same and every shape in it is seen again
/// unchanged. Anything moved, recoloured, hidden, destroyed or out of view, a camera move or a window resize
/// therefore drops it: the comparison is with what would be drawn, so no change can leave a stale picture on screen.
/// </summary>
public sealed class StillScene
{
    /// <summary>Half a second at 60 frames a second: a shape that pauses only briefly is not worth a new picture.</summary>
    public const int SettleFrames = 30;

    private readonly Dictionary<MeshRenderer, ShapeHistory> m_Histories = new(ReferenceEqualityComparer.Instance);
    // Histories of shapes gone, for new ones: an island's visitors coming and going allocate nothing.
    private readonly Stack<ShapeHistory> m_Spare = new();
    private int m_Frame;
    private SceneView m_LastView;
    private SceneView m_PictureView;
    private bool m_HasPicture;
    private int m_InPicture;
    // This frame's counts, from the shapes seen so far.
    private int m_InPictureUnchanged;
    private bool m_PictureChanged;
    private int m_Settled;
    private int m_SettledOutside;
    private int m_Outside;
    private int m_Seen;

    public void BeginFrame()
    {
        m_Frame++;
        m_InPictureUnchanged = 0;
        m_PictureChanged = false;
        m_Settled = 0;
        m_SettledOutside = 0;
        m_Outside = 0;
        m_Seen = 0;
    }

    /// <summary>Notes an opaque shape this frame draws; its history tells, after <see cref="EndFrame"/>, whether the picture holds it.</summary>
    public ShapeHistory See(MeshRenderer renderer, MeshBatchKey key, in Matrix4x4 tintedTransform)
    {
        bool first = !m_Histories.TryGetValue(renderer, out var history);
        if (first)
        {
            history = m_Spare.Count > 0 ? m_Spare.Pop() : new ShapeHistory();
            m_Histories.Add(renderer, history);
        }
        bool same = history!.See(key, tintedTransform, first);
        history.LastSeenFrame = m_Frame;
        m_Seen++;
        if (history.InPicture)
        {
            if (same)
                m_InPictureUnchanged++;
            else
                m_PictureChanged = true;
        }
        bool settled = history.SameFrames >= SettleFrames;
        if (settled)
            m_Settled++;
        if (!history.InPicture)
        {
            m_Outside++;
            if (settled)
                m_SettledOutside++;
        }
        return history;
    }

    /// <summary>
    /// After every opaque shape of the frame is seen: how the frame draws them. The picture is drawn again when it
    /// no longer holds and the view stood still since the last frame with shapes settled, or when most of what is
    /// drawn outside it has settled since; while the view moves no picture is kept.
    /// </summary>
    public ScenePass EndFrame(in SceneView view)
    {
        bool viewStill = view == m_LastView;
        m_LastView = view;
        bool holds = m_HasPicture && view == m_PictureView && !m_PictureChanged && m_InPictureUnchanged == m_InPicture;
        if (holds && !(viewStill && m_SettledOutside * 2 > m_Outside))
        {
            // Shapes come and go while the picture holds (an island's visitors): their histories must not pile up;
            // gone ones are let go soon, for the shapes that come next.
            if (m_Histories.Count > m_Seen + 2 * SettleFrames)
                ForgetGone();
            return ScenePass.Reuse;
        }
        bool redraw = viewStill && m_Settled > 0;
        m_HasPicture = redraw;
        m_PictureView = view;
        m_InPicture = 0;
        // One pass: each history is placed in or out of the new picture, and let go when gone; removing while
        // enumerating is allowed for a dictionary.
        foreach (var (renderer, history) in m_Histories)
        {
            history.InPicture = redraw && history.LastSeenFrame == m_Frame && history.SameFrames >= SettleFrames;
            if (history.InPicture)
                m_InPicture++;
            else if (IsGone(history))
                LetGo(renderer, history);
        }
        return redraw ? ScenePass.Redraw : ScenePass.Live;
    }

    /// <summary>How many shapes' histories are kept; those of shapes gone for a while are let go, and their renderers with them.</summary>
    public int Remembered => m_Histories.Count;

    private bool IsGone(ShapeHistory history) => m_Frame - history.LastSeenFrame > SettleFrames && !history.InPicture;

    private void ForgetGone()
    {
        foreach (var (renderer, history) in m_Histories)
        {
            if (IsGone(history))
                LetGo(renderer, history);
        }
    }

    private void LetGo(MeshRenderer renderer, ShapeHistory history)
    {
        m_Histories.Remove(renderer);
        m_Spare.Push(history);
    }
}
