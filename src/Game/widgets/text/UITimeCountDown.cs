using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;

namespace Orvanta.Game.Widgets;

/// <summary>
/// A label showing the time left on a wall-clock interval timer, rewritten once a second ("HH:MM:SS").
/// While the timer is due its callback runs, again every second.
/// </summary>
public sealed class UITimeCountDown : UIBehaviour
{
    private readonly Func<IntervalCounter?> m_GetCounter;
    private IntervalCounter? m_Counter;
    private readonly RepeatTimer m_Tick = new(1f);

    public UITimeCountDown(UILabel text, Func<IntervalCounter?> getCounter) : base(text, nameof(UITimeCountDown))
    {
        this.text = text;
        m_GetCounter = getCounter;
    }

    public UILabel? text { get; set; }

    public Action? countDownCallBack { get; set; }

    public IntervalCounter? Counter => m_Counter;

    /// <summary>Takes the counter from the getter again, for a timer that was replaced.</summary>
    public void UpdateIntervalCounter() => m_Counter = m_GetCounter();

    protected override void Start()
    {
        UpdateIntervalCounter();
        Tick();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Tick.Advance(deltaTime))
            return;
        Tick();
    }

    private void Tick()
    {
        if (m_Counter == null)
            return;
        TimeSpan left = m_Counter.NextTime;
        if (text != null)
            text.SetTime(left, false);
        if (left <= TimeSpan.Zero)
            countDownCallBack?.Invoke();
    }
}
