using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvanta.Desktop.Rendering;

/// <summary>
/// Raylib refills its one vertex buffer several times a frame (around the 3D pass, at each clip and blend change);
/// a software renderer must then finish drawing the frame so far before every refill. Rotating through several
/// buffers lets it go on drawing while the next one fills.
/// </summary>
public sealed unsafe class RotatingBatch : IDisposable
{
    private RenderBatch* m_Batch;

    public RotatingBatch(int buffers, int quadsPerBuffer)
    {
        m_Batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *m_Batch = Rlgl.LoadRenderBatch(buffers, quadsPerBuffer);
        Rlgl.SetRenderBatchActive(m_Batch);
    }

    /// <summary>Goes back to Raylib's own batch; call while the window is still open.</summary>
    public void Dispose()
    {
        if (m_Batch == null)
            return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*m_Batch);
        NativeMemory.Free(m_Batch);
        m_Batch = null;
    }
}
