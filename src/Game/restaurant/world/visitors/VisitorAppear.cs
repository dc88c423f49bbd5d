/*
 * Enters the visitor on its entry node, then on the first update outside Reload places the figure
 * there and starts VisitorShopping.
 */
using System.Numerics;
using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>Stands at the entry for one frame, then goes shopping.</summary>
public sealed class VisitorAppear : FsmState<Visitor>
{
    protected override void OnEnter(IFsm<Visitor> fsm) => fsm.Owner.Appear();

    protected override void OnUpdate(IFsm<Visitor> fsm, float elapseSeconds, float realElapseSeconds)
    {
        Visitor visitor = fsm.Owner;
        if (visitor.game.State == GameState.Reload)
            return;
        MapNode entry = visitor.InitMapPosition;
        // Placed before the state change, since the first shopping step starts from LocalPosition.
        visitor.Transform.LocalPosition = new Vector3(entry.pos.X, 0.1f, entry.pos.Y);
        ChangeState<VisitorShopping>(fsm);
    }
}
