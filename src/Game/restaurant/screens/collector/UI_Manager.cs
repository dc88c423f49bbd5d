/*
 * Shows the money collector's figures in a popup and lets the player raise its level or start its
 * turbo. BuildLayout creates the elements and must run first, since the other methods use its
 * fields without null checks. OnOpen picks the game and calls Refresh, which fills the labels and
 * stores the next level's cost in m_Price. OnUpdate compares that stored price with the game's
 * money to switch the upgrade button, and drives the turbo button and its countdown. A successful
 * Upgrade calls Refresh again, so the labels and the price follow the level.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The money collector: its level, what it carries and how fast, the next level's figures, the upgrade and the turbo.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Manager : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Manager/prefab/UI_Manager";
    public const string FormGroup = "UIGroup";
    public const int UpgradeSound = 101;

    private UILabel m_Level = null!;
    private UILabel m_Capacity = null!;
    private UILabel m_Collect = null!;
    private UILabel m_Move = null!;
    private UILabel m_NextCapacity = null!;
    private UILabel m_NextCollect = null!;
    private UILabel m_NextMove = null!;
    private UIImage m_Progress = null!;
    private UIButton m_Upgrade = null!;
    private UILabel m_UpgradeText = null!;
    private UIButton m_Turbo = null!;
    private UILabel m_TurboText = null!;
    private ShopGame? m_Game;
    /// <summary>
    /// Cost of the next level as of the last Refresh. OnUpdate only compares against it, so
    /// anything that changes the level must be followed by Refresh.
    /// </summary>
    private Money m_Price = new();
    /// <summary>
    /// Whole seconds last written to the turbo label, or -1 for no turbo. Starting at -1 matches
    /// the caption BuildLayout gives the button, so the label is left alone until a turbo runs.
    /// </summary>
    private int m_ShownTurboSeconds = -1;

    public bool UpgradeEnabled => m_Upgrade.Interactable;

    public bool TurboEnabled => m_Turbo.Interactable;

    public string LevelText => m_Level.Text;

    public static void Open(ShopGame? game) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: game);

    /// <summary>
    /// Looked up at each use rather than stored; null without a game or while the game has no
    /// collector, so callers check it.
    /// </summary>
    private MortgageManager? Collector => m_Game?.Manager;

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("manager.title"), UIStyle.Green, 900, 1190, CloseUI);
        var panel = popup.Panel;
        var portrait = panel.Add(new UIImage("Portrait") { Shape = ImageShape.Circle, Color = UIStyle.Green.WithAlpha(0.2f), PreserveAspect = true, Placement = Placement.Top.At(0, 290).Square(240) });
        UIBuild.Icon(portrait, "PortraitIcon", Icons.MoneyBag, Placement.Center.Square(180));
        m_Level = UIBuild.Label(panel, "ManagerLevel", string.Empty, new TextStyle(56, UIStyle.Text, Bold: true), Placement.Top.At(0, 450).Sized(500, 80));
        var track = panel.Add(new UIImage("PowerTrack") { Shape = ImageShape.RoundedRect, CornerRadius = 18, Color = UIStyle.PanelEdge, Placement = Placement.Top.At(0, 520).Sized(600, 36) });
        m_Progress = track.Add(new UIImage("PowerFill") { Shape = ImageShape.RoundedRect, CornerRadius = 18, Color = UIStyle.Gold });
        // The fill covers the whole track; FillAmount, from 0 to 1, decides how much of it shows.
        m_Progress.Stretch();

        UIBuild.Label(panel, "NowHeader", RestaurantText.Get("manager.now"), new TextStyle(34, UIStyle.TextMuted, Bold: true), Placement.Top.At(40, 600).Sized(200, 50));
        UIBuild.Label(panel, "NextHeader", RestaurantText.Get("manager.next"), new TextStyle(34, UIStyle.GreenDark, Bold: true), Placement.Top.At(270, 600).Sized(200, 50));
        // Each row returns the label for the current level and hands out the one for the next.
        // Rows are 96 high and 110 apart, which leaves 14 between them.
        m_Capacity = Row(panel, "Capacity", RestaurantText.Get("manager.capacity"), 680, out m_NextCapacity);
        m_Collect = Row(panel, "Collect", RestaurantText.Get("manager.collect_time"), 790, out m_NextCollect);
        m_Move = Row(panel, "Move", RestaurantText.Get("manager.move_time"), 900, out m_NextMove);

        m_Turbo = UIBuild.Button(panel, "Turbo", RestaurantText.Get("manager.turbo"), new ButtonStyle(UIStyle.Orange, Icons.Video, FontSize: 40), Placement.Bottom.At(-200, -120).Sized(340, 120), Turbo);
        // Found by the button's name plus "Text", so renaming the button means changing this
        // string as well.
        m_TurboText = (UILabel)m_Turbo.FindDeep("TurboText")!;
        m_Upgrade = UIBuild.Button(panel, "ManagerUpgrade", string.Empty, new ButtonStyle(UIStyle.Green, Icons.Cash, FontSize: 36), Placement.Bottom.At(190, -120).Sized(400, 120), Upgrade);
        m_Upgrade.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        m_UpgradeText = (UILabel)m_Upgrade.FindDeep("ManagerUpgradeText")!;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Null or any other type of user data falls back to the running game, which may itself be
        // null.
        m_Game = userData as ShopGame ?? ShopGame.CurrentGame;
        Refresh();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Needs the collector itself: when Refresh has only the island's data to show, the figures
        // appear but the button stays off.
        m_Upgrade.Interactable = m_Game != null && Collector != null && m_Game.Money >= m_Price;
        var data = Collector?.Data;
        // False for null data too, so data is never null where turbo is true.
        bool turbo = data is { turbo: true };
        m_Turbo.Interactable = !turbo && data != null;
        // Rounded up, so 4.2 seconds left reads 00:05 and 00:00 does not show while time remains.
        int seconds = turbo ? (int)Math.Ceiling(data!.turboLeftTime.TotalSeconds) : -1;
        // The text is rebuilt only when the whole second changes or the turbo starts or ends.
        if (seconds == m_ShownTurboSeconds)
            return;
        m_ShownTurboSeconds = seconds;
        m_TurboText.Text = turbo ? TimeSpan.FromSeconds(seconds).ToString(@"mm\:ss", CultureInfo.InvariantCulture) : RestaurantText.Get("manager.turbo");
    }

    /// <summary>One level more for its price; the progress bar plays when the level completes a power step.</summary>
    public void Upgrade()
    {
        var collector = Collector;
        if (collector == null)
            return;
        var data = collector.Data;
        // Worked out before the upgrade, while data.level is still the old level. With 10 levels
        // to a step, going from 9 to 10 completes one and going from 10 to 11 does not.
        bool stepCompletes = (data.level + 1) % data.PowerStepLevelCount == 0;
        // The collector has the last word: when it refuses, there is no sound, animation or
        // refresh.
        if (!collector.Upgrade(data.level + 1))
            return;
        if (stepCompletes)
            com.tavrin.Orvanta.GameEntry.Tween.To(() => m_Progress.FillAmount, v => m_Progress.FillAmount = v, 1f, 0.3f).SetTarget(this);
        WidgetSound.Play(UpgradeSound);
        Refresh();
    }

    /// <summary>Five minutes of turbo for a watched video.</summary>
    public void Turbo() => RestaurantVideo.Play("manager", success =>
    {
        // The collector is looked up when the video ends, not when it starts, and nothing happens
        // if it is gone by then.
        if (success)
            Collector?.SetTurbo();
    });

    private void Refresh()
    {
        // Falls back to the island's data when there is no collector. With neither, the labels and
        // m_Price keep their previous values.
        var data = Collector?.Data ?? m_Game?.islandData.manager;
        if (data == null)
            return;
        var next = data.GetLevelData(data.level + 1);
        m_Level.Text = "Lv." + data.level.ToString(CultureInfo.InvariantCulture);
        // The cast keeps the fraction: 3 of 10 gives 0.3, not 0.
        m_Progress.FillAmount = data.PowerStep / (float)data.PowerStepLevelCount;
        m_Capacity.Text = data.Capacity.ToFormatString();
        m_Collect.Text = Seconds(data.CollectTime);
        m_Move.Text = Seconds(data.MoveTime);
        m_NextCapacity.Text = next.Capacity.ToFormatString();
        m_NextCollect.Text = Seconds(next.CollectTime);
        m_NextMove.Text = Seconds(next.MoveTime);
        // Priced for level + 1, the same level Upgrade asks the collector for.
        m_Price = data.GetUpgradeCost(data.level + 1);
        m_UpgradeText.Text = RestaurantText.Format("manager.upgrade.cost", m_Price.ToFormatString());
    }

    /// <summary>
    /// Two decimals and a dot in every culture: 1.5 becomes "1.50S".
    /// </summary>
    private static string Seconds(float value) => value.ToString("f2", CultureInfo.InvariantCulture) + "S";

    /// <summary>
    /// Both value labels start empty and wait for Refresh. Element names grow from the given name,
    /// as in "CapacityRow" and "CapacityNow".
    /// </summary>
    private static UILabel Row(UIElement panel, string name, string caption, float y, out UILabel next)
    {
        var row = panel.Add(new UIImage(name + "Row") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = UIStyle.PanelEdge.WithAlpha(0.5f), Placement = Placement.Top.At(0, y).Sized(780, 96) });
        UIBuild.Label(row, name + "Caption", caption, new TextStyle(34, UIStyle.Text, Bold: true), Placement.Left.At(150, 0).Sized(260, 60)).Alignment = TextAlignment.Left;
        var now = UIBuild.Label(row, name + "Now", string.Empty, new TextStyle(36, UIStyle.Text, Bold: true), Placement.Center.At(40, 0).Sized(200, 60));
        next = UIBuild.Label(row, name + "Next", string.Empty, new TextStyle(36, UIStyle.GreenDark, Bold: true), Placement.Center.At(270, 0).Sized(200, 60));
        return now;
    }
}
