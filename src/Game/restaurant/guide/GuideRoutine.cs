namespace Orvanta.Game.Guide;

/// <summary>Steps a script written as an iterator: each yielded wait holds it until done, null holds it one frame.</summary>
public sealed class GuideRoutine(IEnumerator<GuideWait?> script)
{
    private GuideWait? m_Wait;

    public bool Running { get; private set; } = true;

    public void Step(float deltaTime)
    {
        if (!Running)
            return;
        if (m_Wait != null && !m_Wait.Done(deltaTime))
            return;
        while (true)
        {
            if (!script.MoveNext())
            {
                Running = false;
                m_Wait = null;
                script.Dispose();
                return;
            }
            m_Wait = script.Current;
            if (m_Wait == null || !m_Wait.Done(0f))
                return;
        }
    }

    public void Stop()
    {
        if (!Running)
            return;
        Running = false;
        script.Dispose();
    }
}
