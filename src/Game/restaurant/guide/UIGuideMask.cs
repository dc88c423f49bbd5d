using Orvanta.Engine.UI;

namespace Orvanta.Game.Guide;

/// <summary>The tutorial's shield over the screen controls: shown while blocking, with the holes its step cuts.</summary>
public sealed class UIGuideMask : UIElement
{
    private readonly HoleMask m_HoleMask;

    public UIGuideMask(string name = "Mask") : base(name)
    {
        Stretch();
        m_HoleMask = Add(new HoleMask());
        Visible = false;
    }

    public HoleMask HoleMask => m_HoleMask;

    /// <summary>Shows or hides the layer; hiding also clears the holes.</summary>
    public bool Block
    {
        get => Visible;
        set
        {
            Visible = value;
            if (!value)
                ClearHole();
        }
    }

    public void SetHoleImage(params Rect[] holes) => m_HoleMask.SetHoles(holes);

    public void SetHoleImage(Rect hole) => m_HoleMask.SetHoles([hole]);

    public void ClearHole() => m_HoleMask.ClearHoles();
}
