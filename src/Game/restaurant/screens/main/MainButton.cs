using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Screens;

/// <summary>The main screen's round buttons: a coloured disc with its icon and a short caption under it.</summary>
public static class MainButton
{
    public const float Size = 150f;

    /// <summary>The button at a placement's anchor and position; its size is always <see cref="Size"/>.</summary>
    public static UIButton Build(UIElement parent, string name, string icon, Color color, string caption, Placement at, Action onClick)
    {
        var button = UIBuild.IconButton(parent, name, icon, color, at.Square(Size), onClick);
        button.OutlineColor = Color.White;
        button.OutlineWidth = 6;
        var label = UIBuild.Label(button, name + "Caption", caption, new TextStyle(34, UIStyle.TextLight, Bold: true), Placement.Bottom.At(0, 22).Sized(220, 50));
        label.OutlineColor = color.Shade(-0.5f);
        label.OutlineWidth = 3;
        return button;
    }

    /// <summary>A small red dot at the button's corner that says something is waiting.</summary>
    public static UIImage Badge(UIButton button)
    {
        var badge = button.Add(new UIImage(button.Name + "Badge") { Shape = ImageShape.Circle, Color = UIStyle.Red, OutlineColor = Color.White, OutlineWidth = 4, PreserveAspect = true, Placement = Placement.TopRight.At(-22, 22).Square(40) });
        badge.Visible = false;
        return badge;
    }

    /// <summary>A pill beside the button for a count-down, towards the middle of the screen (side +1 right, -1 left).</summary>
    public static UILabel CountDown(UIButton button, int side)
    {
        var pill = button.Add(new UIImage(button.Name + "Timer") { Shape = ImageShape.RoundedRect, CornerRadius = 22, Color = UIStyle.Pill, Placement = Placement.Anchor(side > 0 ? 1f : 0f, 0.5f).At(side * 100, 0).Sized(190, 50) });
        var text = UIBuild.Label(pill, button.Name + "TimerText", string.Empty, new TextStyle(30, UIStyle.Gold, Bold: true));
        text.SizeDelta = new Vector2(-16, 0);
        pill.Visible = false;
        return text;
    }
}
