using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Hosting;
using Orvanta.Engine.Input;
using Orvanta.Engine.UI;

namespace Orvanta.Desktop.Scripting;

/// <summary>
/// Plays a script one frame at a time, before each engine step. Taps go through the real input router:
/// press in one frame, release in the next. Commands that change nothing on screen run in the same frame as the next one.
/// A script's own wall clock moves by the fixed frame time, so timers replay exactly.
/// </summary>
public sealed class ScriptRunner(IReadOnlyList<ScriptCommand> commands, GameDriver driver, ManualClock? clock = null)
{
    private int m_Index;
    private int m_FramesLeft;
    private Vector2? m_PendingRelease;

    /// <summary>A file to save once this frame is drawn.</summary>
    public string? ScreenshotRequest { get; private set; }

    /// <summary>A window size to take before the next frame, as a player's drag of the window's edge would.</summary>
    public (int Width, int Height)? ResizeRequest { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>Feeds this frame's input; an error text when a command cannot run.</summary>
    public string? BeforeFrame()
    {
        ScreenshotRequest = null;
        ResizeRequest = null;
        clock?.Advance(TimeSpan.FromSeconds(ScriptParser.FrameTime));
        if (m_PendingRelease is Vector2 release)
        {
            driver.Host.Input.PointerUp(release);
            m_PendingRelease = null;
            return null;
        }
        if (m_FramesLeft > 0)
        {
            m_FramesLeft--;
            return null;
        }
        while (m_Index < commands.Count)
        {
            var command = commands[m_Index++];
            switch (command.Kind)
            {
                case ScriptCommandKind.Wait:
                case ScriptCommandKind.Frames:
                    if (command.Frames > 0)
                    {
                        m_FramesLeft = command.Frames - 1;
                        return null;
                    }
                    break;
                case ScriptCommandKind.Tap:
                    var element = driver.FindElement(command.Text);
                    if (element == null)
                        return $"script line {command.Line}: no visible element named '{command.Text}'";
                    Press(driver.ScreenPointOf(element));
                    return null;
                case ScriptCommandKind.TapXY:
                    Press(command.Point);
                    return null;
                case ScriptCommandKind.Drag:
                    Drag(command.Point, command.To);
                    return null;
                case ScriptCommandKind.Zoom:
                    driver.Host.Input.Scroll(command.Amount);
                    break;
                case ScriptCommandKind.Swipe:
                    driver.Host.Input.Swipe(command.Text);
                    break;
                case ScriptCommandKind.Key:
                    driver.Host.Input.KeyPressed(command.Text switch
                    {
                        "up" => GameKey.Up,
                        "down" => GameKey.Down,
                        "left" => GameKey.Left,
                        "right" => GameKey.Right,
                        "enter" => GameKey.Enter,
                        _ => GameKey.Back,
                    });
                    break;
                case ScriptCommandKind.Type:
                    foreach (char c in command.Text)
                        driver.Host.Input.TextInput(c);
                    break;
                case ScriptCommandKind.Screenshot:
                    ScreenshotRequest = command.Text;
                    return null;
                case ScriptCommandKind.Pause:
                    driver.Host.SetPaused(true);
                    break;
                case ScriptCommandKind.Resume:
                    driver.Host.SetPaused(false);
                    break;
                case ScriptCommandKind.Quit:
                    Finished = true;
                    return null;
                case ScriptCommandKind.LayoutCheck:
                    var screen = driver.Host.Screen;
                    var problems = LayoutCheck.Problems(driver.Host.UI, new Vector2(screen.Width, screen.Height));
                    if (problems.Count > 0)
                        return $"script line {command.Line}: layout-check at {screen.Width}x{screen.Height}: " + string.Join("; ", problems);
                    break;
                case ScriptCommandKind.Resize:
                    ResizeRequest = ((int)command.Point.X, (int)command.Point.Y);
                    return null;
                case ScriptCommandKind.Open:
                    string[] form = command.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    if (!driver.Host.Resource.HasAsset(form[0]) || !driver.Host.UI.HasUIGroup(form[1]))
                        return $"script line {command.Line}: no form '{form[0]}' in group '{form[1]}'";
                    driver.Host.UI.OpenUIForm(form[0], form[1]);
                    break;
            }
        }
        Finished = true;
        return null;
    }

    // A finger pressed, moved in even steps and lifted within one frame.
    private void Drag(Vector2 from, Vector2 to)
    {
        const int steps = 8;
        driver.Host.Input.PointerDown(from);
        for (int i = 1; i <= steps; i++)
            driver.Host.Input.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        driver.Host.Input.PointerUp(to);
    }

    private void Press(Vector2 point)
    {
        driver.Host.Input.PointerDown(point);
        m_PendingRelease = point;
    }
}
