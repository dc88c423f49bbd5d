/*
 * Runs a seven-step reward calendar whose progress lives in the account as signDays, the number of
 * days already taken. BuildLayout creates the seven cells once, and each OnOpen refills them from
 * the account through BuildCalendar. SignIn plays a rewarded video for the cell at index signDays,
 * and only its success callback marks the cell, advances signDays and pays through RedeemWallet.
 * isTodaySigned is the form's own copy of the account's flag, and it blocks a second claim while
 * the form stays open.
 */
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Redeem;

/// <summary>The seven-day sign-in calendar: once a calendar day the next day's reward, for a rewarded video.</summary>
[AssetPath(AssetPath)]
public sealed class UIDailyRewardForm : UGuiForm
{
    public const string AssetPath = "Assets/Redeem/UI/UIDailyRewardForm";

    /// <summary>
    /// Indexed by day from 0, in step with m_Items: BuildCalendar reads one entry per cell, so
    /// fewer entries than cells would throw. PayPal amounts are shown as dollars, Money amounts as
    /// restaurant money.
    /// </summary>
    public static readonly IReadOnlyList<DailyReward> DailyRewards =
    [
        new(RewardItemType.PayPal, 5),
        new(RewardItemType.Money, 1_000_000),
        new(RewardItemType.PayPal, 15),
        new(RewardItemType.Money, 2_000_000),
        new(RewardItemType.PayPal, 20),
        new(RewardItemType.Money, 5_000_000),
        new(RewardItemType.PayPal, 50),
    ];

    private readonly List<UIDailyRewardItemComponent> m_Items = new();
    private UIButton m_SignButton = null!;

    /// <summary>True once the form was opened in this run of the game.</summary>
    public static bool openedMark => GameEntry.Base.RunState<OpenedMark>().Set;

    public bool isTodaySigned { get; private set; }
    public IReadOnlyList<UIDailyRewardItemComponent> Items => m_Items;
    public UIButton SignButton => m_SignButton;

    public static void Open()
    {
        GameEntry.Base.RunState<OpenedMark>().Set = true;
        GameEntry.UI.OpenUIForm(AssetPath, "default");
    }

    protected override void BuildLayout()
    {
        var panel = RedeemUI.Popup(Root, "DAILY REWARD", 600, 900, () => Close());
        UIBuild.Label(panel, "Hint", "Sign in every day for bigger rewards!", new TextStyle(24, UIStyle.TextMuted), Placement.Top.At(0, 86).Sized(520, 36));
        var calendar = panel.Add(new UIElement("Calendar") { Placement = Placement.Top.At(0, 440).Sized(560, 620) });
        for (int i = 0; i < 6; i++)
        {
            // Three columns at x -182, 0 and 182, and two rows at y 112 and 326. Day 5, with i =
            // 4, lands in the middle of the second row.
            var item = calendar.Add(new UIDailyRewardItemComponent("Day" + (i + 1), wide: false) { Placement = Placement.Top.At(-182 + (i % 3) * 182, 112 + (i / 3) * 214).Sized(168, 200) });
            m_Items.Add(item);
        }
        var last = calendar.Add(new UIDailyRewardItemComponent("Day7", wide: true) { Placement = Placement.Top.At(0, 530).Sized(532, 170) });
        m_Items.Add(last);
        m_SignButton = UIBuild.Button(panel, "SignButton", "CLAIM", new ButtonStyle(UIStyle.Green, Icons.Video, FontSize: 40), Placement.Bottom.At(0, -82).Sized(360, 100), SignIn);
        // Stays off until BuildCalendar has found an account with today's reward still open.
        m_SignButton.Interactable = false;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        BuildCalendar();
    }

    /// <summary>
    /// With signDays at 3 and today open, days 1 to 3 show as taken and day 4 is offered. With
    /// signDays at 7 and today signed, the whole week stays shown as taken; on the next unsigned
    /// day the count drops to 0 and day 1 is offered.
    /// </summary>
    private void BuildCalendar()
    {
        var account = GameEntry.account;
        if (account == null)
            return;
        isTodaySigned = account.isTodaySigned;
        int signed = account.signDays;
        // Only a finished week starts again; a missed day does not.
        if (signed > 6 && !isTodaySigned)
        {
            account.signDays = 0;
            signed = 0;
        }
        for (int i = 0; i < m_Items.Count; i++)
        {
            m_Items[i].SetData(i, DailyRewards[i], i < signed);
            m_Items[i].offered = !isTodaySigned && i == signed;
        }
        m_SignButton.Interactable = !isTodaySigned;
    }

    public void SignIn()
    {
        var account = GameEntry.account;
        if (account == null || isTodaySigned)
            return;
        int index = account.signDays;
        // Guards the cell lookup against a count outside the calendar, and refuses a cell that is
        // already marked as taken.
        if (index < 0 || index >= m_Items.Count || m_Items[index].rewarded)
            return;
        var item = m_Items[index];
        // Turned off for the length of the video so one claim runs at a time. A failed video turns
        // it on again; a successful one leaves it off, since today is then used up.
        m_SignButton.Interactable = false;
        GameEntry.AppsFlyer.ShowRewardedVideoAd((ok, message) =>
        {
            if (!ok)
            {
                m_SignButton.Interactable = true;
                UIToastForm.ShowToast(message, 1.5f);
                return;
            }
            // Reached only after a watched video. The cell, today's flag and the day count change
            // together with the payment, so a failed video leaves all of them untouched.
            item.rewarded = true;
            item.offered = false;
            var reward = item.reward;
            Log.Info("Got Daily Reward, type:{0} num:{1}", reward.itemType, reward.num);
            isTodaySigned = true;
            account.signDays += 1;
            RedeemWallet.Add(reward.itemType, reward.num);
            UIItemCollectEffect.instance?.Play(reward.itemType);
        });
    }

    /// <summary>
    /// A private type of its own, so code outside this form cannot name it to RunState and touch
    /// the mark.
    /// </summary>
    private sealed class OpenedMark
    {
        public bool Set;
    }
}
