namespace Orvanta.Game.Platform;

/// <summary>The native advertising plug-in's static methods; it answers through <see cref="AppsFlyerCallbackManager"/>.</summary>
public interface INativePlugin
{
    void Call(string method, params string[] args);

    bool CallBool(string method, params string[] args);
}
