/*
 * Builds the shared popup tree under a caller's root and hands back the parts a caller still has
 * to drive. Build is the only way to get an instance, since the constructor is private. The two
 * callbacks are wired to the buttons during the build, and the amount is left for the caller to
 * fill in.
 */
using System.Numerics;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Redeem;

/// <summary>The layout every collect-a-reward popup shares: veil, panel with a coloured header, a shining picture, the amount and a collect button.</summary>
public sealed class RewardPopup
{
    private RewardPopup(UILabel title, UIShining shine, UILabel value, UIButton collect)
    {
        Title = title;
        Shine = shine;
        Value = value;
        Collect = collect;
    }

    public UILabel Title { get; }
    public UIShining Shine { get; }
    public UILabel Value { get; }
    public UIButton Collect { get; }

    public static RewardPopup Build(UIElement root, string title, Color header, string picture, Color valueColor, string collectCaption, Color collectColor, Action onCollect, Action onClose)
    {
        UIBuild.Dim(root);
        var panel = UIBuild.Panel(root, "Panel", Placement.Center.Sized(540, 620));
        // The header is as wide as the panel (540), so the two sizes must change together.
        var top = panel.Add(new UIImage("Header") { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = header, GradientColor = header.Shade(-0.2f), Placement = Placement.Top.Sized(540, 110) });
        top.Pivot = new Vector2(0.5f, 0f);
        var titleLabel = UIBuild.Label(top, "Title", title, new TextStyle(38, UIStyle.TextLight, Bold: true));
        // Outline and gradient are derived from the one header colour, so a caller can't pass
        // shades that clash.
        titleLabel.OutlineColor = header.Shade(-0.35f);

        var reward = panel.Add(new UIElement("Reward") { Placement = Placement.Anchor(0.5f, 0.42f).Square(300) });
        var shine = new UIShining(reward);
        shine.Init(reward);
        UIBuild.Icon(reward, "Picture", picture, Placement.Center.Square(175));

        // Starts empty; nothing here sets the amount, so the caller writes it through Value.
        var value = UIBuild.Label(panel, "Value", string.Empty, new TextStyle(62, valueColor, Bold: true), Placement.Anchor(0.5f, 0.7f).Sized(460, 80));
        value.OutlineColor = valueColor.Shade(-0.3f);
        var collect = UIBuild.Button(panel, "Collect", collectCaption, new ButtonStyle(collectColor, Icons.Video, FontSize: 34), Placement.Bottom.At(0, -78).Sized(340, 96), onCollect);
        // Not exposed on the result: onClose is its only link to the caller.
        UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, Placement.TopRight.At(-6, 6).Square(64), onClose);
        return new RewardPopup(titleLabel, shine, value, collect);
    }
}
