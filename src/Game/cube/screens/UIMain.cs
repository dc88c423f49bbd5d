/*
 * Shows the start screen and passes the play tap to the main controller, which resumes the game.
 * The layout subscribes to the invite code and the switch state, and the two labels at the bottom
 * follow those events until OnRecycle unsubscribes them. OnUpdate animates the play button for a
 * limited time after the screen becomes visible.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Sound;

namespace com.tavrin.Orvanta;

/// <summary>The start screen over the cube scene: the title, the tap-to-play control, the invite code and the switch state.</summary>
[AssetPath(AssetPath)]
public sealed class UIMain : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/UIMainForm";
    /// <summary>
    /// Radians per second, so one beat lasts 2π / 4, about 1.57 s, and the four beats together
    /// about 6.28 s.
    /// </summary>
    private const float PulseSpeed = 4f;
    // Four whole beats.
    private const float PulseSeconds = 4 * 2 * MathF.PI / PulseSpeed;

    private IMainController? m_MainController;
    private UILabel labelInviteCode = null!;
    private UILabel labelPPOpen = null!;
    private UIButton m_PlayButton = null!;
    private UISoundToggleComponent m_SoundToggle = null!;
    /// <summary>
    /// Seconds of pulsing since the screen became visible, capped at PulseSeconds; reaching the cap
    /// means the button is at rest.
    /// </summary>
    private float m_Pulse;

    public static void Open(IMainController controller) =>
        GameEntry.UI.OpenUIForm(AssetPath, "default", pauseCoveredUIForm: true, userData: controller);

    public string InviteCodeText => labelInviteCode.Text;
    public string PPOpenText => labelPPOpen.Text;

    protected override void BuildLayout()
    {
        var top = Root.Add(new UIImage("TitleShade") { Color = new Color(0.05f, 0.03f, 0.16f, 0.0f), GradientColor = new Color(0.05f, 0.03f, 0.16f, 0.55f), Placement = Placement.Span(0, 0.62f, 1, 1) });

        var title = UIBuild.Label(Root, "Title", "ORVANTA", new TextStyle(92, Color.White, Bold: true), Placement.Anchor(0.5f, 0.12f).Sized(600, 120));
        title.OutlineColor = UIStyle.HeaderDark;
        title.OutlineWidth = 5;
        title.ShadowColor = new Color(0, 0, 0, 0.35f);
        var subtitle = UIBuild.Label(Root, "Subtitle", "Paint every tile of the cube", new TextStyle(28, new Color(1, 1, 1, 0.92f)), Placement.Anchor(0.5f, 0.12f).At(0, 78).Sized(600, 40));
        subtitle.ShadowColor = new Color(0, 0, 0, 0.35f);

        m_PlayButton = UIBuild.Button(Root, "TapToPlay", "TAP TO PLAY", new ButtonStyle(UIStyle.Orange, Icons.Play, FontSize: 40), Placement.Anchor(0.5f, 0.8f).Sized(380, 104), TapToPlay);
        UIBuild.Icon(Root, "Hand", Icons.Hand, Placement.Anchor(0.5f, 0.8f).At(150, 70).Square(80));

        var bottom = Root.Add(new UIImage("InfoPill") { Shape = ImageShape.RoundedRect, CornerRadius = 22, Color = UIStyle.Pill, Placement = Placement.Bottom.At(0, -46).Sized(420, 44) });
        labelInviteCode = UIBuild.Label(bottom, "InviteCode", "Invite code: ...", new TextStyle(22, Color.White), Placement.Span(0, 0, 0.68f, 1));
        labelPPOpen = UIBuild.Label(bottom, "PPOpen", string.Empty, new TextStyle(22, UIStyle.Gold, Bold: true), Placement.Span(0.68f, 0, 1, 1));

        var toggle = Root.Add(new UIToggle("Sound") { Shape = ImageShape.Circle, PreserveAspect = true, OnColor = UIStyle.Header, OffColor = UIStyle.TextMuted, Placement = Placement.TopRight.At(-56, 56).Square(76) });
        toggle.ShowCheckmark = false;
        var icon = UIBuild.Icon(toggle, "SoundIcon", Icons.SoundOn, Placement.Center.Square(46));
        m_SoundToggle = new UISoundToggleComponent(toggle, icon);

        // Subscribed with the layout and not in OnOpen, so the labels also follow changes that
        // arrive while the form is closed but not yet recycled. Each subscription here needs its
        // removal in OnRecycle.
        GameEntry.AppsFlyer.InviteCodeChanged += AppsFlyerOnInviteCodeChanged;
        GameEntry.AppsFlyer.StuffTurnChanged += ShowSwitch;
    }

    protected override void OnRecycle()
    {
        GameEntry.AppsFlyer.InviteCodeChanged -= AppsFlyerOnInviteCodeChanged;
        GameEntry.AppsFlyer.StuffTurnChanged -= ShowSwitch;
        // The sound toggle component is disposed along with the subscriptions, before the base
        // recycles the form.
        m_SoundToggle.Dispose();
        base.OnRecycle();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Stays null if the user data is not a controller; a tap on play is then logged and has no
        // further effect.
        m_MainController = userData as IMainController;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The play button beats a few times each time the screen shows, then rests at its size, so an idle start
        // screen leaves the window still; whole beats end where they began.
        if (!Visible)
        {
            // Winding back while hidden makes the beats start afresh at the next showing.
            m_Pulse = 0;
            return;
        }
        // The cap lets the comparison below hold from then on, so the scale becomes exactly 1 and
        // not a sine value that is merely close to it.
        m_Pulse = MathF.Min(m_Pulse + elapseSeconds, PulseSeconds);
        // The scale swings between 0.95 and 1.05. After about 0.39 s the sine is 1 and the button
        // is at its largest; at 6.28 s its argument is 8π, so the step to the resting size is not
        // visible.
        float scale = m_Pulse >= PulseSeconds ? 1f : 1f + 0.05f * MathF.Sin(m_Pulse * PulseSpeed);
        m_PlayButton.Scale = new Vector2(scale);
    }

    public void TapToPlay()
    {
        Log.Info("TapToPlay");
        m_MainController?.ResumeGame();
    }

    private void AppsFlyerOnInviteCodeChanged(string code)
    {
        Log.Info("AppsFlyerOnInviteCodeChanged:{0}", code);
        labelInviteCode.Text = "Invite code: " + code;
    }

    /// <summary>
    /// Writes 开 for on and 关 for off. The label is empty until the first change arrives.
    /// </summary>
    private void ShowSwitch(bool isOpen) => labelPPOpen.Text = "PP:" + (isOpen ? "开" : "关");
}
