/*
 * Runs one card through a draw: ShowBack deals it face down, StartBob keeps it floating, Turn
 * flips it by squeezing its width to nothing and back, and Stop ends its motion. The tweens carry
 * the card itself as their target, which is how Stop finds them. The bob moves the button's
 * position and the turn changes its scale, so both can run at once. ShowBack leaves running tweens
 * alone, so Stop has to come before the card is dealt again.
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

/// <summary>One card of a draw: face down until tapped, then turned about its upright axis to show its face.</summary>
public sealed class UIDrawnCard
{
    public const float BobHeight = 50f;
    public const float BobHalfCycle = 2f;

    private readonly UIButton m_Button;
    private readonly UIImage m_Frame;
    private readonly UIImage m_Picture;
    private readonly UILabel m_Title;
    private readonly UILabel m_Desc;
    private readonly UIImage m_DescStrip;
    private readonly UIImage m_BackMark;
    /// <summary>
    /// Resting position, the fixed point for the bob; the live position cannot serve because the
    /// bob keeps changing it.
    /// </summary>
    private readonly Vector2 m_Home;
    private CardData? m_Card;
    /// <summary>
    /// True from the tap until the face is fully turned, so a second tap cannot start a rival scale
    /// tween.
    /// </summary>
    private bool m_Turning;

    public UIDrawnCard(UIElement parent, int index, Action<UIDrawnCard> tapped)
    {
        // Index 0, 1 and 2 give x = -310, 0 and 310.
        float x = (index - 1) * 310f;
        m_Button = parent.Add(new UIButton("DrawnCard" + index) { Color = Color.Clear, Placement = Placement.Center.At(x, 0).Sized(290, 430) });
        m_Home = m_Button.AnchoredPosition;
        m_Button.Clicked += () => tapped(this);
        m_Frame = CardFace.Build(m_Button, "DrawnCard" + index + "Face", Placement.Center.Sized(290, 430), out m_Picture);
        m_Title = UIBuild.Label(m_Frame, "DrawnCard" + index + "Title", string.Empty, new TextStyle(32, UIStyle.TextLight, Bold: true), Placement.Top.At(0, 44).Sized(270, 56));
        m_Title.OutlineColor = UIStyle.Shadow;
        m_DescStrip = m_Frame.Add(new UIImage("DrawnCard" + index + "DescStrip") { Shape = ImageShape.RoundedRect, CornerRadius = 18, Color = Color.White, Placement = Placement.Bottom.At(0, -52).Sized(266, 84) });
        m_Desc = UIBuild.Label(m_DescStrip, "DrawnCard" + index + "Desc", string.Empty, new TextStyle(24, UIStyle.Text));
        m_Desc.SizeDelta = new Vector2(-16, -8);
        m_Desc.WordWrap = true;
        m_BackMark = UIBuild.Icon(m_Frame, "DrawnCard" + index + "Back", Icons.Star, Placement.Center.Square(160));
    }

    public bool Revealed { get; private set; }

    public UIButton Button => m_Button;

    public string DescText => m_Desc.Text;

    /// <summary>Face down, in the back of its rarity.</summary>
    public void ShowBack(CardData card)
    {
        m_Card = card;
        Revealed = false;
        m_Turning = false;
        int rare = card.cfg?.Rare ?? 0;
        m_Frame.Color = CardFace.Frame(rare);
        m_Frame.GradientColor = CardFace.Frame(rare).Shade(-0.35f);
        // CardFace.Build names the white panel after the frame plus "Inner", and this lookup
        // relies on that name. The picture is a child of the panel and disappears with it.
        m_Frame.Find(m_Frame.Name + "Inner")!.Visible = false;
        m_BackMark.Visible = true;
        m_Title.Text = string.Empty;
        m_Desc.Text = string.Empty;
        m_DescStrip.Visible = false;
        m_Button.Scale = Vector2.One;
        m_Button.AnchoredPosition = m_Home;
    }

    /// <summary>Bobs up and down for ever, starting after its delay.</summary>
    public void StartBob(float delay)
    {
        var sequence = GameEntry.Tween.Sequence();
        sequence.SetTarget(this);
        sequence.AppendInterval(delay);
        // Layout y grows downwards, so subtracting BobHeight lifts the card.
        sequence.Append(GameEntry.Tween.To(() => m_Button.AnchoredPosition, v => m_Button.AnchoredPosition = v, m_Home - new Vector2(0, BobHeight), BobHalfCycle).SetEase(Ease.Linear));
        sequence.Append(GameEntry.Tween.To(() => m_Button.AnchoredPosition, v => m_Button.AnchoredPosition = v, m_Home, BobHalfCycle).SetEase(Ease.Linear));
        // Each cycle, 2 seconds up and 2 down, starts the next without the delay, so the delay
        // only staggers the first.
        sequence.OnComplete(() => StartBob(0f));
    }

    /// <summary>Turns to edge-on, shows the face and turns back; counts as revealed when it faces the player.</summary>
    public void Turn(float turnTime, Action revealed)
    {
        // Taps on a card that is turned, turning or not yet dealt do nothing, so callers may tap
        // every card without checking.
        if (Revealed || m_Turning || m_Card == null)
            return;
        m_Turning = true;
        var card = m_Card;
        // The face is swapped in when the width reaches 0, where the change cannot be seen. A
        // turnTime of 0.2 makes the whole turn last 0.4 seconds.
        GameEntry.Tween.To(() => m_Button.Scale.X, v => m_Button.Scale = new Vector2(v, 1f), 0f, turnTime).SetTarget(this).OnComplete(() =>
        {
            ShowFace(card);
            GameEntry.Tween.To(() => m_Button.Scale.X, v => m_Button.Scale = new Vector2(v, 1f), 1f, turnTime).SetTarget(this).OnComplete(() =>
            {
                m_Turning = false;
                // Set before the callback, so code run from it already sees this card as revealed.
                Revealed = true;
                revealed();
            });
        });
    }

    public void Stop() => GameEntry.Tween.Kill(this);

    private void ShowFace(CardData card)
    {
        int rare = card.cfg?.Rare ?? 0;
        // Takes back what ShowBack set: the gradient goes, the panel returns and the star is
        // hidden.
        m_Frame.GradientColor = null;
        m_Frame.Find(m_Frame.Name + "Inner")!.Visible = true;
        m_BackMark.Visible = false;
        m_Picture.Sprite = CardFace.Picture(card.cfg);
        m_Title.Text = card.Title;
        m_Desc.Text = card.Desc;
        m_DescStrip.Visible = true;
        m_Desc.Color = CardFace.TextColor(rare);
    }
}
