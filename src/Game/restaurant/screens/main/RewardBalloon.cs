using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Screens;

/// <summary>
/// Every five minutes of main-screen time the airship flies off and a lucky award drifts across the screen for 30
/// seconds; time spent in other screens does not count. Tapping it finds money, or opens the award form.
/// </summary>
public sealed class RewardBalloon : UIBehaviour
{
    public const float AwardInterval = 300f;
    public const float ShipSeconds = 3f;
    public const float ShipAwayX = 100f;
    public const float ShipHomeX = 43.83f;

    private readonly UIElement m_Ship;
    private readonly UIButton m_Award;
    private readonly Animation_Random m_Flight;
    private readonly Func<bool> m_MainOnTop;
    private readonly Action<UIElement> m_Opened;
    private readonly Func<System.Numerics.Vector2> m_GetShip;
    private readonly Action<System.Numerics.Vector2> m_SetShip;
    // The ship flies off and back every five minutes: one kept tween each way, replayed.
    private ValueTween<System.Numerics.Vector2>? m_ShipAway;
    private ValueTween<System.Numerics.Vector2>? m_ShipHome;

    public RewardBalloon(UIElement host, UIElement ship, UIButton award, Func<bool> mainOnTop, Action<UIElement> opened) : base(host, nameof(RewardBalloon))
    {
        m_Ship = ship;
        m_Award = award;
        m_MainOnTop = mainOnTop;
        m_Opened = opened;
        m_GetShip = () => m_Ship.AnchoredPosition;
        m_SetShip = v => m_Ship.AnchoredPosition = v;
        m_Flight = new Animation_Random(award, 1080f);
        award.Visible = false;
        award.Clicked += OpenRandomAward;
    }

    public float awardCD { get; private set; }

    public bool isCD { get; private set; } = true;

    public bool isOpenAward { get; set; }

    public bool AwardShown => m_Award.Visible;

    protected override void OnUpdate(float deltaTime)
    {
        if (!isCD || isOpenAward || !m_MainOnTop())
            return;
        awardCD += deltaTime;
        if (awardCD <= AwardInterval)
            return;
        isCD = false;
        awardCD = 0f;
        m_Award.Visible = true;
        MoveShip(ShipAwayX);
        m_Flight.Restart(FlightEnded);
    }

    /// <summary>The award was tapped: it goes, and the main screen pays or opens the award form.</summary>
    public void OpenRandomAward()
    {
        if (!m_Award.Visible)
            return;
        MoveShip(ShipHomeX);
        m_Award.Visible = false;
        isOpenAward = true;
        m_Opened(m_Award);
    }

    protected override void OnDestroy() => m_Flight.Stop();

    private void FlightEnded()
    {
        isCD = true;
        isOpenAward = false;
        MoveShip(ShipHomeX);
        m_Award.Visible = false;
    }

    private void MoveShip(float x)
    {
        bool away = x == ShipAwayX;
        if ((away ? m_ShipAway : m_ShipHome) is { } kept)
        {
            com.tavrin.Orvanta.GameEntry.Tween.Replay(kept);
            return;
        }
        var target = new System.Numerics.Vector2(x, m_Ship.AnchoredPosition.Y);
        ValueTween<System.Numerics.Vector2> tween = com.tavrin.Orvanta.GameEntry.Tween.To(m_GetShip, m_SetShip, target, ShipSeconds);
        tween.SetEase(Ease.Linear).SetTarget(m_Ship);
        if (away)
            m_ShipAway = tween;
        else
            m_ShipHome = tween;
    }
}
