using System.Numerics;
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.Tweening;
using Orvanta.Engine.UI;
using Orvanta.Game.Pictures;

namespace Orvanta.Game.Widgets;

/// <summary>
/// One pooled reward icon's flight: it bursts out along a short curve, waits a fifth of a second, then flies to its
/// counter while it shrinks and fades, and goes back to its pool. The caller takes the icon from the pool, sets
/// <see cref="delaytime"/> and calls <see cref="Init"/>; <see cref="Launch"/> does that for a whole burst.
/// Positions are form-group points (Y down).
/// </summary>
public abstract class IconFlight : UIBehaviour
{
    public const float FlightPause = 0.2f;
    public const float FirstDelay = 0.025f;
    public const float DelayStep = 0.003f;

    private readonly UIPools? m_Pool;
    private Vector2 startPos, offsetPos, targPos;
    private Vector2 startPos2, offsetPos2, targPos2;
    private float t, t2, offsetT2, curveX;
    private float offsetT = 0.125f;
    private bool m_Waiting;
    private float m_WaitLeft;
    private float m_FadeElapsed;

    protected IconFlight(UIElement icon, UIPools? pool, string name) : base(icon, name) => m_Pool = pool;

    public abstract IconFlightKind Kind { get; }

    /// <summary>Seconds of delay between icons of a burst; it also sets the flight's pace (one step of it per frame).</summary>
    public float delaytime { get; set; }

    /// <summary>Seconds of the shrink and fade, fixed at the icon's first flight.</summary>
    public float duration { get; private set; }

    /// <summary>Burst progress per second.</summary>
    public float speed { get; set; } = 2f;

    /// <summary>The burst's easing over its progress 0..1.</summary>
    public Func<float, float> moveCurve { get; set; } = DefaultMoveCurve;

    /// <summary>The counter it flies to; taken from the open <see cref="IIconFlightTargets"/> screen when not set.</summary>
    public UIElement? target { get; set; }

    public IIconFlightTargets? Targets { get; set; }

    /// <summary>Bursting out.</summary>
    public bool startMove { get; private set; }

    /// <summary>Flying to the counter.</summary>
    public bool CanMove { get; private set; }

    /// <summary>Gold bars burst to the right; the other kinds to either side.</summary>
    protected virtual bool BurstsRight => false;

    /// <summary>The sound played on landing; 0 lands quietly and leaves the counter's pulse alone.</summary>
    protected virtual int ArrivalSoundId => 0;

    /// <summary>Takes <paramref name="count"/> icons from the pool at the base point and starts them with growing delays.</summary>
    public static void Launch(UIPools pool, UIElement basePoint, int count, float firstDelay = FirstDelay, float delayStep = DelayStep)
    {
        var icons = pool.CreateItem(basePoint, count);
        for (int i = 0; i < icons.Count; i++)
        {
            var flight = icons[i].FindDeep<IconFlight>();
            if (flight == null)
                continue;
            flight.delaytime = firstDelay + delayStep * i;
            flight.Init();
        }
    }

    /// <summary>A pool template: an icon of the kind's picture carrying its flight.</summary>
    public static Func<UIElement> Template(UIPools pool, IconFlightKind kind, float size = 64f) => () =>
    {
        var icon = new UIImage(kind + "Icon") { Sprite = Sprite(kind), PreserveAspect = true, Placement = Placement.Center.Square(size) };
        _ = kind switch
        {
            IconFlightKind.Money => (IconFlight)new Animation_money(icon, pool),
            IconFlightKind.GoldBar => new Animation_jintiao(icon, pool),
            IconFlightKind.Box => new Animation_box(icon, pool),
            _ => new Animation_magic(icon, pool),
        };
        return icon;
    };

    public static string Sprite(IconFlightKind kind) => kind switch
    {
        IconFlightKind.Money => Icons.Cash,
        IconFlightKind.GoldBar => Icons.GoldBar,
        IconFlightKind.Box => Icons.Chest,
        _ => Icons.Bean,
    };

