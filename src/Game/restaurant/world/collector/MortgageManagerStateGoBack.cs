/*
 * Starts the homeward flight on entry from the position in currentShopIndex, moves the airship on
 * each update outside Reload, and passes to unloading once the flight ends.
 */
using Orvanta.Engine.Core;
using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>Flies the route away from the last shop of the trip.</summary>
public sealed class MortgageManagerStateGoBack : FsmState<MortgageManager>
{
    protected override void OnEnter(IFsm<MortgageManager> fsm)
    {
        MortgageManager ship = fsm.Owner;
        // False for a negative index, no map or a position without a route; no flight has then
        // started, so the state returns to idle.
        if (ship.FlyAway(ship.currentShopIndex))
            return;
        Log.Error("ship.CurrentShopIndex:" + ship.currentShopIndex);
        ChangeState<MortgageManagerStateIdle>(fsm);
    }

    protected override void OnUpdate(IFsm<MortgageManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        MortgageManager ship = fsm.Owner;
        if (ship.game.State == GameState.Reload)
            return;
        ship.AdvanceFlight(elapseSeconds);
        if (!ship.Flight.Flying)
            ChangeState<MortgageManagerStateUnloadMoney>(fsm);
    }

    protected override void OnLeave(IFsm<MortgageManager> fsm, bool isShutdown) => fsm.Owner.Flight.Stop();
}
