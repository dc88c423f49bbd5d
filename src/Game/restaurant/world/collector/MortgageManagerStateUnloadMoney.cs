using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>The unloading pause, never shortened by fast mode; then the load joins the island's money.</summary>
public sealed class MortgageManagerStateUnloadMoney : FsmState<MortgageManager>
{
    protected override void OnEnter(IFsm<MortgageManager> fsm) => fsm.Owner.ResetShopIndex();

    protected override void OnUpdate(IFsm<MortgageManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        MortgageManager ship = fsm.Owner;
        if (ship.game.State == GameState.Reload || fsm.CurrentStateTime < ship.Data.CollectTime)
            return;
        ship.Deposit();
        ChangeState<MortgageManagerStateIdle>(fsm);
    }

    protected override void OnLeave(IFsm<MortgageManager> fsm, bool isShutdown) => fsm.Owner.GoHome();
}
