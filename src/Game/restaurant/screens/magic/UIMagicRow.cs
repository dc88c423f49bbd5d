using System.Globalization;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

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
        m_Row = parent.Add(new UIButton("Magic" + index) { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = Color.White, ShadowColor = UIStyle.Shadow, OutlineColor = UIStyle.PanelEdge, OutlineWidth = 3, Placement = Placement.Top.At(0, 20 + Height / 2 + index * (Height + 16)).Sized(860, Height) });
        m_Row.Clicked += () => opened(this);
        m_Avatar = m_Row.Add(new UIImage("Magic" + index + "Avatar") { Shape = ImageShape.Circle, PreserveAspect = true, Placement = Placement.Left.At(100, 0).Square(150) });
        UIBuild.Icon(m_Avatar, "Magic" + index + "Hat", Icons.ChefHat, Placement.Center.Square(110));
        m_Lock = UIBuild.Icon(m_Avatar, "Magic" + index + "Lock", Icons.Lock, Placement.BottomRight.At(-20, -20).Square(64));
        m_Name = UIBuild.Label(m_Row, "Magic" + index + "Name", string.Empty, new TextStyle(40, UIStyle.Text, Bold: true), Placement.Left.At(360, -40).Sized(320, 56));
        m_Name.Alignment = TextAlignment.Left;
        m_Level = UIBuild.Label(m_Row, "Magic" + index + "Level", string.Empty, new TextStyle(32, UIStyle.TextMuted, Bold: true), Placement.Left.At(290, 30).Sized(180, 48));
        m_Level.Alignment = TextAlignment.Left;
        m_Bonus = UIBuild.Label(m_Row, "Magic" + index + "Bonus", string.Empty, new TextStyle(34, UIStyle.GreenDark, Bold: true), Placement.Left.At(460, 30).Sized(160, 48));
        m_Bonus.Alignment = TextAlignment.Left;
        m_Action = UIBuild.Button(m_Row, "Magic" + index + "Action", string.Empty, new ButtonStyle(UIStyle.Green, Icons.GoldBar, FontSize: 34), Placement.Right.At(-125, 0).Sized(210, 100), () => acted(this));
        m_Action.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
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
