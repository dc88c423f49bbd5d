/*
 * Offers testers a panel that adds money, balance and video counts, skips ads, flips the cash-out
 * switch and wins the level. The static Open counts title taps and, once enough fall inside the
 * window, opens the form with a UIGMToolsFormData full of delegates. The buttons and toggles call
 * those delegates, so the form itself knows little of the systems behind them. The tap count and
 * the last switch value are kept per run of the game, outside the form instance.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace com.tavrin.Orvanta;

/// <summary>The hidden test tools, opened by five taps on the level title within two seconds.</summary>
[AssetPath(AssetPath)]
public sealed class UIGMTools : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/UIGMTools";
    public const int TapsToOpen = 5;
    public const double TapWindowMilliseconds = 2000;

    private UIToggle toggleSkipAD = null!;
    private UIToggle toggleWhiteList = null!;
    private UILabel txtInviteCode = null!;
    /// <summary>
    /// Stays null if the form is opened with other user data; the buttons then do nothing, since
    /// the calls go through null checks.
    /// </summary>
    private UIGMToolsFormData? Data;

    public static int tryOpenTimes => Taps.Count;

    /// <summary>
    /// Fetched from the run's state rather than kept in a static field, so a count does not carry
    /// over from one run of the game to another.
    /// </summary>
    private static TitleTaps Taps => GameEntry.Base.RunState<TitleTaps>();
    private static ToolsSwitch Switched => GameEntry.Base.RunState<ToolsSwitch>();

    /// <summary>Counts a title tap; the fifth within two seconds of the first opens the tools.</summary>
    public static void Open()
    {
        DateTime now = GameClock.Now;
        var taps = Taps;
        // The window is measured from its first tap and later taps do not extend it. Taps at 0,
        // 400, 800, 1200 and 1600 ms count as 1 to 5 and open the tools; one at 2100 ms starts
        // again at 1. The initial MinValue start time makes the very first tap open a window.
        if ((now - taps.StartTime).TotalMilliseconds > TapWindowMilliseconds)
        {
            taps.Count = 0;
            taps.StartTime = now;
        }
        taps.Count++;
        // The count is not reset on opening: it restarts only when the two-second window has passed.
        if (taps.Count < TapsToOpen)
            return;
        // The money, account and level delegates look up their target when they are invoked, not
        // when the form opens. Without player data, an account or a main controller as the current
        // procedure, the matching button has no effect.
        GameEntry.UI.OpenUIForm(AssetPath, "default", userData: new UIGMToolsFormData
        {
            updateMoney = value => RestaurantGameEntry.playerData?.Money.Add(value),
            updateSkipAd = value => GameEntry.AppsFlyer.skipAd = value,
            updateWhiteList = GameEntry.AppsFlyer.NotifyStuffTurnListeners,
            updateVideoCount = count => GameEntry.account?.AddPaypayRedeemVideoCount(count),
            passLevel = () => (GameEntry.Procedure.CurrentProcedure as IMainController)?.PassLevel(),
            updatePaypayBalance = value =>
            {
                if (GameEntry.account != null)
                    GameEntry.account.ppBalance += value;
            },
        });
    }

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root);
        var panel = UIBuild.Panel(Root, "Panel", Placement.Center.Sized(560, 730));
        var header = panel.Add(new UIImage("Header") { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = UIStyle.Header, Placement = Placement.Span(0, 0, 1, 0).Sized(0, 84), Pivot = new Vector2(0.5f, 0) });
        UIBuild.Label(header, "Title", "TEST TOOLS", new TextStyle(36, Color.White, Bold: true));
        UIBuild.IconButton(panel, "Close", Icons.Close, UIStyle.Red, Placement.TopRight.At(-20, 20).Square(64), () => Close());

        toggleSkipAD = Switch(panel, "SkipAd", "Skip videos", 140);
        toggleWhiteList = Switch(panel, "PPOpen", "Cash-out switch", 220);
        // Data is read at the moment of the change, so this handler, attached once with the
        // layout, serves whatever data the latest OnOpen stored.
        toggleSkipAD.ValueChanged += value => Data?.updateSkipAd?.Invoke(value);
        toggleWhiteList.ValueChanged += value =>
        {
            // Remembered before it is passed on, so the toggle can show the same value the next
            // time the tools are opened.
            Switched.Value = value;
            Data?.updateWhiteList?.Invoke(value);
        };

        txtInviteCode = UIBuild.Label(panel, "InviteCode", string.Empty, new TextStyle(26, UIStyle.Text), Placement.Top.At(0, 300).Sized(480, 44));
        UIBuild.Button(panel, "AddPP", "+ $50 BALANCE", new ButtonStyle(UIStyle.Blue, Icons.PayPal, FontSize: 28), Placement.Top.At(0, 380).Sized(440, 76), () => Add("pp"));
        UIBuild.Button(panel, "AddMoney", "+ 10M MONEY", new ButtonStyle(UIStyle.Orange, Icons.Coin, FontSize: 28), Placement.Top.At(0, 470).Sized(440, 76), () => Add("money"));
        UIBuild.Button(panel, "AddVideo", "+ 100 VIDEOS", new ButtonStyle(UIStyle.Green, Icons.Video, FontSize: 28), Placement.Top.At(0, 560).Sized(440, 76), () => Add("video"));
        UIBuild.Button(panel, "PassLevel", "WIN THIS LEVEL", new ButtonStyle(UIStyle.Header, Icons.Trophy, FontSize: 28), Placement.Top.At(0, 650).Sized(440, 76), () =>
        {
            // Closes first and without a fade, so the tools are out of the way when the win is
            // handled. Data is not cleared on closing, so the delegate can still be called.
            Close(ignoreFade: true);
            Data?.passLevel?.Invoke();
        });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Data = userData as UIGMToolsFormData;
        // Set without notifying: a normal set could run the ValueChanged handlers, and merely
        // opening the tools would then write the values back as if a tester had chosen them.
        toggleSkipAD.SetIsOnWithoutNotify(GameEntry.AppsFlyer.skipAd);
        // The tools tell the screens a switch without changing the plug-in's: they show what they last told them.
        toggleWhiteList.SetIsOnWithoutNotify(Switched.Value ?? GameEntry.AppsFlyer.StuffTurn ?? false);
        // Paired with the removal in OnClose; without it a reopened form would be subscribed twice
        // and a closed one would go on receiving codes.
        GameEntry.AppsFlyer.InviteCodeChanged += ShowInviteCode;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.AppsFlyer.InviteCodeChanged -= ShowInviteCode;
        base.OnClose(isShutdown, userData);
    }

    public void Add(string what)
    {
        // The names match those passed by the buttons in BuildLayout. Another name falls through
        // and does nothing.
        switch (what)
        {
            case "pp": Data?.updatePaypayBalance?.Invoke(50f); break;
            case "money": Data?.updateMoney?.Invoke(10_000_000); break;
            case "video": Data?.updateVideoCount?.Invoke(100); break;
        }
    }

    private void ShowInviteCode(string code) => txtInviteCode.Text = "Invite code: " + code;

    /// <summary>
    /// Builds one row of the panel: caption on the left and toggle on the right, both at the same y
    /// so that they line up. The caller attaches the change handler.
    /// </summary>
    private static UIToggle Switch(UIElement parent, string name, string caption, float y)
    {
        UIBuild.Label(parent, name + "Caption", caption, new TextStyle(30, UIStyle.Text), Placement.TopLeft.At(190, y).Sized(300, 56)).Alignment = TextAlignment.Left;
        var toggle = parent.Add(new UIToggle(name) { Shape = ImageShape.RoundedRect, CornerRadius = 26, OnColor = UIStyle.Green, OffColor = UIStyle.TextMuted, Placement = Placement.TopRight.At(-110, y).Sized(110, 52) });
        toggle.Checkmark.SizeDelta = new System.Numerics.Vector2(-70, -12);
        return toggle;
    }

    /// <summary>The title taps of one run of the game.</summary>
    private sealed class TitleTaps
    {
        public DateTime StartTime = DateTime.MinValue;
        public int Count;
    }

    /// <summary>The switch the tools last handed to the screens in one run of the game, if any.</summary>
    private sealed class ToolsSwitch
    {
        /// <summary>
        /// Null means the tools have not touched the switch in this run; OnOpen then shows the
        /// plug-in's own state, or off if that is unknown too.
        /// </summary>
        public bool? Value;
    }
}
