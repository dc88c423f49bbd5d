/*
 * Builds one entry of the magic list once, then refills it through Show whenever the list changes.
 * UI_Magic creates and keeps the rows and passes in two callbacks, one for a tap on the row and
 * one for its action button, both of which receive this row. Show stores the chef in Keeper and
 * the callbacks read it there, so a tap acts on the chef shown last.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine;

/// <summary>One magic chef in the list: avatar, name, level and bonus, and the unlock or level-up button.</summary>
public sealed class UIMagicRow
{
    public const float Height = 200f;

    private readonly UIButton m_Row;
    private readonly UIImage m_Avatar;
    private readonly UILabel m_Name;
    private readonly UILabel m_Level;
    private readonly UILabel m_Bonus;
    private readonly UIButton m_Action;
    private readonly UILabel m_ActionText;
    private readonly UIImage m_Lock;

    public UIMagicRow(UIElement parent, int index, Action<UIMagicRow> opened, Action<UIMagicRow> acted)
    {
        m_Row = parent.Add(new UIButton("Magic" + index) { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = Color.White, ShadowColor = UIStyle.Shadow, OutlineColor = UIStyle.PanelEdge, OutlineWidth = 3 });
        // The y offset runs to the row's centre, hence half the height: row 0 sits at 20 + 100 =
        // 120 and row 1 at 336, a step of 216. UI_Magic.Refresh sizes the list with the same step,
        // so change both together.
        m_Row.Place(0.5f, 0f, 0, 20 + Height / 2 + index * (Height + 16), 860, Height);
        m_Row.Clicked += () => opened(this);
        m_Avatar = m_Row.Add(new UIImage("Magic" + index + "Avatar") { Shape = ImageShape.Circle, PreserveAspect = true });
        m_Avatar.Place(0f, 0.5f, 100, 0, 150, 150);
        UIBuild.Icon(m_Avatar, "Magic" + index + "Hat", Icons.ChefHat, 0.5f, 0.5f, 0, 0, 110);
        m_Lock = UIBuild.Icon(m_Avatar, "Magic" + index + "Lock", Icons.Lock, 1f, 1f, -20, -20, 64);
        m_Name = UIBuild.Label(m_Row, "Magic" + index + "Name", string.Empty, 40, UIStyle.Text, 0f, 0.5f, 360, -40, 320, 56, bold: true);
        m_Name.Alignment = TextAlignment.Left;
        m_Level = UIBuild.Label(m_Row, "Magic" + index + "Level", string.Empty, 32, UIStyle.TextMuted, 0f, 0.5f, 290, 30, 180, 48, bold: true);
        m_Level.Alignment = TextAlignment.Left;
        m_Bonus = UIBuild.Label(m_Row, "Magic" + index + "Bonus", string.Empty, 34, UIStyle.GreenDark, 0f, 0.5f, 460, 30, 160, 48, bold: true);
        m_Bonus.Alignment = TextAlignment.Left;
        m_Action = UIBuild.Button(m_Row, "Magic" + index + "Action", string.Empty, UIStyle.Green, 1f, 0.5f, -125, 0, 210, 100, () => acted(this), Icons.GoldBar, 34);
        m_Action.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        // The caption is looked up by name because UIBuild.Button hands back only the button; Show
        // writes the cost into it.
        m_ActionText = (UILabel)m_Action.FindDeep(m_Action.Name + "Text")!;
    }

    public MagicStoreKeeperData? Keeper { get; private set; }

    public UIButton ActionButton => m_Action;

    public UIButton Row => m_Row;

    /// <summary>Shows the chef; <paramref name="unlockable"/> marks the first locked one, the only one that can be unlocked.</summary>
    public void Show(MagicStoreKeeperData? keeper, bool unlockable, int coins)
    {
        Keeper = keeper;
        m_Row.Visible = keeper != null;
        // Null marks a spare row: it is hidden and its old texts stay until a chef is shown again.
        if (keeper == null)
            return;
        var row = keeper.Config;
        // The colour is parsed as hex after a leading '#', so "#FF8000" gives 0xFF8000; a missing
        // config or unreadable text falls back to the header colour.
        m_Avatar.Color = row != null && uint.TryParse(row.NameColor.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb) ? Color.FromHex(rgb) : UIStyle.Header;
        m_Name.Text = row == null ? string.Empty : RestaurantText.Get(row.Name);
        m_Lock.Visible = !keeper.IsUnlocked;
        m_Level.Text = keeper.IsUnlocked ? "Lv." + keeper.level.ToString(CultureInfo.InvariantCulture) : RestaurantText.Get("magic.locked");
        // A locked chef shows its next level's bonus, as a preview of what the unlock brings.
        m_Bonus.Text = "X" + FormatBonus(keeper.IsUnlocked ? keeper.Addition : keeper.NextLevelAddition);
        bool usable = keeper.IsUnlocked || unlockable;
        m_Action.Visible = usable;
        // Coins equal to the cost are enough; a visible button that is too dear turns grey.
        m_Action.Interactable = usable && coins >= keeper.UpgradeCost;
        m_ActionText.Text = keeper.UpgradeCost.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 1.5 gives "1.5" and 2 gives "2".
    /// </summary>
    public static string FormatBonus(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
