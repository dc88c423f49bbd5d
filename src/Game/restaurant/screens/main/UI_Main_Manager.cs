/*
 * Polls the current game once a second and sets the button's pulse, count-down and slow flag from
 * it. No game is kept between ticks, so a change of game shows at the next one.
 */
using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The collector button's widget: its fast-mode count-down, and a flag while it carries less than the shops make.</summary>
public sealed class UI_Main_Manager : UIBehaviour
{
    private readonly UILabel m_CountDown;
    private readonly UIImage m_SlowFlag;
    private readonly Animation_scale m_Pulse;
    /// <summary>
    /// Due at once, so the first update already sets the display.
    /// </summary>
    private readonly RepeatTimer m_Tick = new(1f, dueAtOnce: true);

    public UI_Main_Manager(UIButton button, UILabel countDown, UIImage slowFlag) : base(button, nameof(UI_Main_Manager))
    {
        m_CountDown = countDown;
        m_SlowFlag = slowFlag;
        m_Pulse = new Animation_scale(button);
    }

    public bool SlowShown => m_SlowFlag.Visible;

    /// <summary>
    /// The label's parent is what gets shown and hidden, so the label must have one.
    /// </summary>
    public bool CountDownShown => m_CountDown.Parent!.Visible;

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Tick.Advance(deltaTime))
            return;
        var game = ShopGame.CurrentGame;
        var data = game?.Manager?.Data;
        bool fast = data is { turbo: true };
        m_Pulse.isOn = fast;
        m_CountDown.Parent!.Visible = fast;
        if (fast)
            m_CountDown.Text = data!.turboLeftTime.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
        // Equal speeds do not raise the flag, and without a game it is hidden.
        m_SlowFlag.Visible = game != null && game.MortgageCollectSpeed < game.ProductSpeed;
    }
}
