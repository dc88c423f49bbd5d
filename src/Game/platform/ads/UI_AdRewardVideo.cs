/*
 * Plays a simulated rewarded video as a ten-second countdown over the other screens. Open passes
 * the answer callback as the form's user data, and OnOpen stores it and restarts the clock.
 * OnUpdate then lowers the time left and has Refresh redraw the bar, the chef and the skip text.
 * Running out of time and pressing skip both go through CloseUI, so OnClose is the one place that
 * answers.
 */
using System.Globalization;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Platform;

/// <summary>
/// The desktop's restaurant video: ten seconds of a sponsor card with a skip button that counts down.
/// It closes itself when the time is up; closed by any means it answers an empty result, a success.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UI_AdRewardVideo : UGui
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_Ad/UI_AdRewardVideo";
    public const string FormGroup = "DefaultGroup";
    public const float VideoSeconds = 10f;
    public const string SkipFormat = "跳过({0}s)";

    // Drawn over every group, as the video covers the screen that asked for it, whichever group that screen is in.
    private const int CoverSortingOrder = 20000;

    private UILabel m_Skip = null!;
    private UIImage m_Progress = null!;
    private UIImage m_Chef = null!;
    private Action<string>? m_Answer;
    private float m_Left;
    /// <summary>
    /// The whole second now on the skip button; -1 matches no real value, so the first Refresh
    /// after opening writes the text.
    /// </summary>
    private int m_ShownSeconds = -1;

    public static void Open(Action<string> answer) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: answer);

    /// <summary>
    /// The last step can take m_Left below zero, for example 0.01 - 0.02; clamping keeps the bar at
    /// full and the text at 0.
    /// </summary>
    public float SecondsLeft => Math.Max(0f, m_Left);

    public string SkipText => m_Skip.Text;

    protected override void OnInit(object? userData)
    {
        Root.SortingOrder = CoverSortingOrder;
        base.OnInit(userData);
    }

    protected override void BuildLayout()
    {
        var backdrop = Root.Add(new UIImage("Backdrop") { Color = Color.FromHex(0x0B0A1A), RaycastTarget = true });
        backdrop.Stretch();
        var card = UIBuild.Panel(Root, "Video", Placement.Center.Sized(900, 1300), Color.FromHex(0xFF9F1C), 60);
        card.GradientColor = Color.FromHex(0xFF4D5E);
        UIBuild.Label(card, "Sponsor", "Sunny Island Diner", new TextStyle(72, UIStyle.TextLight, Bold: true), Placement.Anchor(0.5f, 0.14f).Sized(820, 110)).OutlineColor = Color.FromHex(0xB23A48);
        UIBuild.Label(card, "Tagline", "Open shops, hire chefs, feed the island!", new TextStyle(40, UIStyle.TextLight), Placement.Anchor(0.5f, 0.24f).Sized(820, 70));
        m_Chef = UIBuild.Icon(card, "Chef", Icons.ChefHat, Placement.Anchor(0.5f, 0.52f).Square(380));
        var track = card.Add(new UIImage("Track") { Shape = ImageShape.RoundedRect, CornerRadius = 16, Color = new Color(1, 1, 1, 0.3f), Placement = Placement.Anchor(0.5f, 0.88f).Sized(760, 32) });
        m_Progress = track.Add(new UIImage("Progress") { Shape = ImageShape.RoundedRect, CornerRadius = 16, Color = UIStyle.Gold });
        m_Progress.Stretch();
        var skip = UIBuild.Button(Root, "Skip", string.Empty, new ButtonStyle(new Color(0f, 0f, 0f, 0.55f), FontSize: 40), Placement.TopRight.At(-170, 110).Sized(260, 90), () => CloseUI());
        // The label is looked up by name, "SkipText" for the button "Skip"; renaming the button
        // can break this, and Refresh needs the label.
        m_Skip = (UILabel)skip.FindDeep("SkipText")!;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // User data of another type becomes null, and the video then closes without answering
        // anyone.
        m_Answer = userData as Action<string>;
        m_Left = VideoSeconds;
        m_ShownSeconds = -1;
        Refresh();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Once the time has run out, later updates stop here and do not ask to close again.
        if (m_Left <= 0f)
            return;
        // Counts by realElapseSeconds, so elapseSeconds has no effect on the length of the video.
        m_Left -= realElapseSeconds;
        Refresh();
        if (m_Left <= 0f)
            CloseUI();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The callback is taken and cleared first, so it runs at most once per opening and a new
        // one stored during the call is not wiped. It is invoked after the base close, when that
        // work is done.
        var answer = m_Answer;
        m_Answer = null;
        base.OnClose(isShutdown, userData);
        // The game is going away at shutdown; nobody is left to pay a reward.
        if (!isShutdown)
            answer?.Invoke(string.Empty);
    }

    private void Refresh()
    {
        // With 7.5 seconds left the bar is 1 - 7.5 / 10 = 0.25 full and the button shows 8, as
        // seconds round up.
        m_Progress.FillAmount = 1f - SecondsLeft / VideoSeconds;
        // The chef pulses between 0.94 and 1.06 of its size, about once a second.
        m_Chef.Scale = new System.Numerics.Vector2(1f + 0.06f * MathF.Sin(SecondsLeft * 6f));
        int seconds = (int)MathF.Ceiling(SecondsLeft);
        // Skips formatting until the second changes, so a full run writes the text about eleven
        // times, not every frame.
        if (seconds == m_ShownSeconds)
            return;
        m_ShownSeconds = seconds;
        m_Skip.Text = string.Format(CultureInfo.InvariantCulture, SkipFormat, seconds);
    }
}
