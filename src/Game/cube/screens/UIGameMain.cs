/*
 * Lays out the in-game screen and sends its taps on to the main controller, to other forms or to
 * the procedure state machine. BuildLayout also registers the parts that depend on the cash-out
 * switch in the inherited lists: listeners are told its state, objects are shown or hidden by it.
 * OnOpen takes the controller from the user data and subscribes the title to its level changes.
 * The balloon has its own small timer, started by ShowBalloon and cancelled when it is hidden,
 * asked for again or the screen closes.
 */
using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.Procedures;
using Orvanta.Engine.Resources;
using Orvanta.Engine.StateMachines;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.Redeem;

namespace com.tavrin.Orvanta;

/// <summary>The in-game screen: the level title, the balances, the balloon and the buttons that lead to the other features.</summary>
[AssetPath(AssetPath)]
public sealed class UIGameMain : UGuiForm, ICollectTargets
{
    public const string AssetPath = "Assets/Orvanta/UI/UIGameForm";
    public const float BalloonDelay = 2f;

    private IMainController? m_MainController;
    private UILabel title = null!;
    private UIBalloon m_UiBalloon = null!;
    private CountDownRandomReward m_CountDownGift = null!;
    private UIMoneyBalanceComponent m_MoneyBalance = null!;
    /// <summary>
    /// The delayed call that will show the balloon. The reference stays after the call has fired,
    /// which is why BalloonPending checks IsActive and not just null.
    /// </summary>
    private Tween? m_PendingBalloon;

    public UIGameMain() => showTween = false;

    /// <summary>
    /// Set from outside the form; while it is null, OpenIsland does nothing.
    /// </summary>
    public IFsm<ProcedureManager>? mainFSM { get; set; }

    public UIElement RTPpBalance { get; private set; } = null!;
    public UIElement RTMoney { get; private set; } = null!;

    /// <summary>
    /// Gives the icon inside the matching balance pill, not the whole pill. Other reward types have
    /// no place on this screen and give null.
    /// </summary>
    public UIElement? CollectTarget(RewardItemType itemType) => itemType switch
    {
        RewardItemType.PayPal => RTPpBalance,
        RewardItemType.Money => RTMoney,
        _ => null,
    };
    public UIBalloon Balloon => m_UiBalloon;
    public CountDownRandomReward CountDownGift => m_CountDownGift;
    public UIMoneyBalanceComponent MoneyBalance => m_MoneyBalance;
    public bool BalloonPending => m_PendingBalloon is { IsActive: true };
    public string TitleText => title.Text;

    public static void Open(IMainController controller) => GameEntry.UI.OpenUIForm(AssetPath, "base", userData: controller);

