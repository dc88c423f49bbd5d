namespace Orvanta.Game.Guide;

/// <summary>Waits a number of scaled seconds.</summary>
public sealed class GuideWaitSeconds(float seconds) : GuideWait
{
    private float m_Left = seconds;

    public override bool Done(float deltaTime)
    {
        m_Left -= deltaTime;
        return m_Left <= 0f;
    }
}
