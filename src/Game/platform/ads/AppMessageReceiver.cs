using Orvanta.Engine.Core;
using Orvanta.Engine.Scenes;

namespace Orvanta.Game.Platform;

/// <summary>
/// Receives the text messages of the app's own activity: "name:result", or a bare name with an empty result.
/// "ad" is a video answer; "permission" lets analytics start.
/// </summary>
public sealed class AppMessageReceiver : Component
{
    /// <summary>The activity's "permission" message.</summary>
    public event Action? PermissionReceived;

    public void ReceiveAppMessage(string msg)
    {
        if (string.IsNullOrEmpty(msg))
            return;
        Log.Error(msg);
        int colon = msg.IndexOf(':');
        string name = colon < 0 ? msg : msg[..colon];
        string result = colon < 0 ? string.Empty : msg[(colon + 1)..];
        switch (name)
        {
            case "ad":
                GetComponent<AdvertisementComponent>()?.OnRewardVideoFinished(result);
                break;
            case "permission":
                PermissionReceived?.Invoke();
                break;
        }
    }
}
