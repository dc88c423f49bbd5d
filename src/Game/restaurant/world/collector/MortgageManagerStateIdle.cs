/*
 * Holds the airship until its load is full or FindNextShop(false), which looks ahead without
 * moving currentShopIndex, finds an open shop to start a flight to.
 */
using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

public sealed class MortgageManagerStateIdle : FsmState<MortgageManager>
{
    protected override void OnUpdate(IFsm<MortgageManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        MortgageManager ship = fsm.Owner;
        if (ship.game.State == GameState.Reload)
            return;
        if (ship.IsFull)
            ChangeState<MortgageManagerStateGoBack>(fsm);
        else if (ship.FindNextShop(false) != null)
            ChangeState<MortgageManagerStateGoShop>(fsm);
    }
}
