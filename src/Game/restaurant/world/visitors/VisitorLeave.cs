/*
 * Finds the way out on entering and walks it node by node. LeaveWalk holds the node index and the
 * last distance to that node; its Target turns the figure, and each update moves it straight
 * ahead. Without a path, or after the last node, VisitorDisappear takes over.
 */
using System.Numerics;
using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>Walks the exit lanes and roads to the exit at eight units a second, snapping onto each node it reaches or overshoots.</summary>
public sealed class VisitorLeave : FsmState<Visitor>
{
    protected override void OnEnter(IFsm<Visitor> fsm)
    {
        Visitor visitor = fsm.Owner;
        LeaveWalk walk = visitor.Exit;
        walk.index = 0;
        walk.moving = visitor.Leave() != null;
        visitor.SetWalking(walk.moving);
        if (walk.moving)
            walk.Target(visitor);
    }

    protected override void OnUpdate(IFsm<Visitor> fsm, float elapseSeconds, float realElapseSeconds)
    {
        Visitor visitor = fsm.Owner;
        LeaveWalk walk = visitor.Exit;
        if (visitor.game.State == GameState.Reload)
            return;
        if (!walk.moving)
        {
            ChangeState<VisitorDisappear>(fsm);
            return;
        }
        MapNode target = visitor.walkPath.path[walk.index];
        visitor.Transform.LocalPosition += Vector3.Transform(Vector3.UnitZ, visitor.Transform.LocalRotation) * (Visitor.LeaveSpeed * elapseSeconds);
        float distance = target.Distance(visitor);
        // A shrinking distance means still approaching, a growing one that the node was passed.
        // With steps of 0.8, a node 0.5 ahead is 0.3 behind after one step, which still counts as
        // approaching; the next step gives 1.1 and snaps.
        if (distance > Visitor.ArriveDistance && distance <= walk.lastDistance)
        {
            walk.lastDistance = distance;
            return;
        }
        Vector3 here = visitor.Transform.LocalPosition;
        // Snapping removes the overshoot before Target measures the next leg.
        visitor.Transform.LocalPosition = new Vector3(target.pos.X, here.Y, target.pos.Y);
        target.Enter(visitor);
        walk.index++;
        if (walk.index >= visitor.walkPath.Count)
        {
            ChangeState<VisitorDisappear>(fsm);
            return;
        }
        walk.Target(visitor);
    }
}
