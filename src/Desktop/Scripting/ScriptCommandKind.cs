/*
 * Names the command a script line holds; ScriptParser sets it from the verb.
 */
namespace Orvanta.Desktop.Scripting;

public enum ScriptCommandKind
{
    Wait,
    Frames,
    Tap,
    TapXY,
    Swipe,
    Drag,
    Zoom,
    Key,
    Type,
    Screenshot,
    Pause,
    Resume,
    Quit,
    Open,
    LayoutCheck,
    Resize,
    Preset,
    Clock,
}
