/*
 * Runs the button that trades a video for faster visitors. A click starts the video, its success
 * adds time to the current game's solicit controller, and Refresh redraws the button from that
 * controller, both then and on each one-second tick. The controller holds the remaining time; this
 * widget keeps none.
 */
using System.Globalization;
using com.tavrin;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Economy;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The visitor speed-up button: two minutes of visitors rushing in for a video, with the time left while they do.</summary>
public sealed class UI_SolicitVisitorSpeedUpCountDown : UIBehaviour
{
    public const float SpeedUpSeconds = 120f;

    /// <summary>The speed-up always needs a video.</summary>
    public const int SolicitVisitSpeedUpFreeTimes = 0;

    private readonly UIButton m_Button;
    private readonly UILabel m_Text;
    private readonly UIImage m_VideoIcon;
    private readonly Animation_scale m_Attention;
    /// <summary>
    /// The button's colour at construction, put back when the speed-up ends.
    /// </summary>
    private readonly Color m_Idle;
    private readonly RepeatTimer m_Tick = new(1f, dueAtOnce: true);

    public UI_SolicitVisitorSpeedUpCountDown(UIButton button, UILabel text, UIImage videoIcon) : base(button, nameof(UI_SolicitVisitorSpeedUpCountDown))
    {
        m_Button = button;
        m_Text = text;
        m_VideoIcon = videoIcon;
        m_Idle = button.Color;
        m_Attention = new Animation_scale(button) { isOn = true };
        button.Clicked += SpeedUp;
    }

    public string Text => m_Text.Text;

    public void SpeedUp()
    {
        // Clicks are ignored without a game or while a speed-up runs, so time cannot be stacked
        // from here.
        if (ShopGame.CurrentGame is not { } game || game.visitorSolicitController.IsTurbo)
            return;
        RestaurantVideo.Play("solicit_visitor", success =>
        {
            if (!success)
                return;
            // The game is looked up again because it may have changed or gone while the video
            // played.
            ShopGame.CurrentGame?.visitorSolicitController.AddSolicitVisitorSpeedUpTime(SpeedUpSeconds);
            Refresh();
        });
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Tick.Advance(deltaTime))
            return;
        Refresh();
    }

    private void Refresh()
    {
        var controller = ShopGame.CurrentGame?.visitorSolicitController;
        bool fast = controller is { IsTurbo: true };
        m_Attention.isOn = !fast;
        m_VideoIcon.Visible = !fast;
        m_Button.Color = fast ? UIStyle.Green : m_Idle;
        // Derived from the colour just set, so it has to follow that assignment.
        m_Button.GradientColor = m_Button.Color.Shade(-0.15f);
        if (!fast)
        {
            m_Text.Text = RestaurantText.Get("main.solicit");
            return;
        }
        TimeSpan left = controller!.TurboTimeLeft;
        // Hours appear only from one hour up; without them 1:05:00 would read as 05:00.
        string format = left.TotalHours >= 1 ? @"hh\:mm\:ss" : @"mm\:ss";
        m_Text.Text = RestaurantText.Get("main.solicit.active") + "  " + left.ToString(format, CultureInfo.InvariantCulture);
    }
}
