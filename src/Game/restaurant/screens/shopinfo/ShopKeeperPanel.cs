/*
 * Shows the magic chef assigned to a shop's position and lets the player hire him or raise his
 * level. Show stores the shop, and Refresh looks the chef up, switches between the chef's controls
 * and the empty notice, and rewrites the texts only when the chef's state has changed. Act
 * performs the hire or level-up through the shop's game, refreshes, and reports a hire to the
 * owner through m_Hired. There is no timer, so the panel changes only through Show and Act.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Platform;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The magic chef serving this shop's place: hired or not, its level and bonus, and the hire or level-up.</summary>
public sealed class ShopKeeperPanel
{
    private readonly UIImage m_Avatar;
    private readonly UILabel m_Name;
    private readonly UILabel m_Level;
    private readonly UILabel m_Bonus;
    private readonly UILabel m_Favourite;
    private readonly UIButton m_Action;
    private readonly UILabel m_ActionText;
    private readonly UILabel m_Empty;
    /// <summary>
    /// Called after a successful hire only; a level-up does not reach the owner this way.
    /// </summary>
    private readonly Action<MagicStoreKeeperData> m_Hired;
    private Shop? m_Shop;
    // The panel refreshes with every level its shop buys; its texts are made again only for another keeper state.
    private MagicStoreKeeperData? m_ShownKeeper;
    /// <summary>
    /// With m_ShownKeeper and m_ShownUnlocked this is the state the texts were last written for.
    /// Forget needs to clear only the keeper, since a null there already differs from any chef
    /// found.
    /// </summary>
    private int m_ShownLevel = -1;
    private bool m_ShownUnlocked;

    public ShopKeeperPanel(UIElement page, Action<MagicStoreKeeperData> hired)
    {
        m_Hired = hired;
        var sheet = ShopPanelLayout.Sheet(page);
        m_Avatar = sheet.Add(new UIImage("KeeperAvatar") { Shape = ImageShape.Circle, Color = UIStyle.Header, PreserveAspect = true, ShadowColor = UIStyle.Shadow, Placement = Placement.Top.At(0, 190).Square(240) });
        UIBuild.Icon(m_Avatar, "KeeperHat", Icons.ChefHat, Placement.Center.Square(170));
        m_Name = ShopPanelLayout.Header(sheet, "KeeperName", 360, 50);
        m_Level = ShopPanelLayout.Figure(sheet, "KeeperLevel", RestaurantText.Get("common.level"), 450);
        m_Bonus = ShopPanelLayout.Figure(sheet, "KeeperBonus", RestaurantText.Get("common.bonus"), 560);
        m_Favourite = UIBuild.Label(sheet, "KeeperFavourite", string.Empty, new TextStyle(34, UIStyle.TextMuted), Placement.Top.At(0, 660).Sized(800, 60));
        m_Action = UIBuild.Button(sheet, "KeeperAction", string.Empty, new ButtonStyle(UIStyle.Green, Icons.GoldBar, FontSize: 42), Placement.Top.At(0, 800).Sized(520, 130), Act);
        m_Action.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        // The button's own label is found by the button's name plus "Text", so the two strings
        // have to change together.
        m_ActionText = (UILabel)m_Action.FindDeep("KeeperActionText")!;
        m_Empty = UIBuild.Label(sheet, "KeeperEmpty", RestaurantText.Get("magic.empty"), new TextStyle(38, UIStyle.TextMuted, Bold: true), Placement.Top.At(0, 450).Sized(800, 120));
        m_Empty.WordWrap = true;
    }

    /// <summary>
    /// Found by the shop's position on the first island, not by its dish. Null before the first
    /// Show, without a chef store, or when nobody serves that position.
    /// </summary>
    private MagicStoreKeeperData? Keeper => m_Shop == null ? null : RestaurantGameEntry.MagicStoreKeeper?.GetStoreKeeperByShopIndex(m_Shop.PositionIndex, PlayerData.FirstIslandId);

    public void Show(Shop shop)
    {
        m_Shop = shop;
        Refresh();
    }

    /// <summary>Every text is written again at the next show (another shop, or the form opened again).</summary>
    public void Forget() => m_ShownKeeper = null;

    private void Refresh()
    {
        var keeper = Keeper;
        m_Empty.Visible = keeper == null;
        bool shown = keeper != null;
        m_Avatar.Visible = shown;
        m_Name.Visible = shown;
        // Figure returns only the value label; its parent is the row, so hiding that takes the
        // caption away too.
        m_Level.Parent!.Visible = shown;
        m_Bonus.Parent!.Visible = shown;
        m_Favourite.Visible = shown;
        m_Action.Visible = shown;
        if (keeper == null)
            return;
        if (keeper != m_ShownKeeper || keeper.level != m_ShownLevel || keeper.IsUnlocked != m_ShownUnlocked)
        {
            m_ShownKeeper = keeper;
            m_ShownLevel = keeper.level;
            m_ShownUnlocked = keeper.IsUnlocked;
            ShowTexts(keeper);
        }
        // Kept outside the state check above, because the coins can change while the chef does
        // not. A wallet holding exactly the cost is enough.
        m_Action.Interactable = RestaurantWallet.Coins >= keeper.UpgradeCost;
    }

    private void ShowTexts(MagicStoreKeeperData keeper)
    {
        var row = keeper.Config;
        m_Name.Text = row == null ? string.Empty : RestaurantText.Get(row.Name);
        m_Level.Text = keeper.IsUnlocked ? "Lv." + keeper.level.ToString(CultureInfo.InvariantCulture) : RestaurantText.Get("magic.locked");
        // Before the hire the bonus shown is the next level's, so the player sees a coming value
        // instead of a current one; a hired chef shows his present bonus.
        m_Bonus.Text = "X" + UIMagicRow.FormatBonus(keeper.IsUnlocked ? keeper.Addition : keeper.NextLevelAddition);
        string dish = keeper.favoriteCommodity == null ? string.Empty : RestaurantText.Get(keeper.favoriteCommodity.Name);
        m_Favourite.Text = dish + "  " + RestaurantText.Format("magic.item.shouyi", UIMagicRow.FormatBonus(keeper.CommodityAddition));
        // Hiring and levelling up both take their price from UpgradeCost; only the word in front
        // differs.
        m_ActionText.Text = (keeper.IsUnlocked ? RestaurantText.Get("common.levelup") : RestaurantText.Get("common.lock")) + "  " + keeper.UpgradeCost.ToString(CultureInfo.InvariantCulture);
    }

    private void Act()
    {
        // Both are looked up at the moment of the tap; without a game or a chef nothing happens.
        if (m_Shop?.game is not { } game || Keeper is not { } keeper)
            return;
        // Read before the call, because a hire changes the unlocked state and it could not be told
        // from a level-up afterwards.
        bool hiring = !keeper.IsUnlocked;
        bool done = hiring ? game.UnlockMagicStoreKeeper(keeper.id) : game.UpgradeMagicStoreKeeper(keeper.id);
        if (!done)
            return;
        UmengSdk.Event("storekeeper_upgrade");
        // Runs before the owner is told, so the panel already shows the new state when the owner
        // reacts to the hire.
        Refresh();
        if (hiring)
            m_Hired(keeper);
    }
}
