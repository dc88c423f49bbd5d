/*
 * Shows one keeper from the UIMagicInfoDto handed to Open and lets the player level it up.
 * BuildLayout creates the labels empty, OnOpen stores the dto, and Refresh reads the keeper and
 * writes the texts, so the layout has to exist before the first Refresh. LevelUp asks the game for
 * the upgrade and, when that succeeds, runs Refresh here and on the magic screen. CloseUI leaves
 * that screen open, while CloseToIsland closes both.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>One magic chef up close: its bonus now and at the next level, its favourite dish, and the level-up.</summary>
[AssetPath(AssetPath)]
public sealed class UI_MagicInfo : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_MagicInfo/prefab/UI_MagicInfo";
    // Over the magic screen that opens it, which sits in the higher group.
    public const string FormGroup = "UIGroup";

    private UILabel m_Name = null!;
    private UILabel m_Now = null!;
    private UILabel m_Next = null!;
    private UILabel m_Favourite = null!;
    private UILabel m_Id = null!;
    private UIImage m_Avatar = null!;
    private UIButton m_LevelUp = null!;
    private UILabel m_LevelUpText = null!;
    /// <summary>
    /// Null until the form is opened, and also when the user data is of another type; Refresh and
    /// LevelUp then return without changing anything.
    /// </summary>
    private UIMagicInfoDto? m_Data;

    public string NowText => m_Now.Text;

    public static void Open(UIMagicInfoDto data) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: data);

    protected override void BuildLayout()
    {
        // Built with an empty title because Refresh writes the keeper's name into popup.Title.
        var popup = RestaurantPopup.Build(Root, string.Empty, UIStyle.Green, 820, 1160, CloseUI);
        m_Name = popup.Title;
        var panel = popup.Panel;
        m_Avatar = panel.Add(new UIImage("InfoAvatar") { Shape = ImageShape.Circle, Color = UIStyle.Header, PreserveAspect = true, ShadowColor = UIStyle.Shadow, Placement = Placement.Top.At(0, 320).Square(280) });
        UIBuild.Icon(m_Avatar, "InfoHat", Icons.ChefHat, Placement.Center.Square(200));
        m_Id = UIBuild.Label(panel, "InfoId", string.Empty, new TextStyle(30, UIStyle.TextMuted), Placement.Top.At(0, 490).Sized(300, 44));
        m_Now = Chip(panel, "InfoNow", -180, UIStyle.Text);
        UIBuild.Icon(panel, "InfoArrow", Icons.ArrowRight, Placement.Top.At(0, 600).Square(70)).Color = UIStyle.Green;
        m_Next = Chip(panel, "InfoNext", 180, UIStyle.GreenDark);
        m_Favourite = UIBuild.Label(panel, "InfoFavourite", string.Empty, new TextStyle(36, UIStyle.Text, Bold: true), Placement.Top.At(0, 720).Sized(720, 110));
        m_Favourite.WordWrap = true;
        m_LevelUp = UIBuild.Button(panel, "InfoLevelUp", string.Empty, new ButtonStyle(UIStyle.Green, Icons.GoldBar, FontSize: 38), Placement.Bottom.At(0, -200).Sized(560, 120), LevelUp);
        m_LevelUp.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        // Found by name, the button's own name plus "Text"; if the button is renamed this lookup
        // must change too, or Refresh meets a null label.
        m_LevelUpText = (UILabel)m_LevelUp.FindDeep("InfoLevelUpText")!;
        UIBuild.Button(panel, "InfoBack", RestaurantText.Get("common.close"), new ButtonStyle(UIStyle.TextMuted, FontSize: 34), Placement.Bottom.At(0, -70).Sized(300, 84), CloseToIsland);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as UIMagicInfoDto;
        Refresh();
    }

    public void LevelUp()
    {
        // The checks run left to right, so the upgrade is requested only for an unlocked keeper
        // with a game, and a false answer leaves both screens as they were.
        if (m_Data?.game is not { } game || !m_Data.magic.IsUnlocked || !game.UpgradeMagicStoreKeeper(m_Data.magic.id))
            return;
        Refresh();
        // Null when the magic screen is not open, and then this form is all there is to update.
        GameEntry.UI.GetUIFormLogic<UI_Magic>()?.Refresh();
    }

    /// <summary>The second close: back to the island itself, closing the magic screen too.</summary>
    public void CloseToIsland()
    {
        if (GameEntry.UI.GetUIForm(UI_Magic.AssetPath) is { } magic)
            GameEntry.UI.CloseUIForm(magic);
        CloseUI();
    }

    private void Refresh()
    {
        if (m_Data == null)
            return;
        var keeper = m_Data.magic;
        var row = keeper.Config;
        m_Name.Text = row == null ? string.Empty : RestaurantText.Get(row.Name);
        m_Id.Text = "No." + keeper.id.ToString(CultureInfo.InvariantCulture);
        m_Now.Text = "X" + UIMagicRow.FormatBonus(keeper.Addition);
        m_Next.Text = "X" + UIMagicRow.FormatBonus(keeper.NextLevelAddition);
        string dish = keeper.favoriteCommodity == null ? string.Empty : RestaurantText.Get(keeper.favoriteCommodity.Name);
        m_Favourite.Text = dish + "  " + RestaurantText.Format("magic.item.shouyi", UIMagicRow.FormatBonus(keeper.CommodityAddition));
        m_LevelUp.Visible = keeper.IsUnlocked;
        // Coins equal to the cost are enough: at a cost of 50, 50 coins enable the button and 49
        // leave it in DisabledColor.
        m_LevelUp.Interactable = RestaurantWallet.Coins >= keeper.UpgradeCost;
        m_LevelUpText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}  {2}", RestaurantText.Get("common.cost"), keeper.UpgradeCost, RestaurantText.Get("common.levelup"));
    }

    /// <summary>
    /// The two chips are 260 wide and sit at -180 and 180, 360 apart, which leaves 100 between them
    /// for the arrow of 70.
    /// </summary>
    private static UILabel Chip(UIElement panel, string name, float x, Color color)
    {
        var chip = panel.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = UIStyle.PanelEdge.WithAlpha(0.6f), Placement = Placement.Top.At(x, 600).Sized(260, 100) });
        return UIBuild.Label(chip, name + "Text", string.Empty, new TextStyle(50, color, Bold: true));
    }
}
