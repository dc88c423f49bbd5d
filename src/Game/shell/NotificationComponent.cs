namespace com.tavrin.Orvanta;

/// <summary>Local notifications; the game asks for them but none are shown.</summary>
public sealed class NotificationComponent
{
    public void AddNotification(DateTime time, string message)
    {
    }
}
