/*
 * Leads a paid draw from closed chest to credited cards. OpenChest starts a chain of delayed calls
 * that ends in ShowCards, which deals the cards and sets them bobbing; TapCard then turns them,
 * and a delayed CheckAllRevealed looks whether all are face up. Credit is reached both from that
 * check and from OnClose, and the draw's own Credited flag keeps it to one time. Delays and tweens
 * started here have the screen as their target, so closing can cancel them together.
 */
using System.Numerics;
using com.tavrin.Orvanta;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.Resources;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// Opening a treasure box: the chest opens, three cards come out face down, and each tap turns one. When all three
/// face the player the cards are credited, once, and the screen closes. The box is already paid for, so the cards
/// are credited however the screen goes away.
/// </summary>
[AssetPath(AssetPath)]
public sealed class UI_DrawCard : UGui, IRestaurantBackKey
{
    public const string AssetPath = "Assets/Restaurant/UI/UI_DrawCard/prefab/UI_DrawCard";
    public const string FormGroup = "UIGroup";
    public const float OpenDelay = 1f;
    public const float CardsDelay = 0.3f;
    public const float CheckDelay = 1f;

    private readonly List<UIDrawnCard> m_Cards = new();
    private UIButton m_Chest = null!;
    private UIImage m_ChestPicture = null!;
    private UIElement m_CardArea = null!;
    private UILabel m_Hint = null!;
    private UIParticleEffect m_Burst = null!;
    private CardDraw? m_Draw;
    /// <summary>
    /// Set at the tap, well before the cards appear, so further taps cannot start the chain again;
    /// CardsShown tells when the cards are out.
    /// </summary>
    private bool m_ChestOpened;

    public float BoxTime { get; set; } = 0.5f;

    public float TurnTime { get; set; } = 0.2f;

    public bool ChestOpened => m_ChestOpened;

    public bool CardsShown => m_CardArea.Visible;

    public IReadOnlyList<UIDrawnCard> Cards => m_Cards;

    public CardDraw? Draw => m_Draw;

    public string HintText => m_Hint.Text;

    public static void Open(UIDrawCardDto data) => GameEntry.UI.OpenUIForm(AssetPath, FormGroup, userData: data);

    protected override void BuildLayout()
    {
        var back = Root.Add(new UIImage("Backdrop") { Color = new Color(0.06f, 0.04f, 0.16f, 0.92f), RaycastTarget = true });
        back.Stretch();
        Root.Add(new UIImage("Glow") { Shape = ImageShape.Circle, Color = UIStyle.Gold.WithAlpha(0.18f), PreserveAspect = true, Placement = Placement.Center.Square(900) });
        m_Chest = Root.Add(new UIButton("Chest") { Color = Color.Clear, Placement = Placement.Center.Square(480) });
        m_Chest.Clicked += OpenChest;
        m_ChestPicture = UIBuild.Icon(m_Chest, "ChestPicture", Icons.Chest, Placement.Center.Square(440));
        m_Burst = new UIParticleEffect(Root, 40, "ChestBurst", Icons.Star) { BurstCount = 40, EmissionRate = 0f, Lifetime = 1.2f, SpeedMin = 300f, SpeedMax = 700f, SizeMin = 30f, SizeMax = 70f, Colors = [Color.White, UIStyle.Gold] };
        m_CardArea = Root.Add(new UIElement("CardArea") { Visible = false, Placement = Placement.Center.Sized(960, 600) });
        for (int i = 0; i < 3; i++)
            m_Cards.Add(new UIDrawnCard(m_CardArea, i, TapCard));
        m_Hint = UIBuild.Label(Root, "Hint", string.Empty, new TextStyle(52, UIStyle.TextLight, Bold: true), Placement.Anchor(0.5f, 0.78f).Sized(900, 90));
        m_Hint.OutlineColor = UIStyle.HeaderDark;
        // The close button acts as the back key, so it moves the draw forward instead of leaving
        // at once.
        UIBuild.IconButton(Root, "Close", Icons.Close, new Color(1, 1, 1, 0.22f), Placement.TopRight.At(-90, 110).Square(110), OnBackKey);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // User data of another type leaves no draw, and then the chest does not open.
        m_Draw = (userData as UIDrawCardDto)?.draw;
        m_ChestOpened = false;
        m_Chest.Visible = true;
        m_Chest.Interactable = true;
        // Undoes the swelling from OpenChest, so an instance opened again starts with a chest of
        // normal size.
        m_ChestPicture.Scale = Vector2.One;
        m_CardArea.Visible = false;
        m_Hint.Text = RestaurantText.Get("drawcard.text1");
    }

