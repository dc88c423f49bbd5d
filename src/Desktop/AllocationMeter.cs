namespace Orvanta.Desktop;

/// <summary>Counts managed bytes allocated per frame once the first frames (loading, first layouts) are behind.</summary>
public sealed class AllocationMeter(int warmupFrames = 60)
{
    private int m_Frames;
    private long m_Start;

    public int MeasuredFrames => Math.Max(0, m_Frames - warmupFrames);

    public void EndFrame()
    {
        m_Frames++;
        if (m_Frames == warmupFrames)
            m_Start = GC.GetAllocatedBytesForCurrentThread();
    }

    public double BytesPerFrame => MeasuredFrames == 0 ? 0 : (GC.GetAllocatedBytesForCurrentThread() - m_Start) / (double)MeasuredFrames;
}
