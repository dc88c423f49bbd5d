using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Engine.Input;

/// <summary>
/// Routes window input: presses on screens go to the element under the pointer (click, drag);
/// presses elsewhere become scene taps, drags and swipes. Keys give swipes, the back action and typed text.
/// Window coordinates are pixels, Y down.
/// </summary>
public sealed class InputRouter(UIFormManager ui)
{
    private const float DragThresholdPixels = 10f;

    private readonly PointerEvent m_Event = new();
    private UIElement? m_Pressed;
    private UIForm? m_PressedForm;
    private UIElement? m_DragTarget;
    private bool m_PointerDown;
    private bool m_Moved;
    private Vector2 m_DownScreen;
    private Vector2 m_LastScreen;

    /// <summary>A swipe on the scene ("N", "S", "E", "W"), from the pointer or the arrow keys.</summary>
    public event Action<string>? Swiped;
    /// <summary>A press and release on the scene without movement, in window pixels.</summary>
    public event Action<Vector2>? SceneTapped;
    /// <summary>A pointer drag on the scene, delta in window pixels.</summary>
    public event Action<Vector2>? SceneDragged;
    /// <summary>Zoom steps (mouse wheel, pinch): positive zooms in.</summary>
    public event Action<float>? Zoomed;
    public event Action? BackPressed;

    public IKeyboardTarget? Focused { get; private set; }

    public bool IsPointerDown => m_PointerDown;

    public void PointerDown(Vector2 screen)
    {
        m_PointerDown = true;
        m_Moved = false;
        m_DownScreen = m_LastScreen = screen;
        m_DragTarget = null;
        var hit = ui.HitTest(screen);
        if (hit?.Element.PassesPressesToScene == true)
            hit = null;
        m_Pressed = hit?.Element;
        m_PressedForm = hit?.Form;
        var target = m_Pressed as IKeyboardTarget;
        if (target != Focused)
            Focus(target);
        if (hit is { } h)
        {
            Fill(h.GroupPoint, h.GroupPoint, Vector2.Zero, false);
            h.Element.OnPointerDown(m_Event);
        }
    }

    public void PointerMove(Vector2 screen)
    {
        if (!m_PointerDown)
            return;
        Vector2 delta = screen - m_LastScreen;
        m_LastScreen = screen;
        if (!m_Moved && Vector2.Distance(screen, m_DownScreen) >= DragThresholdPixels)
        {
            m_Moved = true;
            if (m_Pressed != null)
            {
                m_DragTarget = FindDragHandler(m_Pressed);
                if (m_DragTarget != null)
                {
                    FillFor(m_PressedForm!, screen, delta, true);
                    m_DragTarget.OnBeginDrag(m_Event);
                }
            }
        }
        if (!m_Moved)
            return;
        if (m_Pressed == null)
            SceneDragged?.Invoke(delta);
        else if (m_DragTarget != null)
        {
            FillFor(m_PressedForm!, screen, delta, true);
            m_DragTarget.OnDrag(m_Event);
        }
    }

    public void PointerUp(Vector2 screen)
    {
        if (!m_PointerDown)
            return;
        PointerMove(screen);
        m_PointerDown = false;
        if (m_Pressed == null)
        {
            string? swipe = SwipeRecognizer.Recognize(m_DownScreen, screen, Screen.Width);
            if (swipe != null)
                Swiped?.Invoke(swipe);
            else if (!m_Moved)
                SceneTapped?.Invoke(screen);
            return;
        }
        var pressed = m_Pressed;
        var form = m_PressedForm!;
        m_Pressed = null;
        m_PressedForm = null;
        FillFor(form, screen, Vector2.Zero, m_Moved);
        if (m_DragTarget != null)
        {
            m_DragTarget.OnEndDrag(m_Event);
            m_DragTarget = null;
        }
        pressed.OnPointerUp(m_Event);
        if (!m_Moved && ui.HitTest(screen)?.Element == pressed)
            pressed.OnPointerClick(m_Event);
    }

    public void Scroll(float amount) => Zoomed?.Invoke(amount);

    /// <summary>A wheel turn with the pointer at a window point: an element under it that scrolls takes it, else it zooms.</summary>
    public void Scroll(float amount, Vector2 screen)
    {
        for (var e = ui.HitTest(screen)?.Element; e != null; e = e.Parent)
        {
            if (e.OnScroll(amount))
                return;
        }
        Zoomed?.Invoke(amount);
    }

    public void Swipe(string direction) => Swiped?.Invoke(direction);

    public void KeyPressed(GameKey key)
    {
        if (Focused != null)
        {
            Focused.OnKey(key);
            // Enter and Back finish typing, as the done and back keys of a phone keyboard do.
            if (key is GameKey.Enter or GameKey.Back)
                Focus(null);
            return;
        }
        switch (key)
        {
            case GameKey.Up: Swiped?.Invoke("N"); break;
            case GameKey.Down: Swiped?.Invoke("S"); break;
            case GameKey.Left: Swiped?.Invoke("W"); break;
            case GameKey.Right: Swiped?.Invoke("E"); break;
            case GameKey.Back: BackPressed?.Invoke(); break;
        }
    }

    public void TextInput(char character) => Focused?.OnTextInput(character);

    public void Focus(IKeyboardTarget? target)
    {
        if (Focused == target)
            return;
        Focused?.OnFocusChanged(false);
        Focused = target;
        target?.OnFocusChanged(true);
    }

    private static UIElement? FindDragHandler(UIElement element)
    {
        for (var e = element; e != null; e = e.Parent)
        {
            if (e.HandlesDrag)
                return e;
        }
        return null;
    }

    private void FillFor(UIForm form, Vector2 screen, Vector2 screenDelta, bool dragging)
    {
        var group = form.UIGroup;
        Fill(group.ScreenToGroup(screen), group.ScreenToGroup(m_DownScreen), screenDelta / group.PixelScale, dragging);
    }

    private void Fill(Vector2 position, Vector2 press, Vector2 delta, bool dragging)
    {
        m_Event.Position = position;
        m_Event.PressPosition = press;
        m_Event.Delta = delta;
        m_Event.Dragging = dragging;
    }
}
