namespace Orvanta.Game.Guide;

/// <summary>Polls a condition at once and then every interval.</summary>
public sealed class GuideWaitUntil(Func<bool> condition, float interval) : GuideWait
{
    private float m_Elapsed;
    private bool m_Checked;

    public override bool Done(float deltaTime)
    {
        m_Elapsed += deltaTime;
        if (m_Checked && m_Elapsed < interval)
            return false;
        m_Checked = true;
        m_Elapsed = 0f;
        return condition();
    }
}
