/*
 * Numbers the engine's events; each event class returns its constant as Id, and EventBus uses that
 * as the key to its handler lists. Values must stay distinct, since two kinds sharing one would
 * reach the same handlers. Subscribing to 1031, for example, delivers ShowEntitySuccessEventArgs.
 */
namespace Orvanta.Engine.Events;

/// <summary>Stable ids of the events the engine itself raises.</summary>
public static class EventIds
{
    public const int LoadSceneSuccess = 1001;
    public const int LoadSceneFailure = 1002;
    public const int UnloadSceneSuccess = 1003;
    public const int OpenUIFormSuccess = 1011;
    public const int OpenUIFormFailure = 1012;
    public const int CloseUIFormComplete = 1013;
    public const int LoadDataTableSuccess = 1021;
    public const int LoadDataTableFailure = 1022;
    public const int LoadDictionarySuccess = 1023;
    public const int LoadDictionaryFailure = 1024;
    public const int LoadConfigSuccess = 1025;
    public const int LoadConfigFailure = 1026;
    public const int ShowEntitySuccess = 1031;
    public const int ShowEntityFailure = 1032;
    public const int HideEntityComplete = 1033;
    public const int Sound = 1041;
    public const int WebRequestSuccess = 1051;
    public const int WebRequestFailure = 1052;
}
