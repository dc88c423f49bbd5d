using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// Repeats while its button is held: every <see cref="triggerInterval"/> seconds of holding, <see cref="pressListener"/> fires.
/// The time held is kept across releases, so the first repeat of the next press can come early; a short tap fires nothing.
/// </summary>
public sealed class UIButtonPressTrigger : UIBehaviour
{
    private readonly UIButton m_Button;
    private bool m_Pressed;
    private float m_TriggerDelta;

    public UIButtonPressTrigger(UIButton button) : base(button, nameof(UIButtonPressTrigger)) => m_Button = button;

    public event Action? pressListener;

    public float triggerInterval { get; set; } = 0.1f;

    public bool IsPressed => m_Pressed;

    protected override void OnUpdate(float deltaTime)
    {
        bool pressed = m_Button.IsPressed;
        if (pressed != m_Pressed)
        {
            m_Pressed = pressed;
            Log.Error(pressed ? "OnPointerDown" : "OnPointerUp");
        }
        if (!m_Pressed)
            return;
        m_TriggerDelta += deltaTime;
        if (m_TriggerDelta < triggerInterval)
            return;
        m_TriggerDelta = 0f;
        pressListener?.Invoke();
    }
}
