/*
 * Keeps one value from 0 to 1 and mirrors it in the fill amount of one child image and the anchor
 * of another. Pointer presses and drags go through TrackPointer to the Value setter, which clamps,
 * skips unchanged values, updates the children and then raises ValueChanged. SetValueWithoutNotify
 * does the same update silently, and the constructor uses it to set the starting state.
 */
using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// A horizontal bar with a value from 0 to 1: a fill from the left and an optional handle.
/// With <see cref="Draggable"/> off it is a progress bar that ignores the pointer.
/// </summary>
public class UISlider : UIElement
{
    private float m_Value;

    public UISlider(string name = "Slider") : base(name)
    {
        RaycastTarget = true;
        Background = Add(new UIImage("Background") { Shape = ImageShape.RoundedRect, Color = Color.FromHex(0x2A2F4A, 0.35f) });
        Background.Stretch();
        Fill = Add(new UIImage("Fill") { Shape = ImageShape.RoundedRect, Color = Color.FromHex(0x52D17C), FillMethod = FillMethod.Horizontal });
        Fill.Stretch();
        Handle = Add(new UIImage("Handle") { Shape = ImageShape.Circle, PreserveAspect = true, Color = Color.White, ShadowColor = Color.Black.WithAlpha(0.25f), ShadowOffset = new(0, 3) });
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(0, 0.5f);
        Handle.SizeDelta = new(44, 44);
        SetValueWithoutNotify(0f);
    }

    public event Action<float>? ValueChanged;

    public UIImage Background { get; }
    public UIImage Fill { get; }
    /// <summary>
    /// Placed by its anchors, so code that moves it directly is overridden at the next value
    /// change.
    /// </summary>
    public UIImage Handle { get; }

    /// <summary>Off turns the slider into a progress bar that lets pointers through.</summary>
    public bool Draggable { get => RaycastTarget; set => RaycastTarget = value; }

    public float Value
    {
        get => m_Value;
        set
        {
            float clamped = Math.Clamp(value, 0f, 1f);
            // Compared after clamping, so dragging on past an end, where the value stays at 1,
            // raises no further events.
            if (clamped == m_Value)
                return;
            SetValueWithoutNotify(clamped);
            ValueChanged?.Invoke(clamped);
        }
    }

    public Color FillColor { get => Fill.Color; set => Fill.Color = value; }
    public Color HandleColor { get => Handle.Color; set => Handle.Color = value; }
    public Color BackgroundColor { get => Background.Color; set => Background.Color = value; }

    public bool ShowHandle { get => Handle.Visible; set => Handle.Visible = value; }

    /// <summary>
    /// Follows Draggable, which is stored in RaycastTarget, so one switch governs both hit testing
    /// and dragging.
    /// </summary>
    public override bool HandlesDrag => Draggable;

    public void SetValueWithoutNotify(float value)
    {
        m_Value = Math.Clamp(value, 0f, 1f);
        Fill.FillAmount = m_Value;
        // The anchor is a fraction of the slider's width, so 0.25 keeps the handle a quarter along
        // even after a resize.
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(m_Value, 0.5f);
    }

    public override void OnPointerDown(PointerEvent e) => TrackPointer(e);

    public override void OnDrag(PointerEvent e) => TrackPointer(e);

    private void TrackPointer(PointerEvent e)
    {
        float width = LocalRect.Width;
        // A slider without width is skipped to avoid dividing by zero. At width 200, a local X of
        // 50 gives 0.25, and 230 gives 1.15, which the setter clamps to 1.
        if (width > 0)
            Value = WorldToLocal(e.Position).X / width;
    }
}
