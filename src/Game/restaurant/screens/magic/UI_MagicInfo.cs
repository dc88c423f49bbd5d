/*
 * Shows a single chef from the data handed over by UI_Magic and lets the player level it up.
 * OnOpen stores that data and Refresh fills the widgets made in BuildLayout, reading the figures
 * from the keeper each time. LevelUp asks the game for the upgrade, then redraws this form and the
 * magic screen if it is there. The popup's own close returns to the magic screen, while
 * CloseToIsland closes both forms.
 */
using System.Globalization;
using com.tavrin;
using com.tavrin.Orvanta;
using Orvanta.Engine;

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
    /// Null when the form was opened with other data; Refresh and LevelUp then do nothing.
    /// </summary>
    private UIMagicInfoDto? m_Data;

    public string NowText => m_Now.Text;

    public static void Open(UIMagicInfoDto data) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: data);

    protected override void BuildLayout()
    {
        var popup = RestaurantPopup.Build(Root, string.Empty, UIStyle.Green, 820, 1160, CloseUI);
        // The popup is built with an empty title because the chef is known only in OnOpen; Refresh
        // writes its name there.
        m_Name = popup.Title;
        var panel = popup.Panel;
        m_Avatar = panel.Add(new UIImage("InfoAvatar") { Shape = ImageShape.Circle, Color = UIStyle.Header, PreserveAspect = true, ShadowColor = UIStyle.Shadow });
        m_Avatar.Place(0.5f, 0f, 0, 320, 280, 280);
        UIBuild.Icon(m_Avatar, "InfoHat", Icons.ChefHat, 0.5f, 0.5f, 0, 0, 200);
        m_Id = UIBuild.Label(panel, "InfoId", string.Empty, 30, UIStyle.TextMuted, 0.5f, 0f, 0, 490, 300, 44);
        // The two chips are 260 wide and centred at -180 and 180, so they end 50 from the middle;
        // the arrow, 70 wide, fits between them with 15 free on either side.
        m_Now = Chip(panel, "InfoNow", -180, UIStyle.Text);
        UIBuild.Icon(panel, "InfoArrow", Icons.ArrowRight, 0.5f, 0f, 0, 600, 70).Color = UIStyle.Green;
        m_Next = Chip(panel, "InfoNext", 180, UIStyle.GreenDark);
        m_Favourite = UIBuild.Label(panel, "InfoFavourite", string.Empty, 36, UIStyle.Text, 0.5f, 0f, 0, 720, 720, 110, bold: true);
        m_Favourite.WordWrap = true;
        m_LevelUp = UIBuild.Button(panel, "InfoLevelUp", string.Empty, UIStyle.Green, 0.5f, 1f, 0, -200, 560, 120, LevelUp, Icons.GoldBar, 38);
        m_LevelUp.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        // The caption is found by the button's name plus "Text", so renaming the button means
        // changing this string too.
        m_LevelUpText = (UILabel)m_LevelUp.FindDeep("InfoLevelUpText")!;
        UIBuild.Button(panel, "InfoBack", RestaurantText.Get("common.close"), UIStyle.TextMuted, 0.5f, 1f, 0, -70, 300, 84, CloseToIsland, fontSize: 34);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as UIMagicInfoDto;
        Refresh();
    }

    public void LevelUp()
    {
        // The tests run in order: the first also rules out missing data, which makes the later
        // reads of m_Data possible, and the upgrade is tried last, only for an unlocked chef. If
        // the game answers false, nothing is redrawn.
        if (m_Data?.game is not { } game || !m_Data.magic.IsUnlocked || !game.UpgradeMagicStoreKeeper(m_Data.magic.id))
            return;
        Refresh();
        // The list beneath shows the same chef's level, cost and bonus and the coins' effect on
        // each button, so it must be redrawn with this form.
        GameEntry.UI.GetUIFormLogic<UI_Magic>()?.Refresh();
    }

    /// <summary>The second close: back to the island itself, closing the magic screen too.</summary>
    public void CloseToIsland()
    {
        // The magic screen may already be gone, so it is looked up first; this form closes in
        // either case.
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
        // Unlike the list, which shows a locked chef's next bonus, this chip shows the present one
        // and leaves the next to the chip beside it.
        m_Now.Text = "X" + UIMagicRow.FormatBonus(keeper.Addition);
        m_Next.Text = "X" + UIMagicRow.FormatBonus(keeper.NextLevelAddition);
        // A chef without a favourite dish leaves the name blank, and the bonus text still follows.
        string dish = keeper.favoriteCommodity == null ? string.Empty : RestaurantText.Get(keeper.favoriteCommodity.Name);
        m_Favourite.Text = dish + "  " + RestaurantText.Format("magic.item.shouyi", UIMagicRow.FormatBonus(keeper.CommodityAddition));
        // A locked chef can be viewed here but not unlocked; that is done from its row in the
        // list.
        m_LevelUp.Visible = keeper.IsUnlocked;
        m_LevelUp.Interactable = RestaurantWallet.Coins >= keeper.UpgradeCost;
        m_LevelUpText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}  {2}", RestaurantText.Get("common.cost"), keeper.UpgradeCost, RestaurantText.Get("common.levelup"));
    }

    private static UILabel Chip(UIElement panel, string name, float x, Color color)
    {
        var chip = panel.Add(new UIImage(name) { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = UIStyle.PanelEdge.WithAlpha(0.6f) });
        chip.Place(0.5f, 0f, x, 600, 260, 100);
        // Only the label is returned, since the chip behind it does not change after the layout.
        return UIBuild.Label(chip, name + "Text", string.Empty, 50, color, bold: true);
    }
}
