/*
 * Sells one locked shop position for coins. Open hands the offer to the UI system as user data;
 * BuildLayout makes the controls, and OnOpen fills them from that offer or, when none came, from
 * the running island's first locked position. Refresh then runs on every update, because the coins
 * can change while the form is up. Buy takes the coins, reports success through the offer's
 * callback and closes; the callback, not this form, opens the shop.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>Opening a shop position with coins: the price, and a buy button only for a player who has the coins (else what is missing).</summary>
[AssetPath(AssetPath)]
public sealed class UI_UnLock : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_UnLock/prefab/UI_UnLock";
    public const string FormGroup = "DefaultGroup";

    private UILabel m_Text = null!;
    private UILabel m_Price = null!;
    private UILabel m_Hint = null!;
    private UIImage m_Picture = null!;
    private UIButton m_Buy = null!;
    /// <summary>
    /// Null until an offer is shown and again once it is bought; Buy and Refresh both take null to
    /// mean that nothing is for sale.
    /// </summary>
    private UIUnLockDto? m_Data;
    private int m_Cost;

    public string Text => m_Text.Text;

    public string PriceText => m_Price.Text;

    public bool CanBuy => m_Buy.Interactable;

    /// <summary>
    /// Checks visibility first, since the label keeps its last text after Refresh hides it.
    /// </summary>
    public string HintText => m_Hint.Visible ? m_Hint.Text : string.Empty;

    public static void Open(UIUnLockDto data) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: data);

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("common.lock"), UIStyle.Orange, 820, 980, CloseUI);
        var panel = popup.Panel;
        panel.Add(new UIImage("Glow") { Shape = ImageShape.Circle, Color = UIStyle.Gold.WithAlpha(0.35f), PreserveAspect = true, Placement = Placement.Top.At(0, 360).Square(400) });
        m_Picture = UIBuild.Icon(panel, "ShopPicture", Icons.Shop, Placement.Top.At(0, 360).Square(320));
        m_Text = UIBuild.Label(panel, "UnlockText", string.Empty, new TextStyle(48, UIStyle.Text, Bold: true), Placement.Top.At(0, 620).Sized(720, 120));
        m_Text.WordWrap = true;
        m_Hint = UIBuild.Label(panel, "UnlockHint", string.Empty, new TextStyle(38, UIStyle.Red, Bold: true), Placement.Top.At(0, 715).Sized(720, 60));
        m_Buy = UIBuild.Button(panel, "Buy", string.Empty, new ButtonStyle(UIStyle.Green, Icons.GoldBar, FontSize: 56), Placement.Bottom.At(0, -120).Sized(440, 130), Buy);
        m_Buy.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        // The price is written on the button's own label, found by the button's name plus "Text".
        // Renaming the button without changing this lookup leaves m_Price null, and OnOpen then
        // fails on it.
        m_Price = (UILabel)m_Buy.FindDeep("BuyText")!;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as UIUnLockDto ?? FirstLockedPosition();
        // With neither an offer nor a locked position the form stays open with its texts
        // untouched, and Refresh keeps the button off and the hint hidden.
        if (m_Data == null)
            return;
        var field = m_Data.data;
        m_Cost = field.UnlockCoinCost;
        m_Text.Text = RestaurantText.Format("unlock.text", field.Name);
        // A cost of int.MaxValue is shown as "--" instead of a ten-digit number; a cost of 50
        // reads "X50".
        m_Price.Text = m_Cost == int.MaxValue ? "--" : "X" + m_Cost.ToString(CultureInfo.InvariantCulture);
        ShopPicture.Show(m_Picture, field.Config, 1);
        Refresh();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        Refresh();
    }

    /// <summary>Spends the coins and tells the island game to open the shop; with too few coins nothing happens.</summary>
    public void Buy()
    {
        var data = m_Data;
        // The order matters: UseCoin spends, so it comes last and is reached only with an offer
        // and an allowed price. If it refuses, the offer is kept and the form stays open.
        if (data == null || !SceneButtonUnlockCoin.IsEnabled(m_Cost, RestaurantWallet.Coins) || !RestaurantWallet.UseCoin(m_Cost))
            return;
        // Cleared before the callback, so a second call to Buy, even one made from inside the
        // callback, finds no offer and cannot spend again.
        m_Data = null;
        data.callback(true);
        CloseUI();
    }

    /// <summary>Opened on its own (by a script), the form offers the running island's first locked position.</summary>
    private static UIUnLockDto? FirstLockedPosition()
    {
        if (ShopGame.CurrentGame is not { } game)
            return null;
        foreach (var building in game.IndexBuildings)
        {
            // The first ShopField in the order of IndexBuildings is offered. Its callback only
            // opens the shop, as Buy has taken the coins by then.
            if (building is ShopField field)
                return new UIUnLockDto(game, field.Data, bought => { if (bought) game.UnlockShop(field.Data.Index, CurrencyType.Coin); });
        }
        return null;
    }

    /// <summary>The buy button, and what the player lacks when it is off: coins, or an income that makes the price small enough.</summary>
    private void Refresh()
    {
        int coins = RestaurantWallet.Coins;
        bool payable = m_Cost <= SceneButtonUnlockCoin.MaxCoinPrice;
        m_Buy.Interactable = m_Data != null && SceneButtonUnlockCoin.IsEnabled(m_Cost, coins);
        m_Hint.Visible = m_Data != null && !m_Buy.Interactable;
        if (!m_Hint.Visible)
            return;
        // A price within the limit shows the missing coins: at 50 with 30 in the wallet the hint
        // gets 20. Above MaxCoinPrice more coins would not help, so the hint names the limit
        // instead.
        m_Hint.Text = payable
            ? RestaurantText.Format("unlock.need", m_Cost - coins)
            : RestaurantText.Format("unlock.toodear", SceneButtonUnlockCoin.MaxCoinPrice);
    }
}
