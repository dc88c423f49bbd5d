namespace Orvanta.Game.Platform;

/// <summary>The receiver of the plug-in's messages (a method name and one string), made on first use.</summary>
public sealed class AppsFlyerCallbackManager
{
    private static AppsFlyerCallbackManager? s_Instance;

    public static AppsFlyerCallbackManager Instance => s_Instance ??= new AppsFlyerCallbackManager();

    public event Action<string, string>? MessageReceived;

    public void SendMessage(string method, string argument) => MessageReceived?.Invoke(method, argument);

    internal static void Reset() => s_Instance = null;
}
