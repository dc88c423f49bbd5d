/*
 * Advances the running island by the frame time. A Reload value in game.State is checked first, so
 * the old island gets no further update before the state changes. Offline profit is shown on the
 * first entry only, because m_Entered stays set across a reload.
 */
using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>The island earns: visitors come, timers run, research timers are checked once a second.</summary>
public sealed class ShopGameStatePlay : FsmState<ShopGame>
{
    private bool m_Entered;
    private float m_Schedule;

    protected override void OnEnter(IFsm<ShopGame> fsm)
    {
        ShopGame game = fsm.Owner;
        game.State = GameState.Play;
        if (m_Entered)
            return;
        m_Entered = true;
        game.ShowOfflineProfit();
    }

    protected override void OnUpdate(IFsm<ShopGame> fsm, float elapseSeconds, float realElapseSeconds)
    {
        ShopGame game = fsm.Owner;
        if (game.State == GameState.Reload)
        {
            ChangeState<ShopGameStateReload>(fsm);
            return;
        }
        game.Update(elapseSeconds);
        m_Schedule += elapseSeconds;
        if (m_Schedule < ShopGame.ScheduleInterval)
            return;
        // Starting from zero rather than subtracting the interval gives at most one check per
        // update, even after a long frame.
        m_Schedule = 0f;
        game.CheckSchedules();
    }
}
