/*
 * Builds the main screen's counters, buttons, bean layer and icon pools in BuildLayout, then binds
 * them in OnOpen to a game, its island and the player. From there the displays follow events:
 * money, coin and game handlers update the texts whenever a balance or the income changes. The
 * reward methods only launch icons and schedule a payment as a tween on m_Payouts, so a counter
 * moves when the wallet really changes. OnClose undoes the subscriptions, finishes the pools and
 * completes those payments. The static inst is set between open and close, and the static pay
 * methods use it to choose between flying icons and paying at once.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>
/// The restaurant's main screen: the island's money, the player's coins and the income per second, the buttons that
/// lead to every other restaurant screen, and the reward icons that fly to the counters.
/// </summary>
[AssetPath(AssetPath)]
public sealed partial class UI_Main : UGui, IIconFlightTargets, IGameMainUI
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Main/prefab/UI_Main";
    public const string FormGroup = "DefaultGroup";
    /// <summary>
    /// Also sets how long a money reward waits, since FlightSeconds works from the icon count.
    /// </summary>
    public const int MoneyIcons = 15;
    public const int BeanIcons = 20;
    /// <summary>
    /// Seconds between the end of a flight and its payment; FlightSeconds and the delayed rewards
    /// both add it.
    /// </summary>
    public const float PayAfterFlight = 0.5f;

    /// <summary>
    /// The grey is 60/255 in each channel; the doubled colour below is 255, 222, 1.
    /// </summary>
    public static readonly Color IncomeNormal = new(0.23529412f, 0.23529412f, 0.23529412f);
    public static readonly Color IncomeDoubled = new(1f, 0.87058824f, 0.003921569f);

    /// <summary>
    /// One instance, overwritten by each update and handed to the money roll, so it must not be
    /// kept elsewhere as a fixed amount.
    /// </summary>
    private readonly Money m_MoneyTarget = new();
    /// <summary>
    /// Kept in a field so that OnClose removes the same delegate that OnOpen added.
    /// </summary>
    private readonly EventHandler<ShopGameEventArgs> m_OnGameEvent;
    /// <summary>
    /// Null while the screen is closed, and also while open if neither the open data nor
    /// ShopGame.CurrentGame gives a game.
    /// </summary>
    private ShopGame? m_Game;
    private IslandData? m_Island;
    /// <summary>
    /// The rolls, the coin count and the pulses wrap labels and icons, so BuildCounters creates
    /// them; they are null before the layout is built.
    /// </summary>
    private RollingMoney m_MoneyRoll = null!;
    private RollingMoney m_IncomeRoll = null!;
    private CoinCountSequence m_CoinCount = null!;
    private CounterPulse m_MoneyPulse = null!;
    private CounterPulse m_CoinPulse = null!;
    /// <summary>
    /// The pools exist from construction but have no parents or template until BuildFlights has
    /// run.
    /// </summary>
    private readonly UIPools m_MoneyPool = new();
    private readonly UIPools m_CoinPool = new();
    private readonly UIPools m_BeanPool = new();
    private readonly UIPools m_BoxPool = new();

    /// <summary>
    /// Assigned here because a field initializer cannot refer to an instance method.
    /// </summary>
    public UI_Main() => m_OnGameEvent = OnGameEvent;

    /// <summary>The open main screen, while there is one.</summary>
    public static UI_Main? inst { get; private set; }

    public UILabel MoneyText { get; private set; } = null!;
    public UILabel CoinText { get; private set; } = null!;
    public UILabel IncomeText { get; private set; } = null!;
    public UIImage MoneyIcon { get; private set; } = null!;
    public UIImage CoinIcon { get; private set; } = null!;
    public UIElement LeftColumn { get; private set; } = null!;
    public UIElement RightColumn { get; private set; } = null!;

    public UIButton BackButton { get; private set; } = null!;
    public UIButton StoreButton { get; private set; } = null!;
    public UIButton GiftButton { get; private set; } = null!;
    public UIButton PromotionButton { get; private set; } = null!;
    public UIButton TaskButton { get; private set; } = null!;
    public UIButton MapButton { get; private set; } = null!;
    public UIButton SettingButton { get; private set; } = null!;
    public UIButton CardButton { get; private set; } = null!;
    public UIButton MagicButton { get; private set; } = null!;
    public UIButton ManagerButton { get; private set; } = null!;
    public UIButton ShopDetailButton { get; private set; } = null!;

    public CoinCountSequence CoinCount => m_CoinCount;

    public ShopGame? Game => m_Game;

    protected override void BuildLayout()
    {
        // Closing all popups leaves the main screen.
        Root.Tag = UIExtension.StaticTag;
        BuildCounters();
        BuildButtons();
        BuildIslandWidgets();
        BuildBeanLayer();
        BuildFlights();
    }

    /// <summary>
    /// Each pill yields an icon and a text: the roll or count writes the text, while the pulse acts
    /// on the icon, so the two can run together.
    /// </summary>
    private void BuildCounters()
    {
        // Spans the window's width, however wide.
        Root.Add(new UIImage("TopBar")
        {
            Color = UIStyle.Pill.WithAlpha(0.35f),
            AnchorMin = new Vector2(0, 0),
            AnchorMax = new Vector2(1, 0),
            AnchoredPosition = new Vector2(0, 110),
            SizeDelta = new Vector2(0, 220),
        });

        Pill(Root, "MoneyPill", Icons.Cash, Placement.Top.At(-60, 80).Sized(420, 84), out var moneyIcon, out var moneyText);
        MoneyIcon = moneyIcon;
        MoneyText = moneyText;
        m_MoneyRoll = new RollingMoney(MoneyText);
        m_MoneyPulse = new CounterPulse(MoneyIcon);

        Pill(Root, "CoinPill", Icons.GoldBar, Placement.TopRight.At(-160, 80).Sized(260, 84), out var coinIcon, out var coinText);
        CoinIcon = coinIcon;
        CoinText = coinText;
        m_CoinCount = new CoinCountSequence(CoinText);
        m_CoinPulse = new CounterPulse(CoinIcon);

        var income = Root.Add(new UIImage("IncomePill") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = new Color(1, 1, 1, 0.9f), ShadowColor = UIStyle.Shadow, Placement = Placement.Top.At(-60, 168).Sized(300, 60) });
        IncomeText = UIBuild.Label(income, "IncomeText", "0/s", new TextStyle(36, IncomeNormal, Bold: true));
        m_IncomeRoll = new RollingMoney(IncomeText);
        // The roll rewrites the whole label, so the unit has to be part of the roll; the "0/s"
        // above is only the starting text.
        m_IncomeRoll.Suffix = "/s";
    }

    /// <summary>
    /// The back button and the dock hang outside the two columns, so HideMainIcon leaves them
    /// alone.
    /// </summary>
    private void BuildButtons()
    {
        BackButton = UIBuild.IconButton(Root, "Back", Icons.Back, UIStyle.Header, Placement.TopLeft.At(90, 80).Square(110), GoBack);

        // Anchored from top to bottom with no extra height, so the column is as tall as the window
        // and 220 wide. Its buttons are placed from the top in steps of 220: 360, 580, 800, 1020.
        LeftColumn = Root.Add(new UIElement("LeftColumn"));
        LeftColumn.AnchorMin = new Vector2(0f, 0f);
        LeftColumn.AnchorMax = new Vector2(0f, 1f);
        LeftColumn.Pivot = new Vector2(0f, 0.5f);
        LeftColumn.SizeDelta = new Vector2(220, 0);
        StoreButton = MainButton.Build(LeftColumn, "Store", Icons.Shop, UIStyle.Orange, RestaurantText.Get("main.btn.store"), Placement.Top.At(0, 360), OpenStore);
        GiftButton = MainButton.Build(LeftColumn, "Gift", Icons.Gift, UIStyle.Red, RestaurantText.Get("main.btn.gift"), Placement.Top.At(0, 580), OpenGift);
        PromotionButton = MainButton.Build(LeftColumn, "Promotion", Icons.Star, Color.FromHex(0xFF6FB5), RestaurantText.Get("main.btn.promotion"), Placement.Top.At(0, 800), OpenPromotion);
        TaskButton = MainButton.Build(LeftColumn, "Tasks", Icons.Trophy, UIStyle.Blue, RestaurantText.Get("main.btn.tasks"), Placement.Top.At(0, 1020), OpenTask);

        // Mirrors the left column: anchors and pivot sit on the right edge, so the 220 width
        // extends inwards.
        RightColumn = Root.Add(new UIElement("RightColumn"));
        RightColumn.AnchorMin = new Vector2(1f, 0f);
        RightColumn.AnchorMax = new Vector2(1f, 1f);
        RightColumn.Pivot = new Vector2(1f, 0.5f);
        RightColumn.SizeDelta = new Vector2(220, 0);
        SettingButton = MainButton.Build(RightColumn, "Settings", Icons.Settings, UIStyle.TextMuted, RestaurantText.Get("main.btn.settings"), Placement.Top.At(0, 360), OpenSetting);
        MapButton = MainButton.Build(RightColumn, "Map", Icons.Island, Color.FromHex(0x2ED3C6), RestaurantText.Get("main.btn.map"), Placement.Top.At(0, 580), OpenMap);
        ManagerButton = MainButton.Build(RightColumn, "Collector", Icons.MoneyBag, UIStyle.Green, RestaurantText.Get("main.btn.collector"), Placement.Top.At(0, 800), OpenManager);

        // The three buttons sit 330 apart around the dock's centre, which keeps them within its
        // width of 1020.
        var dock = Root.Add(new UIImage("Dock") { Shape = ImageShape.RoundedRect, CornerRadius = 60, Color = UIStyle.Pill.WithAlpha(0.45f), Placement = Placement.Bottom.At(0, -130).Sized(1020, 220) });
        CardButton = MainButton.Build(dock, "Cards", Icons.Card, UIStyle.Header, RestaurantText.Get("main.btn.cards"), Placement.Center.At(-330, -20), OpenCard);
        ShopDetailButton = MainButton.Build(dock, "ShopDetails", Icons.ChefHat, UIStyle.Orange, RestaurantText.Get("main.btn.shops"), Placement.Center.At(0, -20), ShowShopDetail);
        MagicButton = MainButton.Build(dock, "Magic", Icons.Bean, UIStyle.Green, RestaurantText.Get("main.btn.magic"), Placement.Center.At(330, -20), OpenMagic);
    }

    private UIElement m_BeanLayer = null!;
    private UILabel m_BeanText = null!;
    private UIElement m_BeanPoint = null!;

    private void BuildBeanLayer()
    {
        m_BeanLayer = UIBuild.Dim(Root, "BeanLayer");
        // Starts hidden and with an empty text, so code that shows the layer must also fill
        // m_BeanText.
        m_BeanLayer.Visible = false;
        m_BeanPoint = UIBuild.Icon(m_BeanLayer, "douzi", Icons.Bean, Placement.Anchor(0.5f, 0.45f).Square(260));
        m_BeanText = UIBuild.Label(m_BeanLayer, "BeanText", string.Empty, new TextStyle(90, UIStyle.Gold, Bold: true), Placement.Anchor(0.5f, 0.58f).Sized(600, 120));
        m_BeanText.OutlineColor = UIStyle.OrangeDark;
    }

    /// <summary>
    /// Gives each icon kind its own pool under one stretched layer. Added after the counters and
    /// buttons, the layer is a later child of Root than they are.
    /// </summary>
    private void BuildFlights()
    {
        var layer = Root.Add(new UIElement("Flights"));
        layer.Stretch();
        InitPool(layer, m_MoneyPool, IconFlightKind.Money, 90);
        InitPool(layer, m_CoinPool, IconFlightKind.GoldBar, 90);
        InitPool(layer, m_BeanPool, IconFlightKind.MagicBean, 90);
        InitPool(layer, m_BoxPool, IconFlightKind.Box, 110);
    }

    /// <summary>
    /// Subscribes first and then sets each display directly, so the opening values appear without a
    /// roll and only later changes are animated. Each subscription made here needs its removal in
    /// OnClose.
    /// </summary>
    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        inst = this;
        var dto = userData as UIMainDto;
        // The open data wins over the running game, and the two fall back separately: data that
        // names only an island still gets the current game, and data that names only a game gets
        // that game's island.
        m_Game = dto?.game ?? ShopGame.CurrentGame;
        m_Island = dto?.islandData ?? m_Game?.islandData;
        if (m_Game != null)
            m_Game.eventListener += m_OnGameEvent;
        if (m_Island != null)
        {
            m_Island.money.onValueChanged += OnMoneyChanged;
            m_MoneyRoll.SetValue(m_Island.money);
        }
        // Without player data the coin counter keeps the text it had.
        if (RestaurantGameEntry.playerData is { } player)
        {
            player.coin.onValueChanged += OnCoinChanged;
            m_CoinCount.SetValue(player.coin.Value);
        }
        // With no game the income reads as zero and undoubled.
        ShowIncome(m_Game?.profitSpeed ?? Money.Zero, m_Game?.ProfitDouble ?? false);
        ApplySoundSetting();
        // Comes last, when inst, the game and the island are already set for the widgets to read.
        OnOpenWidgets();
    }

    /// <summary>
    /// The order matters: the handlers go first, so payments completed further down change the
    /// balances without animating a closing screen.
    /// </summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        if (m_Game != null)
            m_Game.eventListener -= m_OnGameEvent;
        m_Game = null;
        if (m_Island != null)
            m_Island.money.onValueChanged -= OnMoneyChanged;
        if (RestaurantGameEntry.playerData is { } player)
            player.coin.onValueChanged -= OnCoinChanged;
        m_MoneyPool.OnComplete();
        m_CoinPool.OnComplete();
        m_BeanPool.OnComplete();
        m_BoxPool.OnComplete();
        // Rewards still in flight are paid now rather than lost with the screen.
        GameEntry.Tween.Kill(m_Payouts, complete: true);
        // Tweens aimed at the form itself are killed without asking for completion, so work that
        // must still happen belongs on m_Payouts.
        GameEntry.Tween.Kill(this);
        // Another main screen may have opened and taken inst by now; only the owner clears it.
        if (inst == this)
            inst = null;
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// The value is passed on as the roll's target, so it is the new balance and not the
    /// difference.
    /// </summary>
    private void OnMoneyChanged(object? sender, CurrencyEventArgs<double> e) => UpdateMoney(e.Value);

    /// <summary>
    /// Event types not listed here are ignored.
    /// </summary>
    private void OnGameEvent(object? sender, ShopGameEventArgs e)
    {
        switch (e)
        {
            case ShopGameEventProfitSpeedChanged speed:
                // The event brings only the speed, so the doubling flag is read from the game. The
                // game is null-checked because it can be missing.
                ShowIncome(speed.ProfitSpeed, m_Game?.ProfitDouble ?? false);
                break;
            case DoubleProfitEventArgs doubled:
                ShowDoubleProfit(doubled.onOff);
                break;
            case UnlockCounterEventArgs unlocked:
                // The shop index counts from zero and the reported level from one: unlocking index
                // 4 reports level 5.
                UmengSdk.SetUserLevel(unlocked.shopData.Index + 1);
                break;
        }
    }

    public void UpdateMoney(Money money) => UpdateMoney(money.Value);

    /// <summary>
    /// Asks for no pulse, unlike the money handler; the coin icon is pulsed through
    /// RestartCounterPulse.
    /// </summary>
    private void OnCoinChanged(object? sender, CurrencyEventArgs<int> e) => m_CoinCount.CountTo(e.Value);

    /// <summary>Pulses the money icon and rolls the money text to the amount.</summary>
    public void UpdateMoney(double money)
    {
        m_MoneyPulse.Play();
        m_MoneyTarget.Value = money;
        m_MoneyRoll.ToValue(m_MoneyTarget);
    }

    /// <summary>Sets the income display at once, doubled and coloured while profit doubling runs.</summary>
    public void ShowIncome(Money income, bool doubled)
    {
        IncomeText.Color = doubled ? IncomeDoubled : IncomeNormal;
        // Doubling is applied here for display: an income of 50 with doubled set is shown as 100.
        m_IncomeRoll.SetValue(doubled ? income * 2d : income);
    }

    /// <summary>Shows or hides the button columns.</summary>
    public void HideMainIcon(bool show)
    {
        // The argument means what it says, whatever the method is called: true shows both columns,
        // false hides them.
        LeftColumn.Visible = show;
        RightColumn.Visible = show;
    }

    /// <summary>
    /// Only raises the finished flag on the running play procedure and does not close the screen
    /// itself; during any other procedure the button does nothing.
    /// </summary>
    public void GoBack()
    {
        if (GameEntry.Procedure.CurrentProcedure is Restaurant.ProcedurePlay play)
            play.finished = true;
    }

    /// <summary>
    /// Tells a flight where its icons land. Beans have no case of their own: they take the default,
    /// the magic button, as would any kind added later without a case.
    /// </summary>
    public UIElement? GetFlightTarget(IconFlightKind kind) => kind switch
    {
        IconFlightKind.Money => MoneyIcon,
        IconFlightKind.GoldBar => CoinIcon,
        IconFlightKind.Box => CardButton,
        _ => MagicButton,
    };

    /// <summary>
    /// Only money and gold bars have a counter to pulse; boxes and beans fall through without
    /// effect.
    /// </summary>
    public void RestartCounterPulse(IconFlightKind kind)
    {
        if (kind == IconFlightKind.Money)
            m_MoneyPulse.Play();
        else if (kind == IconFlightKind.GoldBar)
            m_CoinPulse.Play();
    }

    /// <summary>
    /// Carries the saved setting over to the sound group on each open. Mute is the inverse of the
    /// setting, and a missing group is skipped.
    /// </summary>
    private void ApplySoundSetting()
    {
        if (GameEntry.Sound.GetSoundGroup(UI_Setting.SoundGroup) is { } sound)
            sound.Mute = !UI_Setting.IsOn(UI_Setting.SoundKey);
    }

    private static UIImage Pill(UIElement parent, string name, string icon, Placement placement, out UIImage iconImage, out UILabel text)
    {
        var pill = parent.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = UIStyle.Pill, OutlineColor = new Color(1, 1, 1, 0.35f), OutlineWidth = 3, Placement = placement });
        iconImage = UIBuild.Icon(pill, name + "Icon", icon, Placement.Left.At(10, 0).Square(104));
        text = UIBuild.Label(pill, name + "Text", "0", new TextStyle(48, Color.White, Bold: true));
        // The negative width makes the label 130 narrower than its pill, 290 in the 420 wide money
        // pill, and the shift of 40 moves it clear of the icon on the left.
        text.SizeDelta = new Vector2(-130, 0);
        text.AnchoredPosition = new Vector2(40, 0);
        return pill;
    }

    /// <summary>
    /// Gives the pool two stretched parents and a template icon that is tied to the same pool. The
    /// second parent is invisible, so icons held under it are not drawn.
    /// </summary>
    private static void InitPool(UIElement layer, UIPools pool, IconFlightKind kind, float size)
    {
        var items = layer.Add(new UIElement(kind + "Items"));
        items.Stretch();
        var idle = layer.Add(new UIElement(kind + "Idle") { Visible = false });
        idle.Stretch();
        pool.InitPools(items, idle, IconFlight.Template(pool, kind, size));
    }
}
