/*
 * Gives the tutorial a real form whose upgrade button it can point at and whose close button it
 * can shield. Both are built in BuildLayout, so the properties are null until the form has been
 * laid out.
 */
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Tests.Guide;

/// <summary>A shop detail screen with an upgrade and a close button, on the restaurant's popup group.</summary>
[AssetPath(AssetPath)]
public sealed class FakeShopDetailForm : UGui
{
    public const string AssetPath = "Tests/Guide/ShopDetail";

    public UIButton UpgradeButton { get; private set; } = null!;
    public UIButton CloseButton { get; private set; } = null!;

    /// <summary>
    /// Static because the form is opened by its path, and read at each click, so it may be set
    /// before or after the form is built.
    /// </summary>
    public static Action? Upgrade { get; set; }

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root);
        var panel = UIBuild.Panel(Root, "Panel", Placement.Center.Square(900));
        UpgradeButton = UIBuild.Button(panel, "Upgrade", "Upgrade", new ButtonStyle(UIStyle.Green), Placement.Anchor(0.5f, 0.8f).Sized(420, 130), () => Upgrade?.Invoke());
        CloseButton = UIBuild.Button(panel, "CloseDetail", "Close", new ButtonStyle(UIStyle.Red), Placement.Anchor(0.9f, 0.08f).Square(110), CloseUI);
    }
}
