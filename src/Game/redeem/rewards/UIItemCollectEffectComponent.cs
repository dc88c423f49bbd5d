/*
 * Animates one image in stages driven by two flags: CanMove during the burst, neither during the
 * pause, startMove during the flight. Play resets the state and shows the image, then each Update
 * advances the current stage. A hidden image means idle. The burst and pause run on elapsed time,
 * while the flight advances by a fixed step per Update call.
 */
using System.Numerics;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;
using Orvanta.Game.Widgets;

namespace Orvanta.Game.Redeem;

/// <summary>
/// One flying reward icon: a burst out of the centre along a curve, a short pause, then a flight to the balance
/// while it shrinks and fades. Positions are container-local with Y up, as the burst numbers are given.
/// </summary>
public sealed class UIItemCollectEffectComponent
{
    public const float FlightPause = 0.2f;

    private readonly UIImage image;
    private float m_ShrinkElapsed;
    private Vector2 startPos, offsetPos, targPos;
    private Vector2 startPos2, offsetPos2, targPos2;
    /// <summary>
    /// t is the eased burst progress, t2 the flight progress, and offsetT2 what each flight update
    /// adds to t2.
    /// </summary>
    private float t, t2, offsetT2;
    private float curveX;
    private float m_PauseLeft;
    private bool m_FirstShown;

    public UIItemCollectEffectComponent(UIImage image) => this.image = image;

    public Vector2 TargetPos { get; set; }
    public float duration { get; private set; }
    public float delaytime { get; set; }
    /// <summary>Burst progress per second.</summary>
    public float speed { get; set; } = 2.5f;
    public bool CanMove { get; private set; }
    public bool startMove { get; private set; }
    public string spMoney { get; set; } = Icons.Coin;
    public string spPaypal { get; set; } = Icons.PayPal;
    public UIImage Image => image;
    public Action<UIItemCollectEffectComponent>? onCompleted { get; set; }

    /// <summary>The burst's easing over 0..1.</summary>
    public static float moveCurve(float x) => Easing.Evaluate(Ease.OutQuad, x);

    public void SetItemType(RewardItemType itemType)
    {
        if (itemType == RewardItemType.PayPal)
            image.Sprite = spPaypal;
        else if (itemType == RewardItemType.Money)
            image.Sprite = spMoney;
    }

    public void Play()
    {
        // Undoes the shrinking and fading left by the previous flight.
        image.Scale = Vector2.One;
        image.Color = Color.White;
        image.Alpha = 1f;
        SetLocal(Vector2.Zero);
        int r1 = GameRandom.Range(10, 150);
        float x = GameRandom.Range(0, 2) == 0 ? -r1 : r1;
        // k is -1, 0 or 1; only 1 bursts upwards, the other two fall below the centre.
        int k = GameRandom.Range(-1, 2);
        float y = k == 1 ? GameRandom.Range(50, 100) : -GameRandom.Range(50, 200);
        startPos = Vector2.Zero;
        targPos = new Vector2(x, y);
        // The control point lies above the start even for a falling burst, so the icon rises
        // first: x = 100 and y = -120 with a draw of 70 give (20, 70).
        offsetPos = new Vector2(0.2f * x, (k == 1 ? y : 0f) + GameRandom.Range(50, 100));
        image.Visible = true;
        if (!m_FirstShown)
        {
            m_FirstShown = true;
            offsetT2 = delaytime;
            // Step and duration are fixed on the first Play, so delaytime must be set, above zero,
            // before it. At 1/60 s per frame, 0.025 gives about 0.67 s, matching the 40 updates of
            // flight.
            duration = Math.Max(Time.DeltaTime, 1f / 60f) / delaytime;
        }
        curveX = 0f;
        t = 0f;
        t2 = offsetT2;
        CanMove = true;
        startMove = false;
    }

    public void Update(float deltaTime)
    {
        if (!image.Visible)
            return;
        if (CanMove)
        {
            // At the default speed of 2.5 the burst lasts 0.4 s.
            curveX = Math.Min(1f, curveX + deltaTime * speed);
            t = moveCurve(curveX);
            SetLocal(Bezier(startPos, offsetPos, targPos, t));
            if (curveX >= 1f)
            {
                CanMove = false;
                m_PauseLeft = FlightPause;
            }
            return;
        }
        if (!startMove)
        {
            m_PauseLeft -= deltaTime;
            if (m_PauseLeft > 0f)
                return;
            startMove = true;
            startPos2 = Local;
            // With the control point on the target the path is straight and slows towards its end:
            // at t2 = 0.5 three quarters are covered.
            offsetPos2 = TargetPos;
            targPos2 = TargetPos;
            m_ShrinkElapsed = 0f;
        }
        // The last step can overshoot 1, so it is capped to land exactly on the target.
        SetLocal(Bezier(startPos2, offsetPos2, targPos2, Math.Min(1f, t2)));
        ShrinkAndFade(deltaTime);
        if (t2 >= 1f)
        {
            startMove = false;
            // State is settled before the callback, so a callback that calls Play again is not
            // undone.
            image.Visible = false;
            onCompleted?.Invoke(this);
            return;
        }
        t2 += offsetT2;
    }

    private void ShrinkAndFade(float deltaTime)
    {
        m_ShrinkElapsed += deltaTime;
        FlightShrink.Apply(image, m_ShrinkElapsed, duration);
    }

    public void Hide()
    {
        CanMove = false;
        startMove = false;
        image.Visible = false;
    }

    private Vector2 Local => new(image.AnchoredPosition.X, -image.AnchoredPosition.Y);

    /// <summary>
    /// Layout Y points down while the motion uses Y up, so it is negated here and in Local.
    /// </summary>
    private void SetLocal(Vector2 local) => image.AnchoredPosition = new Vector2(local.X, -local.Y);

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float u) =>
        (1 - u) * (1 - u) * a + 2 * (1 - u) * u * b + u * u * c;
}
