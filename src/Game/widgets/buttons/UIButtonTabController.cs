using Orvanta.Engine.UI;

namespace Orvanta.Game.Widgets;

/// <summary>
/// A tab bar: clicking a tab selects it. The selected tab is the one button that is not interactable,
/// so at start the tab the layout left not interactable is the selected one.
/// </summary>
public sealed class UIButtonTabController : UIBehaviour
{
    private readonly List<UIButton> m_Buttons;

    public UIButtonTabController(UIElement host, IEnumerable<UIButton> buttons) : base(host, nameof(UIButtonTabController))
    {
        m_Buttons = new List<UIButton>(buttons);
        foreach (var button in m_Buttons)
            button.Clicked += () => SelectButton(button);
    }

    public event Action<UIButton>? OnNav;

    public IReadOnlyList<UIButton> Buttons => m_Buttons;

    public UIButton? Selected { get; private set; }

    public void SelectButton(UIButton button)
    {
        if (button == Selected)
            return;
        foreach (var other in m_Buttons)
            other.Interactable = other != button;
        Selected = button;
        OnNav?.Invoke(button);
    }

    /// <summary>False for an index outside the bar.</summary>
    public bool SelectButton(int index)
    {
        if (index < 0 || index >= m_Buttons.Count)
            return false;
        SelectButton(m_Buttons[index]);
        return true;
    }

    protected override void Start()
    {
        var marked = m_Buttons.Find(button => !button.Interactable);
        if (marked != null)
            SelectButton(marked);
    }
}
