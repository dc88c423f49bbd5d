/*
 * Drives a GameHost from code by feeding its input router and stepping frames. Named taps go from
 * FindElement to ScreenPointOf to TapScreen, so they pass the same hit test as a real pointer.
 * Input calls are followed by a step, so the game processes them before the method returns.
 */
using System.Numerics;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Hosting;

/// <summary>Plays a game without a window: fixed-time frames, taps on named elements, swipes. Tests and scripts use it.</summary>
public sealed class GameDriver(GameHost host)
{
    public const float FrameTime = 1f / 60f;

    public GameHost Host { get; } = host;

    public void StepFrames(int frames, float frameTime = FrameTime)
    {
        for (int i = 0; i < frames; i++)
            Host.Step(frameTime);
    }

    /// <summary>
    /// Rounds up to whole frames; the small margin absorbs float error, so 0.1 s at 1/60 gives 6
    /// frames even if the division lands just above 6, while 0.11 s gives 7.
    /// </summary>
    public void StepSeconds(float seconds, float frameTime = FrameTime) =>
        StepFrames((int)MathF.Ceiling(seconds / frameTime - 1e-4f), frameTime);

    /// <summary>Steps until the condition holds; false when it did not within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float frameTime = FrameTime)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Host.Step(frameTime);
        }
        // Tests once more after the last step, so a condition met by that frame counts, and a
        // budget of 0 still tests once.
        return condition();
    }

    /// <summary>A visible element by name (or "Form/child/path") in the front-most form that has one.</summary>
    public UIElement? FindElement(string name)
    {
        var forms = new List<UIForm>();
        Host.UI.GetDrawOrder(forms);
        // Walks the draw order backwards because the front-most form is drawn last.
        for (int i = forms.Count - 1; i >= 0; i--)
        {
            var root = forms[i].Root;
            UIElement? found = name.StartsWith(root.Name + "/", StringComparison.Ordinal)
                ? root.Find(name[(root.Name.Length + 1)..])
                : FindVisible(root, name);
            // Covers what the search leaves unchecked, such as a hidden form root.
            if (found != null && found.VisibleInHierarchy)
                return found;
        }
        return null;
    }

    public Vector2 ScreenPointOf(UIElement element)
    {
        var form = FormOf(element) ?? throw new InvalidOperationException($"'{element.Name}' is not on an open form.");
        return form.UIGroup.GroupToScreen(element.WorldCenter);
    }

    /// <summary>Taps the element's centre through the real input path; false when no visible element has that name.</summary>
    public bool Tap(string name)
    {
        var element = FindElement(name);
        if (element == null)
            return false;
        Tap(element);
        return true;
    }

    public void Tap(UIElement element) => TapScreen(ScreenPointOf(element));

    /// <summary>
    /// Press and release each get a frame, so the game sees the pointer down before it goes up.
    /// </summary>
    public void TapScreen(Vector2 screen)
    {
        Host.Input.PointerDown(screen);
        Host.Step(FrameTime);
        Host.Input.PointerUp(screen);
        Host.Step(FrameTime);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 8)
    {
        Host.Input.PointerDown(from);
        // Starts at 1 so the last move lands exactly on the end point: with 8 frames the steps are
        // 1/8 to 8/8.
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Host.Step(FrameTime);
        }
        Host.Input.PointerUp(to);
        Host.Step(FrameTime);
    }

    /// <summary>
    /// Raises the swipe directly, with no pointer movement or recognition.
    /// </summary>
    public void Swipe(string direction)
    {
        Host.Input.Swipe(direction);
        Host.Step(FrameTime);
    }

    private UIForm? FormOf(UIElement element)
    {
        var root = element.Root;
        foreach (var form in Host.UI.GetAllLoadedUIForms())
        {
            if (form.Root == root)
                return form;
        }
        return null;
    }

    /// <summary>
    /// Searches depth first, skipping a hidden element's whole subtree; the starting element itself
    /// is not matched.
    /// </summary>
    private static UIElement? FindVisible(UIElement parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (!child.Visible)
                continue;
            if (child.Name == name)
                return child;
            var found = FindVisible(child, name);
            if (found != null)
                return found;
        }
        return null;
    }
}
