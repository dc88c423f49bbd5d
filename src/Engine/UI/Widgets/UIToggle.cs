namespace Orvanta.Engine;

/// <summary>A button that flips between on and off; its check mark shows while on.</summary>
public class UIToggle : UIButton
{
    private bool m_IsOn;

    public UIToggle(string name = "Toggle", bool isOn = false) : base(name)
    {
        Checkmark = Add(new UIImage("Checkmark") { Sprite = Icons.Check, PreserveAspect = true });
        Checkmark.Stretch();
        Checkmark.SizeDelta = new(-12, -12);
        SetIsOnWithoutNotify(isOn);
    }

    public event Action<bool>? ValueChanged;

    public UIImage Checkmark { get; }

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
        Checkmark.Visible = isOn;
    }

    protected override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
