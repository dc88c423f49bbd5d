/*
 * Builds the main screen's island widgets, keeps the promotion count-down current and opens the
 * island's forms. BuildIslandWidgets attaches to PromotionButton, ManagerButton, IncomeText and
 * RightColumn, so those must exist before it runs. OnUpdate then polls the promotion each frame,
 * while RewardBalloon keeps its own clock and calls back into OpenRandomAward when the award is
 * tapped. The forms get m_Game as it is when they are opened, and the code here allows for it
 * being null.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

public sealed partial class UI_Main
{
    public const int AwardMoneyFactor = 10;

    private UILabel m_PromotionTimer = null!;
    private Animation_scale m_PromotionPulse = null!;
    private UIImage m_DoubleBadge = null!;
    private UI_Main_Manager m_ManagerWidget = null!;
    private UI_Main_TaskBar m_TaskBar = null!;
    private UI_RandomReward m_RandomReward = null!;
    private RewardBalloon m_Balloon = null!;
    private UI_ButtonProfitDouble m_DoubleProfit = null!;
    private UI_SolicitVisitorSpeedUpCountDown m_Solicit = null!;
    /// <summary>
    /// The last whole second written to the label. It starts at MinValue, which no remaining time
    /// above zero can equal, so the first one is written.
    /// </summary>
    private TimeSpan m_ShownPromotion = TimeSpan.MinValue;

    public UIButton DoubleProfitButton { get; private set; } = null!;

    public UIButton SolicitButton { get; private set; } = null!;

    public UI_Main_TaskBar TaskBar => m_TaskBar;

    public RewardBalloon Balloon => m_Balloon;

    public UI_RandomReward RandomReward => m_RandomReward;

    public UI_Main_Manager ManagerWidget => m_ManagerWidget;

    public bool PromotionTimerShown => m_PromotionTimer.Parent!.Visible;

    public bool DoubleBadgeShown => m_DoubleBadge.Visible;

    private void BuildIslandWidgets()
    {
        m_PromotionTimer = MainButton.CountDown(PromotionButton, +1);
        m_PromotionPulse = new Animation_scale(PromotionButton);

        var managerTimer = MainButton.CountDown(ManagerButton, -1);
        var slow = UIBuild.Icon(ManagerButton, "CollectorSlow", Icons.Clock, Placement.TopRight.At(-20, 20).Square(56));
        slow.Visible = false;
        m_ManagerWidget = new UI_Main_Manager(ManagerButton, managerTimer, slow);

        m_DoubleBadge = IncomeText.Parent!.Add(new UIImage("DoubleBadge") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = UIStyle.Red, Visible = false, Placement = Placement.Right.At(10, 0).Sized(80, 44) });
        UIBuild.Label(m_DoubleBadge, "DoubleBadgeText", "x2", new TextStyle(30, UIStyle.TextLight, Bold: true));

        // The click action is empty because UI_ButtonProfitDouble, created next, subscribes its
        // own handler to Clicked.
        DoubleProfitButton = UIBuild.Button(Root, "DoubleProfit", RestaurantText.Get("main.double"), new ButtonStyle(UIStyle.Orange, Icons.Video, FontSize: 38), Placement.Bottom.At(-250, -310).Sized(440, 110), () => { });
        // The label is found as the button's name plus "Text", so the two strings must change
        // together. Its caption is already set here, and the widget keeps it as the text to return
        // to after a count-down.
        m_DoubleProfit = new UI_ButtonProfitDouble(DoubleProfitButton, (UILabel)DoubleProfitButton.FindDeep("DoubleProfitText")!);
        SolicitButton = UIBuild.Button(Root, "SolicitVisitor", RestaurantText.Get("main.solicit"), new ButtonStyle(UIStyle.Blue, Icons.Video, FontSize: 34), Placement.Bottom.At(250, -310).Sized(440, 110), () => { });
        m_Solicit = new UI_SolicitVisitorSpeedUpCountDown(SolicitButton, (UILabel)SolicitButton.FindDeep("SolicitVisitorText")!, (UIImage)SolicitButton.FindDeep("SolicitVisitorIcon")!);

        m_TaskBar = new UI_Main_TaskBar(Root);

        var bubble = RightColumn.Add(new UIButton("RandomReward") { Shape = ImageShape.Circle, Color = Color.White.WithAlpha(0.9f), PreserveAspect = true, ShadowColor = UIStyle.Shadow, Placement = Placement.Top.At(0, 1030).Square(150) });
        var ring = bubble.Add(new UIImage("RandomRewardRing") { Shape = ImageShape.Ring, RingThickness = 12, Color = UIStyle.Orange, FillMethod = FillMethod.Radial, PreserveAspect = true });
        ring.Stretch();
        var icon = UIBuild.Icon(bubble, "RandomRewardIcon", Icons.Chest, Placement.Center.At(0, -6).Square(90));
        var value = UIBuild.Label(bubble, "RandomRewardValue", string.Empty, new TextStyle(30, UIStyle.TextLight, Bold: true), Placement.Bottom.At(0, 16).Sized(200, 44));
        value.OutlineColor = UIStyle.OrangeDark;
        m_RandomReward = new UI_RandomReward(bubble, icon, ring, value);

        var ship = UIBuild.Icon(Root, "Airship", Icons.Balloon, Placement.TopLeft.At(RewardBalloon.ShipHomeX + 60, 1250).Square(120));
        // Must be placed before the balloon is created: the flight path takes its height from the
        // award's position at that moment. The x of 0 does not matter, as the path sets its own.
        var award = Root.Add(new UIButton("RandomAward") { Shape = ImageShape.Circle, Color = UIStyle.Gold.WithAlpha(0.35f), PreserveAspect = true, Placement = Placement.TopLeft.At(0, 1250).Square(150) });
        UIBuild.Icon(award, "RandomAwardIcon", Icons.Gift, Placement.Center.Square(120));
        // The first delegate holds the five-minute clock while another screen is on top; the
        // second pays out once the balloon has hidden the award.
        m_Balloon = new RewardBalloon(Root, ship, award, () => UIManager.MainTop(GameEntry.UI), OpenRandomAward);
    }

    /// <summary>
    /// A double may already be running when the screen opens, so the badge and income are set from
    /// the game here.
    /// </summary>
    private void OnOpenWidgets() => ShowDoubleProfit(m_Game?.ProfitDouble ?? false);

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        UpdatePromotion();
    }

    /// <summary>The promotion's count-down shows, and its button pulses, only while the main screen is alone and time is left.</summary>
    private void UpdatePromotion()
    {
        TimeSpan left = m_Game?.PromotionLeftTime ?? TimeSpan.Zero;
        bool show = left > TimeSpan.Zero && UIManager.MainTop(GameEntry.UI);
        // The label's parent is the pill behind it; hiding that hides both.
        m_PromotionTimer.Parent!.Visible = show;
        m_PromotionPulse.isOn = show;
        // While hidden, m_ShownPromotion and the label keep their last value together, so coming
        // back within the same second needs no rewrite.
        if (!show)
            return;
        // Whole seconds only, so the text is rebuilt once a second rather than every frame.
        var shown = TimeSpan.FromSeconds(Math.Floor(left.TotalSeconds));
        // With 125.9 and then 125.1 seconds left both floor to 125 and the second call stops here;
        // 124.9 floors to 124 and is written.
        if (shown == m_ShownPromotion)
            return;
        m_ShownPromotion = shown;
        m_PromotionTimer.SetTime(shown, false);
    }

    /// <summary>The double-profit look: the badge and the doubled colour and income while it runs.</summary>
    public void ShowDoubleProfit(bool on)
    {
        m_DoubleBadge.Visible = on;
        ShowIncome(m_Game?.profitSpeed ?? Money.Zero, on);
    }

    /// <summary>The lucky award: ten times the open shops' prices, found at once or offered in the award form.</summary>
    private void OpenRandomAward(UIElement award)
    {
        int r = GameRandom.Range(0, 101);
        // Add and Multiply change this object in place, so the sum starts from a new Money. Prices
        // of 20 and 30 add up to 50 and become 500 after the factor.
        var amount = new Money();
        if (m_Game != null)
        {
            foreach (var shop in m_Game.ShopList)
                amount.Add(shop.CommodityPrice.Value);
        }
        amount.Multiply(AwardMoneyFactor);
        // Up to 60 the money is paid at once; 61 to 70 offers the jintiao kind in the award form,
        // and 71 or more offers the money kind.
        if (r > 60)
        {
            UI_Award.Open(new UIAwardDto(r <= 70 ? UIAwardDto.Kind.jintiao : UIAwardDto.Kind.money, amount));
            return;
        }
        AddMoney(amount, award);
        // Clears the flag RewardBalloon raised before calling here. Its clock still waits for
        // isCD, which comes back when the 30-second flight ends, even though the award is already
        // hidden.
        m_Balloon.isOpenAward = false;
    }

    public void OpenPromotion() => UI_Cuxiao.Open(m_Game);

    public void OpenManager() => UI_Manager.Open(m_Game);

    public void OpenMagic() => UI_Magic.Open(m_Game);

    public void ShowShopDetail() => ShowShopDetail(null, m_Game?.ShopList ?? new List<Shop>());

    /// <summary>
    /// A null shop is passed as -1, the same index IndexOf gives for a shop that is not in the
    /// list.
    /// </summary>
    public void ShowShopDetail(Shop? shop, List<Shop> shops) => UI_ShopInfo.Open(shops, shop == null ? -1 : shops.IndexOf(shop));

    public void ShowOfflineProfit(TimeSpan away, Money profit)
    {
        Log.Info("[UIMain]ShowOfflineProfit:" + profit.ToFormatString());
        // While the shadow form is visible the profit is logged but no form is shown.
        if (GameEntry.UI.GetUIForm(UI_Shadow.AssetPath) is { } shadow && shadow.Logic.Visible)
            return;
        var data = new UITipsDto(away, new Money(profit), m_Game);
        // A tips form that is already open takes the new data instead of being opened a second
        // time.
        if (GameEntry.UI.GetUIFormLogic<UI_Tips>() is { } open)
            open.Show(data);
        else
            UI_Tips.Open(data);
    }

    public void ConfirmUnlockShop(ShopGame game, ShopFieldData data, Action<bool> result) => UI_UnLock.Open(new UIUnLockDto(game, data, result));

    /// <summary>The beans of an island restart: "X" and their number on a dim layer, then the bean icons fly.</summary>
    public void AnimationDouzi(int beans)
    {
        m_BeanLayer.Visible = true;
        m_BeanText.Text = "X" + beans.ToString(CultureInfo.InvariantCulture);
        // Three steps follow one another: the number shows for BeanDelay, the icons fly, and the
        // layer hides 0.2 seconds after the flight time less PayAfterFlight. The second delayed
        // call is created only when the first fires, so each needs its own SetTarget to be tied to
        // this form.
        GameEntry.Tween.DelayedCall(BeanDelay, () =>
        {
            FlyBeans(m_BeanPoint);
            GameEntry.Tween.DelayedCall(FlightSeconds(BeanIcons) - PayAfterFlight + 0.2f, () => m_BeanLayer.Visible = false).SetTarget(this);
        }).SetTarget(this);
    }
}
