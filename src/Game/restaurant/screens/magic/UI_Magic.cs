using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.World;
using Restaurant;

namespace Orvanta.Game.Screens;

/// <summary>The magic kitchen: the island's magic beans and bonus, the magic chefs to hire and train, and the island restart.</summary>
[AssetPath(AssetPath)]
public sealed class UI_Magic : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Magic/prefab/UI_Magic";
    public const string FormGroup = "UIGroup";
    /// <summary>The bean count from which the progress towards a restart is shown.</summary>
    public const int BeanProgressFrom = 90;

    private readonly List<UIMagicRow> m_Rows = new();
    private UIScrollView m_List = null!;
    private UILabel m_Reputation = null!;
    private UILabel m_Factor = null!;
    private UILabel m_RestartText = null!;
    private UIImage m_RestartArea = null!;
    private UIImage m_BeanBar = null!;
    private UIImage m_BeanFill = null!;
    private UIButton m_Restart = null!;
    private UILabel m_RestartBeans = null!;
    private UIImage m_Empty = null!;
    private ShopGame? m_Game;

    public IReadOnlyList<UIMagicRow> Rows => m_Rows;

    public string ReputationText => m_Reputation.Text;

    public bool RestartOffered => m_Restart.Visible;

    public string RestartText => m_RestartText.Visible ? m_RestartText.Text : string.Empty;

    /// <summary>The share of the hundred beans the bar shows; 0 while it is hidden.</summary>
    public float BeanProgress => m_BeanBar.Visible ? m_BeanFill.FillAmount : 0f;

    public bool EmptyShown => m_Empty.Visible;

    public bool RestartAreaShown => m_RestartArea.Visible;

    public static void Open(ShopGame? game) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: new UIMagicDto(game));

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, RestaurantText.Get("magic.title"), UIStyle.Green, 980, 1660, CloseUI);
        var panel = popup.Panel;
        var beans = panel.Add(new UIImage("BeanPill") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = UIStyle.Green.WithAlpha(0.15f), Placement = Placement.Top.At(-220, 200).Sized(380, 90) });
        UIBuild.Icon(beans, "BeanIcon", Icons.Bean, Placement.Left.At(50, 0).Square(80));
        m_Reputation = UIBuild.Label(beans, "Reputation", string.Empty, new TextStyle(44, UIStyle.Text, Bold: true), Placement.Center.At(30, 0).Sized(280, 70));
        var factor = panel.Add(new UIImage("FactorPill") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = UIStyle.Gold.WithAlpha(0.25f), Placement = Placement.Top.At(220, 200).Sized(380, 90) });
        UIBuild.Icon(factor, "FactorIcon", Icons.Cash, Placement.Left.At(50, 0).Square(80));
        m_Factor = UIBuild.Label(factor, "Factor", string.Empty, new TextStyle(44, UIStyle.Text, Bold: true), Placement.Center.At(30, 0).Sized(280, 70));

        m_List = panel.Add(new UIScrollView("MagicList") { ClipChildren = true, Placement = Placement.Top.At(0, 820).Sized(920, 1000) });

        var restart = m_RestartArea = panel.Add(new UIImage("RestartArea") { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = UIStyle.Header.WithAlpha(0.12f), Placement = Placement.Bottom.At(0, -150).Sized(880, 220) });
        m_RestartText = UIBuild.Label(restart, "RestartText", string.Empty, new TextStyle(32, UIStyle.Text), Placement.Center.At(0, -40).Sized(800, 80));
        m_RestartText.WordWrap = true;
        m_BeanBar = restart.Add(new UIImage("BeanBar") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = UIStyle.PanelEdge, Placement = Placement.Center.At(0, 40).Sized(760, 40) });
        m_BeanFill = m_BeanBar.Add(new UIImage("BeanFill") { Shape = ImageShape.RoundedRect, CornerRadius = 20, Color = UIStyle.Green });
        m_BeanFill.Stretch();
        m_Restart = UIBuild.Button(restart, "Restart", RestaurantText.Get("magic.restart"), new ButtonStyle(UIStyle.Header, FontSize: 36), Placement.Center.At(-120, 0).Sized(420, 120), Restart);
        m_RestartBeans = UIBuild.Label(restart, "RestartBeans", string.Empty, new TextStyle(40, UIStyle.Text, Bold: true), Placement.Center.At(250, 0).Sized(200, 80));
        UIBuild.Icon(m_RestartBeans, "RestartBeanIcon", Icons.Bean, Placement.Left.At(-20, 0).Square(70));

        m_Empty = panel.Add(new UIImage("MagicEmpty") { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = UIStyle.Green.WithAlpha(0.1f), Placement = Placement.Top.At(0, 820).Sized(860, 600) });
        UIBuild.Icon(m_Empty, "MagicEmptyIcon", Icons.ChefHat, Placement.Center.At(0, -90).Square(220));
        var empty = UIBuild.Label(m_Empty, "MagicEmptyText", RestaurantText.Get("magic.empty"), new TextStyle(40, UIStyle.TextMuted, Bold: true), Placement.Center.At(0, 140).Sized(760, 120));
        empty.WordWrap = true;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Data of another type, or data without a game, falls back to the running game; that may
        // be null too, which Refresh and the tap handlers allow for.
        m_Game = (userData as UIMagicDto)?.game ?? ShopGame.CurrentGame;
        Refresh();
    }

    /// <summary>The spent money becomes magic beans and the island starts again; the loading form shows the beans.</summary>
    public void Restart()
    {
        if (m_Game == null || m_Game.islandData.CurrentMagicBean < MagicStoreKeeperCompoment.MagicBeanHint)
            return;
        int beans = m_Game.Upgrade();
        CloseUI();
        UI_Loading.OpenAfterRestart(beans);
    }

    public void Refresh()
    {
        var island = m_Game?.islandData;
        var keepers = RestaurantGameEntry.MagicStoreKeeper;
        int islandId = m_Game?.IslandId ?? PlayerData.FirstIslandId;
        m_Reputation.Text = (island?.Reputation ?? 0).ToString(CultureInfo.InvariantCulture);
        float total = m_Game?.magicStoreKeeperDataCollection?.TotalAddition ?? 0f;
        m_Factor.Text = "X" + UIMagicRow.FormatBonus(1f + total);
        ShowRestart(island?.CurrentMagicBean ?? 0);

        var list = new List<MagicStoreKeeperData>();
        var table = RestaurantGameEntry.DataTable?.GetDataTable<DRMagicStoreKeeper>();
        if (keepers != null && table != null)
        {
            foreach (var row in table)
            {
                if (row.IslandId == islandId && keepers.GetStoreKeeperByShopIndex(row.ShopIndex, islandId) is { } keeper && !list.Contains(keeper))
                    list.Add(keeper);
            }
        }
        while (m_Rows.Count < list.Count)
            m_Rows.Add(new UIMagicRow(m_List.Content, m_Rows.Count, OpenInfo, Act));
        var firstLocked = list.Find(keeper => !keeper.IsUnlocked);
        int coins = RestaurantWallet.Coins;
        for (int i = 0; i < m_Rows.Count; i++)
            m_Rows[i].Show(i < list.Count ? list[i] : null, i < list.Count && list[i] == firstLocked, coins);
        m_List.ContentSize = 40 + list.Count * (UIMagicRow.Height + 16);
        // Nothing in the list can be done yet: a new island shows what the beans are for instead.
        bool empty = list.Count == 0 || (!list[0].IsUnlocked && (island?.Reputation ?? 0) < list[0].UpgradeCost);
        m_Empty.Visible = empty;
        m_List.Visible = !empty;
    }

    /// <summary>The restart from a hundred beans; the last ten before it show how far there is to go.</summary>
    private void ShowRestart(int beans)
    {
        bool offered = beans >= MagicStoreKeeperCompoment.MagicBeanHint;
        bool close = !offered && beans >= BeanProgressFrom;
        m_Restart.Visible = offered;
        m_RestartBeans.Visible = offered;
        m_RestartBeans.Text = "X" + beans.ToString(CultureInfo.InvariantCulture);
        m_RestartText.Visible = close;
        m_RestartText.Text = RestaurantText.Format("magic.unlevelUp", close ? beans : 0);
        m_BeanBar.Visible = close;
        m_BeanFill.FillAmount = close ? (float)beans / MagicStoreKeeperCompoment.MagicBeanHint : 0f;
        // Far from a restart the area holds nothing, and an empty box looks like a screen that failed to load.
        m_RestartArea.Visible = offered || close;
    }

    private void OpenInfo(UIMagicRow row)
    {
        // The loading check matters as well as the open one: a second tap before the form has
        // appeared would otherwise open it twice.
        if (row.Keeper == null || GameEntry.UI.IsLoadingUIForm(UI_MagicInfo.AssetPath) || GameEntry.UI.HasUIForm(UI_MagicInfo.AssetPath))
            return;
        UI_MagicInfo.Open(new UIMagicInfoDto(row.Keeper, row, m_Game));
    }

    private void Act(UIMagicRow row)
    {
        if (m_Game == null || row.Keeper is not { } keeper)
            return;
        // One button serves both steps, chosen by the chef's present state. Show hides it for
        // locked chefs after the first, which is what keeps the unlocking in order on this screen.
        bool done = keeper.IsUnlocked ? m_Game.UpgradeMagicStoreKeeper(keeper.id) : m_Game.UnlockMagicStoreKeeper(keeper.id);
        // A refused change leaves the screen as it is; a successful one redraws all rows, since
        // coins and the next unlockable chef may differ.
        if (done)
            Refresh();
    }
}
