using com.tavrin.Orvanta;
using Orvanta.Engine;

namespace Restaurant;

/// <summary>Gone: the entity manager hides the visitor with its food and face.</summary>
public sealed class VisitorDisappear : FsmState<Visitor>
{
    protected override void OnEnter(IFsm<Visitor> fsm) => GameEntry.Entity.HideEntity(fsm.Owner.Id);
}
