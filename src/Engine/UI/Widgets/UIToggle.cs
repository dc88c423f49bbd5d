using Orvanta.Engine.Core;

namespace Orvanta.Engine.UI;

/// <summary>A button that flips between on and off; its check mark shows while on.</summary>
public class UIToggle : UIButton
{
    /// <summary>The sprite of the tick the toggle shows while on; the game's pictures say what it looks like.</summary>
    public const string CheckmarkSprite = "icon_check";

    private bool m_IsOn;
    private bool m_ShowCheckmark = true;

    public UIToggle(string name = "Toggle", bool isOn = false) : base(name)
    {
        Checkmark = Add(new UIImage("Checkmark") { Sprite = CheckmarkSprite, PreserveAspect = true });
        Checkmark.Stretch();
        Checkmark.SizeDelta = new(-12, -12);
        SetIsOnWithoutNotify(isOn);
    }

    public event Action<bool>? ValueChanged;

    public UIImage Checkmark { get; }

    /// <summary>False for switches that show their state by colour or by their own icon.</summary>
    public bool ShowCheckmark
    {
        get => m_ShowCheckmark;
        set
        {
            m_ShowCheckmark = value;
            Checkmark.Visible = m_IsOn && value;
        }
    }

    /// <summary>Background colours for the two states; null keeps <see cref="UIGraphic.Color"/>.</summary>
    public Color? OnColor { get; set; }
    public Color? OffColor { get; set; }

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (value == m_IsOn)
                return;
            SetIsOnWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    protected override Color BaseColor => (m_IsOn ? OnColor : OffColor) ?? Color;

    public void SetIsOnWithoutNotify(bool isOn)
    {
        m_IsOn = isOn;
        Checkmark.Visible = isOn && m_ShowCheckmark;
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
