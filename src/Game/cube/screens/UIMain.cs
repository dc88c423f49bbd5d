/*
 * Lays out the start screen, pulses its play button and passes the tap on to the IMainController
 * received in OnOpen. The invite code and switch labels are driven by AppsFlyer events, which are
 * subscribed in BuildLayout and released in OnRecycle. Their lifetime is therefore that of the
 * built form rather than of one opening, and the labels can follow changes while the screen is
 * closed.
 */
using System.Numerics;
using com.tavrin;
using Orvanta.Engine;

namespace com.tavrin.Orvanta;

/// <summary>The start screen over the cube scene: the title, the tap-to-play control, the invite code and the switch state.</summary>
[AssetPath(AssetPath)]
public sealed class UIMain : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/UIMainForm";

    private IMainController? m_MainController;
    private UILabel labelInviteCode = null!;
    private UILabel labelPPOpen = null!;
    private UIButton m_PlayButton = null!;
    private UISoundToggleComponent m_SoundToggle = null!;
    private float m_Pulse;

    public static void Open(IMainController controller) =>
        GameEntry.UI.OpenUIForm(AssetPath, "default", pauseCoveredUIForm: true, userData: controller);

    public string InviteCodeText => labelInviteCode.Text;
    public string PPOpenText => labelPPOpen.Text;

    protected override void BuildLayout()
    {
        var top = Root.Add(new UIImage("TitleShade") { Color = new Color(0.05f, 0.03f, 0.16f, 0.0f), GradientColor = new Color(0.05f, 0.03f, 0.16f, 0.55f) });
        top.AnchorMin = new Vector2(0, 0.62f);
        top.AnchorMax = Vector2.One;
        top.SizeDelta = Vector2.Zero;
        top.Pivot = new Vector2(0.5f, 0.5f);

        var title = UIBuild.Label(Root, "Title", "ORVANTA", 92, Color.White, 0.5f, 0.12f, 0, 0, 600, 120, bold: true);
        title.OutlineColor = UIStyle.HeaderDark;
        title.OutlineWidth = 5;
        title.ShadowColor = new Color(0, 0, 0, 0.35f);
        var subtitle = UIBuild.Label(Root, "Subtitle", "Paint every tile of the cube", 28, new Color(1, 1, 1, 0.92f), 0.5f, 0.12f, 0, 78, 600, 40);
        subtitle.ShadowColor = new Color(0, 0, 0, 0.35f);

        m_PlayButton = UIBuild.Button(Root, "TapToPlay", "TAP TO PLAY", UIStyle.Orange, 0.5f, 0.8f, 0, 0, 380, 104, TapToPlay, Icons.Play, 40);
        UIBuild.Icon(Root, "Hand", Icons.Hand, 0.5f, 0.8f, 150, 70, 80);

        var bottom = Root.Add(new UIImage("InfoPill") { Shape = ImageShape.RoundedRect, CornerRadius = 22, Color = UIStyle.Pill });
        bottom.Place(0.5f, 1f, 0, -46, 420, 44);
        labelInviteCode = UIBuild.Label(bottom, "InviteCode", "Invite code: ...", 22, Color.White);
        // Splits the pill between two labels: the invite code gets the left 68 percent, about 286
        // of 420 units, and the switch state the rest. Both 0.68 values must stay equal, or the
        // labels overlap or leave a gap.
        labelInviteCode.AnchorMax = new Vector2(0.68f, 1);
        labelPPOpen = UIBuild.Label(bottom, "PPOpen", string.Empty, 22, UIStyle.Gold, bold: true);
        labelPPOpen.AnchorMin = new Vector2(0.68f, 0);

        var toggle = Root.Add(new UIToggle("Sound") { Shape = ImageShape.Circle, PreserveAspect = true, OnColor = UIStyle.Header, OffColor = UIStyle.TextMuted });
        toggle.Place(1f, 0f, -56, 56, 76, 76);
        // The sound icon created below takes the place of the usual checkmark and is handed to the
        // sound component together with the toggle.
        toggle.ShowCheckmark = false;
        var icon = UIBuild.Icon(toggle, "SoundIcon", Icons.SoundOn, 0.5f, 0.5f, 0, 0, 46);
        m_SoundToggle = new UISoundToggleComponent(toggle, icon);

        // Each handler added here needs its removal in OnRecycle, because the event keeps a
        // reference to this form and would go on calling it. Subscribing in OnOpen instead would
        // add a handler at each opening unless OnClose removed it.
        GameEntry.AppsFlyer.InviteCodeChanged += AppsFlyerOnInviteCodeChanged;
        GameEntry.AppsFlyer.StuffTurnChanged += ShowSwitch;
    }

    protected override void OnRecycle()
    {
        GameEntry.AppsFlyer.InviteCodeChanged -= AppsFlyerOnInviteCodeChanged;
        GameEntry.AppsFlyer.StuffTurnChanged -= ShowSwitch;
        // The sound component is released here as well, since it was created in BuildLayout along
        // with the subscriptions.
        m_SoundToggle.Dispose();
        base.OnRecycle();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // With user data of another type the controller is null, and a tap on the play button is
        // logged but starts nothing.
        m_MainController = userData as IMainController;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_Pulse += elapseSeconds;
        // The scale swings between 0.95 and 1.05. The factor 4 makes one full pulse last 2π / 4,
        // about 1.57 seconds; summing the elapsed time keeps that pace at any frame rate.
        float scale = 1f + 0.05f * MathF.Sin(m_Pulse * 4f);
        m_PlayButton.Scale = new Vector2(scale);
    }

    public void TapToPlay()
    {
        Log.Info("TapToPlay");
        // The screen does not close itself here; what follows the tap is left to the controller.
        m_MainController?.ResumeGame();
    }

    private void AppsFlyerOnInviteCodeChanged(string code)
    {
        Log.Info("AppsFlyerOnInviteCodeChanged:{0}", code);
        labelInviteCode.Text = "Invite code: " + code;
    }

    /// <summary>
    /// Until the first switch event arrives, the label keeps the empty text given in BuildLayout.
    /// </summary>
    private void ShowSwitch(bool isOpen) => labelPPOpen.Text = "PP:" + (isOpen ? "开" : "关");
}