    /// <summary>The chest opens: a second later its burst plays, and the cards come out face down.</summary>
    public void OpenChest()
    {
        if (m_ChestOpened || m_Draw == null)
            return;
        m_ChestOpened = true;
        m_Chest.Interactable = false;
        m_Hint.Text = string.Empty;
        // The chest swells during the first second, the burst plays at 1 s and the cards arrive at
        // 1.3 s. With BoxTime at 0.5 they reach full size at about 1.8 s.
        GameEntry.Tween.To(() => m_ChestPicture.Scale, v => m_ChestPicture.Scale = v, new Vector2(1.15f), OpenDelay).SetTarget(this);
        GameEntry.Tween.DelayedCall(OpenDelay, () =>
        {
            m_Burst.Play();
            GameEntry.Tween.DelayedCall(CardsDelay, ShowCards).SetTarget(this);
        }).SetTarget(this);
    }

    /// <summary>Before the chest is open it opens; after, every card still face down turns.</summary>
    public void OnBackKey()
    {
        if (!m_ChestOpened)
        {
            OpenChest();
            return;
        }
        // Between the chest opening and the cards arriving, the key does nothing.
        if (!m_CardArea.Visible)
            return;
        foreach (var card in m_Cards)
            TapCard(card);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // The cards' tweens are targeted at the cards, so killing the screen's own tweens below
        // would miss them.
        foreach (var card in m_Cards)
            card.Stop();
        // Also cancels pending reveal checks, so none fires after the screen has closed.
        GameEntry.Tween.Kill(this);
        // Closed any other way, the paid box still gives its cards.
        Credit();
        base.OnClose(isShutdown, userData);
    }

    private void ShowCards()
    {
        if (m_Draw == null)
            return;
        m_Chest.Visible = false;
        m_CardArea.Visible = true;
        // Must come before the tween, which reads its starting scale from the area.
        m_CardArea.Scale = Vector2.Zero;
        // Wraps round when the draw holds fewer cards than there are places: two cards are dealt
        // as 0, 1, 0. The draw must hold at least one.
        for (int i = 0; i < m_Cards.Count; i++)
            m_Cards[i].ShowBack(m_Draw.Cards[i % m_Draw.Cards.Count]);
        GameEntry.Tween.To(() => m_CardArea.Scale, v => m_CardArea.Scale = v, Vector2.One, BoxTime).SetTarget(this).OnComplete(() =>
        {
            m_Hint.Text = RestaurantText.Get("drawcard.text2");
            // Bobbing waits until the area has grown, and starts at 0, 0.5 and 1 second so the
            // cards move out of step.
            for (int i = 0; i < m_Cards.Count; i++)
                m_Cards[i].StartBob(i * 0.5f);
        });
    }

    private void TapCard(UIDrawnCard card)
    {
        if (!m_CardArea.Visible)
            return;
        // Each revealed card schedules its own check one second later, leaving time to look at the
        // last face. Checks for earlier cards find one still face down and give up.
        card.Turn(TurnTime, () => GameEntry.Tween.DelayedCall(CheckDelay, CheckAllRevealed).SetTarget(this));
    }

    private void CheckAllRevealed()
    {
        foreach (var card in m_Cards)
        {
            if (!card.Revealed)
                return;
        }
        // When all three turn together, three checks are due; the one that credits also closes,
        // and a later one gets false here. The Credit call in OnClose likewise finds the work
        // done.
        if (Credit())
            CloseUI();
    }

    /// <summary>True the one time the draw is credited.</summary>
    private bool Credit()
    {
        var draw = m_Draw;
        // The flag is kept on the draw, not on the screen, so it holds for whichever path gets
        // here first.
        if (draw == null || draw.Credited)
            return false;
        RestaurantGameEntry.Card?.Credit(draw);
        return true;
    }
}