    /// <summary>Prepares a flight from where the icon is now.</summary>
    public void Init()
    {
        if (delaytime <= 0f)
            throw new InvalidOperationException("An icon flight needs a delay above zero.");
        t = offsetT;
        Host.Scale = Vector2.One;
        Host.Alpha = 1f;
        if (Host is UIGraphic graphic)
            graphic.Color = Color.White;
        startPos = Host.WorldCenter;
        float across = GameRandom.Range(10, 150);
        if (!BurstsRight && GameRandom.Range(0, 2) == 0)
            across = -across;
        bool down = GameRandom.Range(0, 3) != 0;
        // Y down: a burst downwards adds to y, and the curve's bulge above it is a smaller y.
        float drop = down ? GameRandom.Range(50, 200) : -GameRandom.Range(50, 100);
        targPos = startPos + new Vector2(across, drop);
        offsetPos = new Vector2(startPos.X + 0.2f * (targPos.X - startPos.X), (down ? startPos.Y : targPos.Y) - GameRandom.Range(50, 100));
    }

    protected override void Start()
    {
        Targets ??= FindTargets();
        target ??= Targets?.GetFlightTarget(Kind);
        offsetT = 0.125f;
        offsetT2 = delaytime;
        duration = 1f / delaytime * Time.DeltaTime;
    }

    protected override void OnEnable()
    {
        t2 = 0f;
        CanMove = false;
        m_Waiting = false;
        startMove = true;
        curveX = 0f;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (startMove)
        {
            Burst(deltaTime);
            return;
        }
        if (m_Waiting)
        {
            m_WaitLeft -= deltaTime;
            if (m_WaitLeft > 0f)
                return;
            m_Waiting = false;
            BeginFlight();
        }
        if (CanMove)
            Fly(deltaTime);
    }

    private static float DefaultMoveCurve(float x) => Easing.Evaluate(Ease.OutQuad, x);

    private void Burst(float deltaTime)
    {
        curveX += deltaTime * speed;
        UISpace.MoveCenterTo(Host, UISpace.Bezier(startPos, offsetPos, targPos, t));
        t = moveCurve(curveX);
        if (curveX < 1f)
            return;
        startMove = false;
        curveX = 0f;
        m_Waiting = true;
        m_WaitLeft = FlightPause;
    }

    private void BeginFlight()
    {
        startPos2 = Host.WorldCenter;
        targPos2 = target?.WorldCenter ?? startPos2;
        offsetPos2 = new Vector2(startPos2.X - 0.25f * (startPos2.X - targPos2.X), startPos2.Y - (startPos2.Y - targPos2.Y) / 1.5f);
        t2 = offsetT2;
        m_FadeElapsed = 0f;
        CanMove = true;
    }

    private void Fly(float deltaTime)
    {
        // The last step lands on the counter itself rather than short of it.
        UISpace.MoveCenterTo(Host, UISpace.Bezier(startPos2, offsetPos2, targPos2, MathF.Min(t2, 1f)));
        ShrinkAndFade(deltaTime);
        if (t2 >= 1f)
            Land();
        else
            t2 += offsetT2;
    }

    private void ShrinkAndFade(float deltaTime)
    {
        m_FadeElapsed += deltaTime;
        FlightShrink.Apply(Host, m_FadeElapsed, duration);
    }

    private void Land()
    {
        CanMove = false;
        if (ArrivalSoundId > 0)
        {
            WidgetSound.Play(ArrivalSoundId);
            Targets?.RestartCounterPulse(Kind);
        }
        if (m_Pool != null)
            m_Pool.OnComplete(Host);
        else
            UIBehaviour.SetActive(Host, false);
    }

    private static IIconFlightTargets? FindTargets()
    {
        foreach (var form in GameEntry.UI.GetAllLoadedUIForms())
        {
            if (form.Logic is IIconFlightTargets targets)
                return targets;
        }
        return null;
    }
}
