/*
 * Shows one completable achievement at a time on a bar with its progress and a button that claims
 * the coins. Refresh does the work: it asks the achievement list for the first completable task on
 * the current island, and shows, rewrites or hides the bar. Start and Fetch force a rewrite, while
 * the timer lets an unchanged task keep its texts.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The achievement bar: the first reached task waiting for its coins, refreshed every ten seconds.</summary>
public sealed class UI_Main_TaskBar : UIBehaviour
{
    public const float RefreshSeconds = 10f;

    private readonly UIElement m_View;
    private readonly UILabel m_Desc;
    private readonly UIImage m_Fill;
    private readonly UILabel m_Progress;
    private readonly UIButton m_Fetch;
    private readonly UILabel m_FetchText;
    /// <summary>
    /// The task last put on the bar; Refresh compares against it and Fetch claims it.
    /// </summary>
    private IAchievement? m_Achievement;
    private readonly RepeatTimer m_Refresh = new(RefreshSeconds);

    public UI_Main_TaskBar(UIElement parent) : base(parent, nameof(UI_Main_TaskBar))
    {
        m_View = parent.Add(new UIImage("TaskBar") { Shape = ImageShape.RoundedRect, CornerRadius = 40, Color = new Color(1, 1, 1, 0.94f), ShadowColor = UIStyle.Shadow, Placement = Placement.Top.At(0, 290).Sized(640, 100) });
        UIBuild.Icon(m_View, "TaskBarIcon", Icons.Trophy, Placement.Left.At(55, 0).Square(76));
        m_Desc = UIBuild.Label(m_View, "TaskBarDesc", string.Empty, new TextStyle(30, UIStyle.Text, Bold: true), Placement.TopLeft.At(250, 30).Sized(300, 44));
        m_Desc.Alignment = TextAlignment.Left;
        var track = m_View.Add(new UIImage("TaskBarTrack") { Shape = ImageShape.RoundedRect, CornerRadius = 12, Color = UIStyle.PanelEdge, Placement = Placement.TopLeft.At(250, 72).Sized(300, 28) });
        m_Fill = track.Add(new UIImage("TaskBarFill") { Shape = ImageShape.RoundedRect, CornerRadius = 12, Color = UIStyle.Green });
        m_Fill.Stretch();
        m_Progress = UIBuild.Label(track, "TaskBarProgress", string.Empty, new TextStyle(22, UIStyle.Text, Bold: true));
        m_Fetch = UIBuild.Button(m_View, "TaskBarFetch", string.Empty, new ButtonStyle(UIStyle.Orange, Icons.GoldBar, FontSize: 32), Placement.Right.At(-95, 0).Sized(170, 76), Fetch);
        // The button's label is looked up by the button's name plus "Text", so renaming the button
        // means changing this string too.
        m_FetchText = (UILabel)m_Fetch.FindDeep("TaskBarFetchText")!;
        m_View.Visible = false;
    }

    public IAchievement? m_AchievementShown => m_Achievement;

    public bool Shown => m_View.Visible;

    /// <summary>Pays the shown task's coins from the button; a task not reached or already paid gives nothing.</summary>
    public void Fetch()
    {
        if (m_Achievement != null)
            TaskClaim.Claim(m_Achievement, m_Fetch);
        // Forced, because the texts must be rewritten even if the same task comes back as the
        // first one.
        Refresh(force: true);
    }

    public void Refresh(bool force)
    {
        var achievements = RestaurantGameEntry.Achievement;
        if (achievements == null || !achievements.Enabled)
        {
            m_View.Visible = false;
            return;
        }
        // With no game running, the tasks of the first island are used.
        int island = ShopGame.CurrentGame?.IslandId ?? PlayerData.FirstIslandId;
        var next = achievements.FirstCanComplete(island);
        m_View.Visible = next != null;
        // A null result is stored as well, so a task that appears later counts as new and gets its
        // texts written.
        if (next == null || (next == m_Achievement && !force))
        {
            m_Achievement = next;
            return;
        }
        m_Achievement = next;
        m_Desc.Text = next.Description;
        // Progress beyond the goal is cut to a full bar: 1.4 fills it like 1.
        m_Fill.FillAmount = Math.Clamp(next.Progress, 0f, 1f);
        m_Progress.Text = next.CurrentStateDesc;
        m_FetchText.Text = "X" + next.CoinBonus.Value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Fills the bar straight away, since the timer is not created as due at once.
    /// </summary>
    protected override void Start() => Refresh(force: true);

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Refresh.Advance(deltaTime))
            return;
        Refresh(force: false);
    }
}
