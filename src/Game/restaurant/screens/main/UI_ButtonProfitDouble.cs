/*
 * Grants doubled income through one button and mirrors the game's state on it. Click spends a free
 * double or plays a video, StartDouble adds the time to ShopGame.CurrentGame, and Refresh reads
 * the result back, at once and then on each tick of a one-second timer. The remaining time lives
 * in the game, not here.
 */
using com.tavrin.Orvanta;
using Orvanta.Engine.Core;
using Orvanta.Engine.UI;
using Orvanta.Game.Widgets;
using Orvanta.Game.World;

namespace Orvanta.Game.Screens;

/// <summary>The double-profit button: five minutes of doubled income for a video, disabled with its count-down while it runs.</summary>
public sealed class UI_ButtonProfitDouble : UIBehaviour
{
    public const float DoubleSeconds = 300f;

    private readonly UIButton m_Button;
    private readonly UILabel m_Text;
    private readonly string m_DefaultText;
    private readonly Animation_scale m_Attention;
    private readonly RepeatTimer m_Tick = new(1f, dueAtOnce: true);

    public UI_ButtonProfitDouble(UIButton button, UILabel text) : base(button, nameof(UI_ButtonProfitDouble))
    {
        m_Button = button;
        m_Text = text;
        // Taken before the first Refresh can replace it, so the label must already hold its
        // caption when it is passed in.
        m_DefaultText = text.Text;
        m_Attention = new Animation_scale(button) { isOn = true };
        button.Clicked += Click;
    }

    /// <summary>Doubles that need no video, 0 at the start of each run; nothing in the running game raises it.</summary>
    public static int DoubleProfitFreeTimes
    {
        get => GameEntry.Base.RunState<FreeDoubles>().Left;
        set => GameEntry.Base.RunState<FreeDoubles>().Left = value;
    }

    public string Text => m_Text.Text;

    public void Click()
    {
        // Click is public, so this check also stops direct calls while a double runs.
        if (!m_Button.Interactable)
            return;
        if (DoubleProfitFreeTimes > 0)
        {
            DoubleProfitFreeTimes--;
            StartDouble();
            return;
        }
        RestaurantVideo.Play("double", success =>
        {
            if (success)
                StartDouble();
        });
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!m_Tick.Advance(deltaTime))
            return;
        Refresh();
    }

    private void StartDouble()
    {
        ShopGame.CurrentGame?.AddProfitDoubleTime(DoubleSeconds);
        Refresh();
    }

    private void Refresh()
    {
        var game = ShopGame.CurrentGame;
        bool running = game is { ProfitDouble: true };
        m_Button.Interactable = !running;
        m_Attention.isOn = !running;
        // Fractions are cut off: 299.4 seconds left reads 04:59. A null game counts as not running
        // and gives the caption.
        m_Text.Text = running ? TimeSpan.FromSeconds(game!.ProfitDoubleTimeCounter.Left).ToString(@"mm\:ss", System.Globalization.CultureInfo.InvariantCulture) : m_DefaultText;
    }

    private sealed class FreeDoubles
    {
        public int Left;
    }
}
