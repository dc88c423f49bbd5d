using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>
/// Walks node by node to the counter, one node each sixth of a second. A held-up visitor on a queue place
/// waits as long as it takes; one held up before the queue gives up after two seconds, sad.
/// </summary>
public sealed class VisitorShopping : FsmState<Visitor>
{
    protected override void OnEnter(IFsm<Visitor> fsm)
    {
        Visitor visitor = fsm.Owner;
        visitor.Walk.Reset();
        if (visitor.GoShop() == null)
        {
            ChangeState<VisitorLeave>(fsm);
            return;
        }
        visitor.Walk.Begin(visitor);
    }

    protected override void OnUpdate(IFsm<Visitor> fsm, float elapseSeconds, float realElapseSeconds)
    {
        Visitor visitor = fsm.Owner;
        ShoppingWalk walk = visitor.Walk;
        if (!walk.moving || visitor.game.State == GameState.Reload)
            return;
        MapNode target = visitor.walkPath.path[walk.index];
        if (target.IsJam() && target != visitor.currentMapNode)
        {
            visitor.SetWalking(false);
            if (visitor.currentMapNode?.type == MapNodeType.Queue)
                return;
            if (!walk.waiting)
            {
                walk.waiting = true;
                return;
            }
            walk.waitTime += elapseSeconds;
            if (walk.waitTime >= Visitor.GiveUpSeconds)
            {
                visitor.emotion = EmotionID.Sad;
                ChangeState<VisitorLeave>(fsm);
            }
            return;
        }
        visitor.SetWalking(true);
        walk.stepTime += elapseSeconds;
        if (!visitor.StepTowards(walk.from, target, walk.stepTime))
            return;
        target.Enter(visitor);
        walk.index++;
        if (walk.index >= visitor.walkPath.Count)
        {
            walk.moving = false;
            visitor.SetWalking(false);
            ChangeState<VisitorWaitCommodity>(fsm);
            return;
        }
        walk.NextStep(visitor);
    }
}
