using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>After a prestige: the old island goes, and the next frame builds the new one.</summary>
public sealed class ShopGameStateReload : FsmState<ShopGame>
{
    protected override void OnEnter(IFsm<ShopGame> fsm) => fsm.Owner.Reset();

    protected override void OnUpdate(IFsm<ShopGame> fsm, float elapseSeconds, float realElapseSeconds) =>
        ChangeState<ShopGameStateInit>(fsm);
}
