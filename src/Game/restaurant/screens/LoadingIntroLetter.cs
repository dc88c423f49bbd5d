/*
 * Runs the intro letter as a chain of stages, each started by a tween ending or by a tap:
 * ShowEnvelope, Landed, Open, Finish, then the callback given to the constructor. The pieces are
 * built once, hidden, and the stages only switch their visibility and start tweens. Two gates hold
 * back early taps: m_CanOpen for the envelope and the visible tips for the letter. The tweens and
 * delayed calls all have this object as their target, so one Kill ends whatever stage is running.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Screens;

/// <summary>
/// The letter that greets a first visit on the loading screen: an envelope drops in, an arrow asks for a tap, the
/// letter opens, and a moment later the tips say how to go on. Tapping the letter then finishes it.
/// </summary>
public sealed class LoadingIntroLetter
{
    public const float DropSeconds = 2f;
    public const float OpenableAfterSeconds = 2f;
    public const float TipsAfterSeconds = 3f;
    /// <summary>
    /// Start of the drop, measured up from the centre. On a screen 1920 units high the top edge is
    /// 960 above the centre; the envelope is 340 high, so its lower edge starts 1400 - 170 = 1230
    /// above and is out of sight.
    /// </summary>
    private const float DropHeight = 1400f;
    private const float ArrowBob = 30f;
    private static readonly Vector2 ArrowHome = new(150, 230);

    private readonly UIButton m_Envelope;
    private readonly UIImage m_Arrow;
    private readonly UIButton m_Letter;
    private readonly UILabel m_Tips;
    private readonly Action m_Finished;
    /// <summary>
    /// True only from the end of the wait after landing until the envelope opens, is hidden or
    /// drops again.
    /// </summary>
    private bool m_CanOpen;

    public LoadingIntroLetter(UIElement root, Action finished)
    {
        m_Finished = finished;
        m_Envelope = root.Add(new UIButton("Envelope") { Shape = ImageShape.RoundedRect, CornerRadius = 24, Color = Color.FromHex(0xFFF3D6), ShadowColor = UIStyle.Shadow, Visible = false, Placement = Placement.Center.Sized(520, 340) });
        m_Envelope.Clicked += Open;
        m_Envelope.Add(new UIImage("EnvelopeFlap") { Shape = ImageShape.Pie, StartAngle = 90f, EndAngle = 270f, Color = Color.FromHex(0xF2DDB0), Placement = Placement.Top.Sized(520, 360) });
        var seal = m_Envelope.Add(new UIImage("EnvelopeSeal") { Shape = ImageShape.Circle, Color = UIStyle.Red, PreserveAspect = true, ShadowColor = UIStyle.Shadow, Placement = Placement.Center.Square(96) });
        UIBuild.Icon(seal, "EnvelopeSealStar", Icons.Star, Placement.Center.Square(56));

        m_Arrow = root.Add(new UIImage("EnvelopeArrow") { Sprite = Icons.Hand, PreserveAspect = true, Visible = false, Placement = Placement.Center.At(ArrowHome.X, ArrowHome.Y).Square(150) });

        m_Letter = root.Add(new UIButton("Letter") { Shape = ImageShape.RoundedRect, CornerRadius = 30, Color = Color.FromHex(0xFFFBF0), ShadowColor = UIStyle.Shadow, Visible = false, Placement = Placement.Center.At(0, -40).Sized(900, 960) });
        m_Letter.Clicked += Finish;
        var title = UIBuild.Label(m_Letter, "LetterTitle", RestaurantText.Get("loading.letter.title"), new TextStyle(60, UIStyle.OrangeDark, Bold: true), Placement.Top.At(0, 120).Sized(760, 90));
        title.Alignment = TextAlignment.Left;
        // The stored text writes a line break as a backslash and an n; these two characters become
        // a real newline here.
        var body = UIBuild.Label(m_Letter, "LetterText", RestaurantText.Get("loading.letter.text").Replace("\\n", "\n", StringComparison.Ordinal), new TextStyle(44, UIStyle.Text), Placement.Top.At(0, 500).Sized(760, 620));
        body.WordWrap = true;
        body.Alignment = TextAlignment.Left;
        body.VerticalAlignment = VerticalAlignment.Top;
        var sign = UIBuild.Label(m_Letter, "LetterSign", RestaurantText.Get("loading.letter.sign"), new TextStyle(44, UIStyle.OrangeDark, Bold: true), Placement.Bottom.At(0, -100).Sized(760, 70));
        sign.Alignment = TextAlignment.Right;
        // A child of the root rather than of the letter, so it does not scale with the letter and
        // has to be hidden separately.
        m_Tips = UIBuild.Label(root, "LetterTips", RestaurantText.Get("loading.letter.tips"), new TextStyle(50, Color.White, Bold: true), Placement.Bottom.At(0, -200).Sized(900, 80));
        m_Tips.OutlineColor = UIStyle.HeaderDark;
        m_Tips.OutlineWidth = 4;
        m_Tips.Visible = false;
    }

    public bool EnvelopeShown => m_Envelope.Visible;

    public bool CanOpen => m_CanOpen;

    public bool LetterShown => m_Letter.Visible;

    public bool TipsShown => m_Tips.Visible;

    /// <summary>The envelope drops in; once it has landed and bobbed a while, it may be opened.</summary>
    public void ShowEnvelope()
    {
        Kill();
        m_CanOpen = false;
        m_Envelope.Visible = true;
        m_Envelope.AnchoredPosition = new Vector2(0, -DropHeight);
        GameEntry.Tween.To(() => m_Envelope.AnchoredPosition, v => m_Envelope.AnchoredPosition = v, Vector2.Zero, DropSeconds)
            .SetEase(Ease.OutBounce).SetTarget(this).OnComplete(Landed);
    }

    /// <summary>Everything of the letter goes away.</summary>
    public void Hide()
    {
        // Pending delayed calls must go too, or the tips or the opening gate could still switch on
        // after everything is hidden.
        Kill();
        m_CanOpen = false;
        m_Envelope.Visible = false;
        m_Arrow.Visible = false;
        m_Letter.Visible = false;
        m_Tips.Visible = false;
    }

    private void Landed()
    {
        // The envelope's own wobble, and the hand that asks for a tap.
        GameEntry.Tween.To(() => m_Envelope.Rotation, v => m_Envelope.Rotation = v, 4f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        m_Arrow.Visible = true;
        // Loops without end between y 230 and 200, so only Kill stops it.
        GameEntry.Tween.To(() => m_Arrow.AnchoredPosition, v => m_Arrow.AnchoredPosition = v, ArrowHome - new Vector2(0, ArrowBob), 0.5f).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
        // Counted from the landing: a tap works 2 + 2 = 4 seconds after ShowEnvelope.
        GameEntry.Tween.DelayedCall(OpenableAfterSeconds, () => m_CanOpen = true).SetTarget(this);
    }

    private void Open()
    {
        if (!m_CanOpen)
            return;
        Kill();
        m_CanOpen = false;
        // The wobble was stopped wherever it stood, between 0 and 4 degrees, so the tilt is
        // cleared by hand.
        m_Envelope.Rotation = 0f;
        m_Envelope.Visible = false;
        m_Arrow.Visible = false;
        m_Letter.Visible = true;
        m_Letter.Scale = new Vector2(0.3f);
        GameEntry.Tween.To(() => m_Letter.Scale, v => m_Letter.Scale = v, Vector2.One, 0.4f).SetEase(Ease.OutBack).SetTarget(this);
        // Showing the tips also unlocks Finish, so the letter stays up for at least 3 seconds.
        GameEntry.Tween.DelayedCall(TipsAfterSeconds, () => m_Tips.Visible = true).SetTarget(this);
    }

    /// <summary>The letter is read once its tips show; a tap before that is too early to count.</summary>
    private void Finish()
    {
        if (!m_Tips.Visible)
            return;
        // Hiding comes before the callback, so the tips are already gone and another tap cannot
        // report the letter finished twice.
        Hide();
        m_Finished();
    }

    private void Kill()
    {
        GameEntry.Tween.Kill(this);
        // The bob starts from the arrow's current position. Stopped at y 215 and not put back, the
        // next one would swing only between 215 and 200.
        m_Arrow.AnchoredPosition = ArrowHome;
    }
}
