namespace Orvanta.Desktop.Scripting;

public enum ScriptCommandKind
{
    Wait,
    Frames,
    Tap,
    TapXY,
    Swipe,
    Key,
    Type,
    Screenshot,
    Pause,
    Resume,
    Quit,
    Open,
    Preset,
    Clock,
}
