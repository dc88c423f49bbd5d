/*
 * Assembles a reward popup from UIBuild pieces and returns the parts its caller still needs. Build
 * is the way in, as the constructor is private. The caller fills Value, which starts empty, and
 * passes the actions for the collect and close buttons.
 */
using System.Numerics;
using Orvanta.Engine;

namespace com.tavrin;

/// <summary>The layout every collect-a-reward popup shares: veil, panel with a coloured header, a shining picture, the amount and a collect button.</summary>
public sealed class RewardPopup
{
    private RewardPopup(UIShining shine, UILabel value, UIButton collect)
    {
        Shine = shine;
        Value = value;
        Collect = collect;
    }

    public UIShining Shine { get; }
    public UILabel Value { get; }
    public UIButton Collect { get; }

    public static RewardPopup Build(UIElement root, string title, Color header, string picture, Color valueColor, string collectCaption, Color collectColor, Action onCollect, Action onClose)
    {
        UIBuild.Dim(root);
        var panel = UIBuild.Panel(root, "Panel", 0.5f, 0.5f, 0, 0, 540, 620);
        var top = panel.Add(new UIImage("Header") { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = header, GradientColor = header.Shade(-0.2f) });
        top.Place(0.5f, 0f, 0, 0, 540, 110);
        // With its pivot on the top edge the header covers 0 to 110 of the panel's height. The
        // reward box below is centred at 0.42 × 620 ≈ 260, so its 300 units begin at about 110,
        // just under the header.
        top.Pivot = new Vector2(0.5f, 0f);
        UIBuild.Label(top, "Title", title, 38, UIStyle.TextLight, bold: true).OutlineColor = header.Shade(-0.35f);

        var reward = panel.Add(new UIElement("Reward"));
        reward.Place(0.5f, 0.42f, 0, 0, 300, 300);
        var shine = new UIShining(reward);
        shine.Init(reward);
        UIBuild.Icon(reward, "Picture", picture, 0.5f, 0.5f, 0, 0, 175);

        var value = UIBuild.Label(panel, "Value", string.Empty, 62, valueColor, 0.5f, 0.7f, 0, 0, 460, 80, bold: true);
        value.OutlineColor = valueColor.Shade(-0.3f);
        // Anchored to the bottom edge and raised by 78: the centre lies at 620 - 78 = 542, which
        // leaves 30 units under a button 96 high.
        var collect = UIBuild.Button(panel, "Collect", collectCaption, collectColor, 0.5f, 1f, 0, -78, 340, 96, onCollect, Icons.Video, 34);
        UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, 1f, 0f, -6, 6, 64, onClose);
        return new RewardPopup(shine, value, collect);
    }
}