    protected override void BuildLayout()
    {
        // Between the button columns (100 units on the left, 135 on the right), so the drifting balloon never lies over them.
        var balloonArea = Root.Add(new UIElement("BalloonArea")
        {
            Placement = Placement.Span(0, 0.2f, 1, 0.78f).At((100 - 135) / 2f, 0).Sized(-(100 + 135), 0),
        });
        m_UiBalloon = balloonArea.Add(new UIBalloon());
        // Registered here so that the balloon is told when the switch changes; the same goes for
        // the balances and the countdown gift below.
        stuffTurnListeners.Add(m_UiBalloon);

        var money = BalancePill(Root, "Money", Icons.Coin, Placement.TopLeft.At(24 + 125, 60).Sized(240, 56));
        // The names come from BalancePill, which appends "Icon" and "Text" to the pill's name.
        // Renaming a pill means changing these lookups as well.
        RTMoney = money.FindDeep("MoneyIcon")!;
        m_MoneyBalance = new UIMoneyBalanceComponent(money, (UILabel)money.FindDeep("MoneyText")!);
        // The tap goes to the component instead of straight to the form, because the component
        // checks the switch before it opens the exchange.
        money.Clicked += m_MoneyBalance.ShowExchangeForm;
        stuffTurnListeners.Add(m_MoneyBalance);

        var pp = BalancePill(Root, "PPBalance", Icons.PayPal, Placement.TopRight.At(-24 - 125, 60).Sized(240, 56));
        RTPpBalance = pp.FindDeep("PPBalanceIcon")!;
        var ppBalance = new PPBalanceComponent(pp, (UILabel)pp.FindDeep("PPBalanceText")!);
        pp.Clicked += ShowPPBalanceForm;
        stuffTurnListeners.Add(ppBalance);

        // A clear button over the title: it looks like plain text, but its taps are counted by
        // UIGMTools.Open.
        var titleButton = Root.Add(new UIButton("Title") { Color = Color.Clear, Placement = Placement.Top.At(0, 140).Sized(360, 70) });
        titleButton.Clicked += OnTitleClick;
        // The text is a placeholder until OnLevelChanged receives a level.
        title = UIBuild.Label(titleButton, "TitleText", "LEVEL 00", new TextStyle(52, Color.White, Bold: true));
        title.OutlineColor = UIStyle.HeaderDark;
        title.OutlineWidth = 4;

        UIBuild.IconButton(Root, "Pause", Icons.Home, UIStyle.Header, Placement.TopLeft.At(56, 230).Square(76), PauseGame);
        UIBuild.IconButton(Root, "Restart", Icons.Restart, UIStyle.Blue, Placement.TopRight.At(-56, 230).Square(76), RestartGame);
        UIBuild.IconButton(Root, "TestVideo", Icons.Video, UIStyle.Orange, Placement.TopLeft.At(56, 330).Square(76), ShowTestRewardedVideo);
        // Last in the column: the switch hides it without leaving a hole between the buttons.
        var records = UIBuild.IconButton(Root, "Records", Icons.Calendar, UIStyle.Blue, Placement.TopLeft.At(56, 430).Square(76), null);
        // The icon button above gets no click handler of its own; this opener links it to the
        // records form. Nothing else here needs the opener, so the result is discarded.
        _ = new UGuiFormButtonOpener(records, typeof(UIRedeemRecordsForm));
        stuffTurnObjects.Add(records);

        m_CountDownGift = Root.Add(new CountDownRandomReward() { Placement = Placement.TopRight.At(-64, 350).Sized(110, 130) });
        m_CountDownGift.MoneyRewardClicked += OpenCountDownMoney;
        stuffTurnListeners.Add(m_CountDownGift);

        UIBuild.IconButton(Root, "Skins", Icons.Cube, UIStyle.Orange, Placement.BottomLeft.At(70, -90).Square(96), OpenBlockSelecter);
        UIBuild.Button(Root, "Island", "MY RESTAURANT", new ButtonStyle(UIStyle.Green, Icons.Restaurant, FontSize: 28), Placement.Bottom.At(0, -90).Sized(320, 92), OpenIsland);
        var wheel = UIBuild.IconButton(Root, "Wheel", Icons.Wheel, UIStyle.Red, Placement.BottomRight.At(-70, -90).Square(96), WheelDrawClickHandler);
        stuffTurnObjects.Add(wheel);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // With user data of another type the controller is null, and the pause and restart buttons
        // then do nothing.
        m_MainController = userData as IMainController;
        m_MainController?.AddLevelChangeCallback(OnLevelChanged);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Done before the base closes the form, so that a balloon still waiting for its delay does
        // not appear on a closed screen.
        CancelDelayShowBallon();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// Pads to two digits: 7 gives "LEVEL 07", while 123 stays "LEVEL 123".
    /// </summary>
    public void OnLevelChanged(int level) => title.Text = string.Format(CultureInfo.InvariantCulture, "LEVEL {0:00}", level);

    /// <summary>Shows the balloon after a delay (at once while this screen is hidden); nothing while the switch is off.</summary>
    public void ShowBalloon(float delay = BalloonDelay)
    {
        // Cancels first, even if the switch turns out to be off, so there is at most one waiting
        // call and the latest request decides the delay.
        CancelDelayShowBallon();
        if (!isPPOpened)
            return;
        if (!Visible)
        {
            m_UiBalloon.Show();
            return;
        }
        m_PendingBalloon = GameEntry.Tween.DelayedCall(delay, m_UiBalloon.Show).SetTarget(this);
    }

    public void HideBallon()
    {
        // Hiding alone would not be enough: a call still waiting would bring the balloon back a
        // moment later.
        CancelDelayShowBallon();
        m_UiBalloon.Hide();
    }

    public void CancelDelayShowBallon()
    {
        // Does nothing when no call is waiting, so callers need not check first.
        m_PendingBalloon?.Kill();
        m_PendingBalloon = null;
    }

    public void RestartGame() => m_MainController?.RestartGame();

    public void PauseGame() => m_MainController?.PauseGame();

    public void OpenBlockSelecter() => UICubeBlocksForm.Open();

    /// <summary>
    /// Opens no form itself: it leaves a value under IslandOpenKey on the state machine, for the
    /// running procedure to act on.
    /// </summary>
    public void OpenIsland() => mainFSM?.SetData(IMainController.IslandOpenKey, 1);

    public void WheelDrawClickHandler() => UIWheelDrawForm.Open();

    public void ShowPPBalanceForm() => UIPPBalanceRedeemForm.Open();

    public void ShowTestRewardedVideo() =>
        GameEntry.AppsFlyer.ShowRewardedVideoAd((result, message) => Log.Info("ShowRewardedVideoAd callback. result:{0} message:{1}", result, message));

    public void OnTitleClick() => UIGMTools.Open();

    private void OpenCountDownMoney() =>
        UIMoneyCollectForm.Open(new MoneyCollectFormData
        {
            RewardEventType = RewardEventType.CountDownGift,
            closeCallback = form =>
            {
                var collect = (UIMoneyCollectForm)form;
                // The money is added when the form closes, and only if it was collected; closing
                // it without collecting adds nothing. The amount is read from the form itself,
                // hence the cast.
                if (collect.collected)
                    RestaurantGameEntry.playerData?.Money.Add(collect.RewardMoney.Value);
            },
        });

    /// <summary>
    /// Builds a rounded button holding an icon and an amount label. The children are named after
    /// the pill, and BuildLayout relies on that to find them again.
    /// </summary>
    private static UIButton BalancePill(UIElement parent, string name, string icon, Placement placement)
    {
        var pill = parent.Add(new UIButton(name) { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = UIStyle.Pill, Placement = placement });
        UIBuild.Icon(pill, name + "Icon", icon, Placement.Left.At(28, 0).Square(52));
        UIBuild.Label(pill, name + "Text", "0", new TextStyle(28, Color.White, Bold: true), Placement.Fill.At(24, 0).Sized(-70, 0));
        return pill;
    }
}
