/*
 * Builds the widgets of one list row once and refills them for whichever chain Show is given. The
 * constructor places the row by its index and wires the claim button to a callback that receives
 * the row itself, not a chain. The list can therefore reuse rows: the callback's owner reads Chain
 * at the moment of the click. Claiming and paying happen outside this class, and the row shows the
 * result only when Show is called again.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>One achievement chain in the task list: title, description, progress and its claim button.</summary>
public sealed class UITaskRow
{
    /// <summary>
    /// Also used by UI_Task to size the scrolled content, so both follow a change here.
    /// </summary>
    public const float Height = 230f;

    private readonly UILabel m_Title;
    private readonly UILabel m_Desc;
    private readonly UIImage m_Fill;
    private readonly UILabel m_Progress;
    private readonly UIButton m_Claim;
    private readonly UILabel m_ClaimText;
    private IAchievement? m_Chain;

    public UITaskRow(UIElement parent, int index, Action<UITaskRow> claim)
    {
        // The centre sits 20 below the top plus half a row, then 250 further per index: 135, 385,
        // 635. The index also goes into the element names, which keeps them distinct between rows.
        var row = parent.Add(new UIImage("Task" + index) { Shape = ImageShape.RoundedRect, CornerRadius = 36, Color = Color.White, ShadowColor = UIStyle.Shadow, OutlineColor = UIStyle.PanelEdge, OutlineWidth = 3, Placement = Placement.Top.At(0, 20 + Height / 2 + index * (Height + 20)).Sized(860, Height) });
        var disc = row.Add(new UIImage("Task" + index + "Disc") { Shape = ImageShape.Circle, Color = UIStyle.Gold.WithAlpha(0.3f), PreserveAspect = true, Placement = Placement.Left.At(100, 0).Square(150) });
        UIBuild.Icon(disc, "Task" + index + "Icon", Icons.Trophy, Placement.Center.Square(110));
        m_Title = UIBuild.Label(row, "Task" + index + "Title", string.Empty, new TextStyle(40, UIStyle.Text, Bold: true), Placement.TopLeft.At(370, 50).Sized(360, 56));
        m_Title.Alignment = TextAlignment.Left;
        m_Desc = UIBuild.Label(row, "Task" + index + "Desc", string.Empty, new TextStyle(30, UIStyle.TextMuted), Placement.TopLeft.At(370, 104).Sized(360, 48));
        m_Desc.Alignment = TextAlignment.Left;
        var track = row.Add(new UIImage("Task" + index + "Track") { Shape = ImageShape.RoundedRect, CornerRadius = 16, Color = UIStyle.PanelEdge, Placement = Placement.TopLeft.At(370, 170).Sized(360, 40) });
        m_Fill = track.Add(new UIImage("Task" + index + "Fill") { Shape = ImageShape.RoundedRect, CornerRadius = 16, Color = UIStyle.Green });
        m_Fill.Stretch();
        m_Progress = UIBuild.Label(track, "Task" + index + "Progress", string.Empty, new TextStyle(26, UIStyle.Text, Bold: true));
        m_Claim = UIBuild.Button(row, "Task" + index + "Claim", string.Empty, new ButtonStyle(UIStyle.Orange, Icons.GoldBar, FontSize: 36), Placement.Right.At(-130, 0).Sized(210, 110), () => claim(this));
        m_Claim.DisabledColor = UIStyle.TextMuted.WithAlpha(0.6f);
        // Finds the button's own label by name, "Task0ClaimText" for row 0. The text is changed
        // through it later, so this lookup depends on the name the button builder gives its label.
        m_ClaimText = (UILabel)m_Claim.FindDeep(m_Claim.Name + "Text")!;
        Row = row;
    }

    public UIImage Row { get; }

    public IAchievement? Chain => m_Chain;

    public UIButton ClaimButton => m_Claim;

    public void Show(IAchievement? chain)
    {
        m_Chain = chain;
        // A null chain hides the row and stops before the texts, which keep their old contents
        // unseen until the next chain is shown.
        Row.Visible = chain != null;
        if (chain == null)
            return;
        m_Title.Text = chain.Title;
        m_Desc.Text = chain.Description;
        // Progress past the goal still draws a full bar: 1.4 becomes 1.
        m_Fill.FillAmount = Math.Clamp(chain.Progress, 0f, 1f);
        m_Progress.Text = chain.CurrentStateDesc;
        bool done = chain.Fetched;
        // The button and its text use separate tests: a chain not yet reached still shows its
        // coins, such as "X20", on a disabled button, and only a fetched one shows the done text.
        m_Claim.Interactable = AchievementComponent.CanClaim(chain);
        m_ClaimText.Text = done ? RestaurantText.Get("task.done") : "X" + chain.CoinBonus.Value.ToString(CultureInfo.InvariantCulture);
    }
}
