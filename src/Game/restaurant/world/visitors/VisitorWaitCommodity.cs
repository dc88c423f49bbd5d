using System.Globalization;
using Orvanta.Engine.Core;
using Orvanta.Engine.StateMachines;

namespace Orvanta.Game.World;

/// <summary>At the counter: orders if it has not yet, then waits until its food is ready and pays on pickup.</summary>
public sealed class VisitorWaitCommodity : FsmState<Visitor>
{
    protected override void OnEnter(IFsm<Visitor> fsm)
    {
        Visitor visitor = fsm.Owner;
        if (visitor.buyOrder == null)
            visitor.OrderCommodity(false);
        visitor.emotion = EmotionID.None;
    }

    protected override void OnUpdate(IFsm<Visitor> fsm, float elapseSeconds, float realElapseSeconds)
    {
        Visitor visitor = fsm.Owner;
        if (visitor.game.State == GameState.Reload || !visitor.TakeCommodity())
            return;
        if (IslandLog.Verbose)
            Log.Debug("TakeCommodity Success:" + visitor.targetShop?.PositionIndex + " " + fsm.CurrentStateTime.ToString(CultureInfo.InvariantCulture));
        ChangeState<VisitorLeave>(fsm);
    }
}
