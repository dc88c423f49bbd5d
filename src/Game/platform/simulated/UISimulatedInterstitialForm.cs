/*
 * Covers the game with a card that goes away after ShowSeconds or when its close button is
 * pressed, whichever comes first. BuildLayout makes the controls and OnOpen starts the timer.
 * Nothing is reported back, so the code that opens it does not learn when it closes.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Platform;

/// <summary>The desktop's interstitial: a short full-screen card that closes itself or by its button.</summary>
[AssetPath(AssetPath)]
public sealed class UISimulatedInterstitialForm : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/SimulatedInterstitialForm";
    public const float ShowSeconds = 2.5f;

    public static void Open() => GameEntry.UI.OpenUIForm(AssetPath, "Top");

    protected override void BuildLayout()
    {
        // Stretched over the whole root and a raycast target, so touches beside the card land here
        // and not on the screens below.
        var backdrop = Root.Add(new UIImage("Backdrop") { Color = new Color(0.04f, 0.03f, 0.1f, 0.92f), RaycastTarget = true });
        backdrop.Stretch();
        var card = UIBuild.Panel(Root, "Card", Placement.Center.Sized(520, 560), Color.FromHex(0x2D7DD2), 36);
        card.GradientColor = Color.FromHex(0x97CC04);
        UIBuild.Icon(card, "Art", Icons.Island, Placement.Anchor(0.5f, 0.38f).Square(220));
        UIBuild.Label(card, "Title", "Visit the island!", new TextStyle(40, UIStyle.TextLight, Bold: true), Placement.Anchor(0.5f, 0.72f).Sized(460, 60));
        UIBuild.Label(card, "Ad", "Advertisement", new TextStyle(22, new Color(1, 1, 1, 0.8f)), Placement.Anchor(0.5f, 0.85f).Sized(460, 36));
        UIBuild.IconButton(Root, "Close", Icons.Close, new Color(1, 1, 1, 0.22f), Placement.TopRight.At(-60, 60).Square(72), () => Close(ignoreFade: true));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Started in OnOpen so that each showing gets its own full delay. Like the button, it
        // closes without the fade.
        GameEntry.Tween.DelayedCall(ShowSeconds, () => Close(ignoreFade: true)).SetTarget(this);
    }
}
