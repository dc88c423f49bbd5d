/*
 * Builds an on/off switch from a track button, a knob and a label, and keeps its state in IsOn. A
 * tap and the owner's code both go through Set, whose animate flag also decides whether the owner
 * hears of the change. The constructor leaves the label empty and the track uncoloured, so the
 * owner must call Set once before the switch is seen.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Screens;

/// <summary>An on/off switch: its knob slides across in 0.2 s and the track reads "ON" or "OFF".</summary>
public sealed class UISettingSwitch
{
    public const float SlideSeconds = 0.2f;
    /// <summary>
    /// Distance of the knob from the track's centre: 70 plus half of the 84 wide knob is 112, which
    /// leaves 8 of the track's half width of 120.
    /// </summary>
    public const float Travel = 70f;

    private readonly UIButton m_Track;
    private readonly UIImage m_Knob;
    private readonly UILabel m_Text;
    private readonly Action<bool> m_Changed;

    public UISettingSwitch(UIElement parent, string name, float y, Action<bool> changed)
    {
        m_Changed = changed;
        m_Track = parent.Add(new UIButton(name) { Shape = ImageShape.RoundedRect, CornerRadius = 50, ShadowColor = UIStyle.Shadow, Placement = Placement.TopRight.At(-190, y).Sized(240, 100) });
        m_Text = UIBuild.Label(m_Track, name + "Text", string.Empty, new TextStyle(38, UIStyle.TextLight, Bold: true));
        m_Knob = m_Track.Add(new UIImage(name + "Knob") { Shape = ImageShape.Circle, Color = Color.White, ShadowColor = UIStyle.Shadow, PreserveAspect = true, Placement = Placement.Center.Square(84) });
        m_Track.Clicked += () => Set(!IsOn, animate: true);
    }

    public bool IsOn { get; private set; }

    public string Text => m_Text.Text;

    public void Set(bool isOn, bool animate)
    {
        bool changed = isOn != IsOn;
        IsOn = isOn;
        m_Track.Color = isOn ? UIStyle.Green : UIStyle.TextMuted;
        m_Text.Text = isOn ? "ON" : "OFF";
        // The text moves to the side opposite the knob, so the two do not cover each other.
        m_Text.AnchoredPosition = new Vector2(isOn ? -30 : 30, 0);
        var knobTo = new Vector2(isOn ? Travel : -Travel, 0);
        // A slide still running would go on writing the knob's position and undo the one set
        // below.
        GameEntry.Tween.Kill(m_Knob);
        if (animate)
            GameEntry.Tween.To(() => m_Knob.AnchoredPosition, v => m_Knob.AnchoredPosition = v, knobTo, SlideSeconds).SetTarget(m_Knob);
        else
            m_Knob.AnchoredPosition = knobTo;
        // Only an animated change is reported, so an owner can load a stored state with animate
        // off without having it written back. IsOn already holds the new value when the callback
        // runs.
        if (changed && animate)
            m_Changed(isOn);
    }
}
