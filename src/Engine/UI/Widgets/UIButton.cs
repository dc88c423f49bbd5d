using System.Numerics;
using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>
/// An image that clicks. A click needs the press and the release on the button without a drag in between.
/// While held it shrinks a little and darkens; when not <see cref="UIElement.Interactable"/> it is greyed and takes no pointers.
/// </summary>
public class UIButton : UIImage
{
    private const float PressedScale = 0.94f;
    private const float PressSpeed = 14f;

    private bool m_Held;
    private float m_Press;

    public UIButton(string name = "Button") : base(name)
    {
        RaycastTarget = true;
        Shape = ImageShape.RoundedRect;
    }

    public event Action? Clicked;

    public bool IsPressed => m_Held && Interactable;

    /// <summary>The colour drawn while the button is not interactable; null greys <see cref="UIGraphic.Color"/>.</summary>
    public Color? DisabledColor { get; set; }

    public override Color StateColor(Color color)
    {
        if (!Interactable)
            return DisabledColor ?? Grey(color);
        return m_Press <= 0f ? color : color.Shade(-0.18f * m_Press);
    }

    public override Vector2 VisualScale => new(1f - (1f - PressedScale) * m_Press);

    public override void Update(float deltaTime)
    {
        float target = IsPressed ? 1f : 0f;
        float step = PressSpeed * deltaTime;
        m_Press = m_Press < target ? MathF.Min(target, m_Press + step) : MathF.Max(target, m_Press - step);
    }

    public override void OnPointerDown(PointerEvent e) => m_Held = true;

    public override void OnPointerUp(PointerEvent e) => m_Held = false;

    public override void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
            OnClick();
    }

    /// <summary>Clicks the button as a tap would, for keyboard shortcuts and scripted flows.</summary>
    public void Click()
    {
        if (Interactable && VisibleInHierarchy)
            OnClick();
    }

    protected virtual void OnClick() => Clicked?.Invoke();

    private static Color Grey(Color color)
    {
        float luminance = color.R * 0.3f + color.G * 0.59f + color.B * 0.11f;
        var grey = new Color(luminance, luminance, luminance, color.A);
        return Color.Lerp(color, grey, 0.8f).Shade(-0.1f);
    }
}
