/*
 * Shows which level failed to load and offers a retry and, where allowed, a skip. The caller
 * passes a LevelLoadFailedFormData with the level and two callbacks; OnOpen fills in the message
 * and decides whether the skip button is visible. Both buttons close the popup and then run their
 * callback, so the loading itself stays with the caller.
 */
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;

namespace com.tavrin.Orvanta;

/// <summary>Tells the player a level could not be loaded and lets them try it again or go on to the next level.</summary>
[AssetPath(AssetPath)]
public sealed class UILevelLoadFailedForm : UGuiForm
{
    public const string AssetPath = "Assets/Orvanta/UI/LevelLoadFailedView";

    private UILabel m_Message = null!;
    private UIButton m_Skip = null!;
    /// <summary>
    /// Replaced on each opening; null when the user data is of another type, in which case the
    /// buttons just close the popup.
    /// </summary>
    private LevelLoadFailedFormData? m_Data;

    public string MessageText => m_Message.Text;

    public bool SkipOffered => m_Skip.Visible;

    public static int Open(LevelLoadFailedFormData data) => GameEntry.UI.OpenUIForm(AssetPath, "default", userData: data);

    protected override void BuildLayout()
    {
        UIBuild.Dim(Root);
        var panel = UIBuild.Panel(Root, "Panel", Placement.Center.Sized(540, 460));
        var header = panel.Add(new UIImage("Header") { Shape = ImageShape.RoundedRect, CornerRadius = 28, Color = UIStyle.Header, GradientColor = UIStyle.HeaderDark, Placement = Placement.Top.Sized(540, 100) });
        header.Pivot = new System.Numerics.Vector2(0.5f, 0f);
        UIBuild.Label(header, "Title", "OOPS!", new TextStyle(40, UIStyle.TextLight, Bold: true)).OutlineColor = UIStyle.HeaderDark;
        m_Message = UIBuild.Label(panel, "Message", string.Empty, new TextStyle(30, UIStyle.Text, Bold: true), Placement.Anchor(0.5f, 0.42f).Sized(480, 120));
        m_Message.WordWrap = true;
        UIBuild.Button(panel, "Retry", "TRY AGAIN", new ButtonStyle(UIStyle.Green, FontSize: 30), Placement.Bottom.At(-128, -72).Sized(236, 88), Retry);
        m_Skip = UIBuild.Button(panel, "Skip", "NEXT LEVEL", new ButtonStyle(UIStyle.Blue, FontSize: 30), Placement.Bottom.At(128, -72).Sized(236, 88), Skip);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_Data = userData as LevelLoadFailedFormData;
        // Numbered as the level title shows it.
        m_Message.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "LEVEL {0:00} could not be loaded.", m_Data?.level ?? 0);
        // Set on every opening, not just hidden once, because a reused form may still carry the
        // visibility of the level before. Missing data hides the button.
        m_Skip.Visible = m_Data?.canSkip ?? false;
    }

    private void Retry()
    {
        // The callback is copied before Close and run after it. If loading fails again and the
        // callback reopens this popup, that happens after this closing was requested and not in
        // the middle of it.
        Action? retry = m_Data?.retry;
        Close(ignoreFade: true);
        retry?.Invoke();
    }

    private void Skip()
    {
        // Same order as in Retry: copy, close without a fade, then call. A missing callback just
        // closes the popup.
        Action? skip = m_Data?.skip;
        Close(ignoreFade: true);
        skip?.Invoke();
    }
}
