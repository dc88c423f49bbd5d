using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Platform;

/// <summary>
/// The desktop's rewarded video: a few seconds of "video" over everything. Watched to the end it reports true;
/// closed early it reports false.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UISimulatedVideoForm : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/SimulatedVideoForm";
    public const float VideoSeconds = 5f;

    private sealed class Data
    {
        public required string Placement;
        public required Action<bool> OnFinished;
    }

    private UILabel m_CountDown = null!;
    private UIImage m_Progress = null!;
    private UIImage m_Spinner = null!;
    private Data? m_Data;
    private float m_Elapsed;
    /// <summary>
    /// Set by the first report and cleared by OnOpen; while it is set, the clock stands still and
    /// further reports are ignored.
    /// </summary>
    private bool m_Reported;

    public static void Open(string placement, Action<bool> onFinished) =>
        GameEntry.UI.OpenUIForm(AssetPath, "Top", userData: new Data { Placement = placement, OnFinished = onFinished });

    public float SecondsLeft => Math.Max(0f, VideoSeconds - m_Elapsed);

    protected override void BuildLayout()
    {
        var backdrop = Root.Add(new UIImage("Backdrop") { Color = Color.FromHex(0x0B0A1A), RaycastTarget = true });
        backdrop.Stretch();
        var screen = UIBuild.Panel(Root, "Screen", Placement.Anchor(0.5f, 0.45f).Sized(560, 760), Color.FromHex(0x2A1F5C), 36);
        screen.GradientColor = Color.FromHex(0xFF7A59);
        UIBuild.Label(screen, "Sponsor", "Orvanta Deluxe Kitchen", new TextStyle(40, UIStyle.TextLight, Bold: true), Placement.Anchor(0.5f, 0.18f).Sized(500, 60));
        UIBuild.Label(screen, "Tagline", "Cook, serve and grow your island!", new TextStyle(26, UIStyle.TextLight), Placement.Anchor(0.5f, 0.27f).Sized(500, 40));
        m_Spinner = UIBuild.Icon(screen, "Play", Icons.ChefHat, Placement.Anchor(0.5f, 0.55f).Square(220));
        var track = screen.Add(new UIImage("Track") { Shape = ImageShape.RoundedRect, CornerRadius = 10, Color = new Color(1, 1, 1, 0.25f), Placement = Placement.Anchor(0.5f, 0.9f).Sized(480, 20) });
        m_Progress = track.Add(new UIImage("Progress") { Shape = ImageShape.RoundedRect, CornerRadius = 10, Color = UIStyle.Gold, FillMethod = FillMethod.Horizontal });
        m_Progress.Stretch();
        m_CountDown = UIBuild.Label(Root, "CountDown", string.Empty, new TextStyle(28, UIStyle.TextLight, Bold: true), Placement.TopLeft.At(150, 60).Sized(240, 56));
        // Pressing it with time left reports false; the reward needs SecondsLeft to have reached
        // zero.
        UIBuild.IconButton(Root, "Close", Icons.Close, new Color(1, 1, 1, 0.22f), Placement.TopRight.At(-60, 60).Square(72), () => Finish(SecondsLeft <= 0f));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as Data;
        // Elapsed time and the reported flag are reset per opening, since values left from an
        // earlier showing would end the video early or block its report.
        m_Elapsed = 0f;
        m_Reported = false;
        // Draws the starting state, "Reward in 5s" with an empty bar, before the first update.
        Refresh();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_Reported)
            return;
        // The clock adds the real elapsed seconds, not elapseSeconds.
        m_Elapsed += realElapseSeconds;
        Refresh();
        if (SecondsLeft <= 0f)
            Finish(true);
    }

    /// <summary>
    /// After Finish the report is already made and this one does nothing. isShutdown is not
    /// consulted, so a shutdown during the video also reports false.
    /// </summary>
    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Closed by any other means counts as closed early.
        Report(false);
        base.OnClose(isShutdown, userData);
    }

    private void Refresh()
    {
        // At 1.2 seconds elapsed the bar is 0.24 full and 3.8 seconds are left, which the ceiling
        // below shows as 4. The text therefore changes to "Reward granted" only when no time is
        // left.
        m_Progress.FillAmount = Math.Clamp(m_Elapsed / VideoSeconds, 0f, 1f);
        // Rocks the icon between -10 and 10, one full swing taking about 2.1 seconds.
        m_Spinner.Rotation = MathF.Sin(m_Elapsed * 3f) * 10f;
        int seconds = (int)MathF.Ceiling(SecondsLeft);
        m_CountDown.Text = seconds > 0 ? $"Reward in {seconds}s" : "Reward granted";
    }

    /// <summary>
    /// Reports before closing, because closing runs OnClose, whose Report(false) would otherwise
    /// come first and lose the reward.
    /// </summary>
    private void Finish(bool watched)
    {
        if (!Report(watched))
            return;
        Close(ignoreFade: true);
    }

    private bool Report(bool watched)
    {
        if (m_Reported)
            return false;
        // Set before the callback, so a callback that closes the form cannot trigger a second
        // report.
        m_Reported = true;
        m_Data?.OnFinished(watched);
        return true;
    }
}
