namespace Orvanta.Game.Platform;

/// <summary>Setting keys of the desktop stand-in for the native plug-in.</summary>
public static class SimulatedPluginSettings
{
    public const string RemoteSwitch = "Simulated.RemoteSwitch";
    public const string InviteCode = "Simulated.InviteCode";
    public const string VideosUnavailable = "Simulated.VideosUnavailable";
}
