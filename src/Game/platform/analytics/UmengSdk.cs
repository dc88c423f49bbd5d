namespace Orvanta.Game.Platform;

/// <summary>
/// The desktop's stand-in for the outside analytics SDK that some screens call directly. Its calls go to the same
/// JSON-lines back-end as the manager's events; without one attached they go nowhere.
/// </summary>
public static class UmengSdk
{
    public const string Channel = "default";
    public const string UserLevelEvent = "user_level";
    public const string LevelStartEvent = "level_start";
    public const string LevelFinishEvent = "level_finish";

    public static AnalysisJsonLines? Sink { get; set; }

    public static void Event(string eventId) => Sink?.Write(eventId, string.Empty, null, 0);

    public static void Event(string eventId, string label) => Sink?.Write(eventId, label, null, 0);

    public static void SetUserLevel(int level) => Sink?.Write(UserLevelEvent, string.Empty, "level", level);

    public static void StartLevel(string level) => Sink?.Write(LevelStartEvent, level, null, 0);

    public static void FinishLevel(string level) => Sink?.Write(LevelFinishEvent, level, null, 0);
}
