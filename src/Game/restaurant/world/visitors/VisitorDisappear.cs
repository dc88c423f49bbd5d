using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>Gone: the visitor and its food are parked until the island calls the next visitor of that look.</summary>
public sealed class VisitorDisappear : FsmState<Visitor>
{
    protected override void OnEnter(IFsm<Visitor> fsm) => fsm.Owner.game.ReleaseVisitor(fsm.Owner);
}
