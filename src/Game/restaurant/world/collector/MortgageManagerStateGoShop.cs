/*
 * Chooses the next shop on the first update outside Reload, flies there on later updates and
 * passes to collecting on arrival, with m_Moving separating the two phases.
 */
using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>Flies to the next open shop of the trip, or home when none is left.</summary>
public sealed class MortgageManagerStateGoShop : FsmState<MortgageManager>
{
    private bool m_Moving;

    protected override void OnEnter(IFsm<MortgageManager> fsm) => m_Moving = false;

    protected override void OnUpdate(IFsm<MortgageManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        MortgageManager ship = fsm.Owner;
        if (ship.game.State == GameState.Reload)
            return;
        if (!m_Moving)
        {
            // True advances currentShopIndex, so this runs once per flight: from index 1, with
            // shops in slots 0 to 2, it yields slot 2, and a repeat would pass over it.
            Shop? shop = ship.FindNextShop(true);
            if (shop == null)
            {
                ChangeState<MortgageManagerStateGoBack>(fsm);
                return;
            }
            ship.FlyToShop(shop.PositionIndex);
            m_Moving = true;
            return;
        }
        ship.AdvanceFlight(elapseSeconds);
        if (!ship.Flight.Flying)
            ChangeState<MortgageManagerStateCollectMoney>(fsm);
    }

    protected override void OnLeave(IFsm<MortgageManager> fsm, bool isShutdown)
    {
        fsm.Owner.Flight.Stop();
        m_Moving = false;
    }
}
