using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>Empties the till into the load, then goes on to the next shop, or home when full.</summary>
public sealed class MortgageManagerStateCollectMoney : FsmState<MortgageManager>
{
    protected override void OnEnter(IFsm<MortgageManager> fsm) => fsm.Owner.CollectMoney();

    protected override void OnUpdate(IFsm<MortgageManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        MortgageManager ship = fsm.Owner;
        if (ship.game.State == GameState.Reload || fsm.CurrentStateTime < ship.CollectDuration)
            return;
        if (ship.IsFull)
            ChangeState<MortgageManagerStateGoBack>(fsm);
        else
            ChangeState<MortgageManagerStateGoShop>(fsm);
    }
}
