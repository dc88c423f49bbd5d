namespace Orvanta.Game.World;

/// <summary>Where a leaving visitor is on its way out.</summary>
public sealed class LeaveWalk
{
    public int index;
    public bool moving;
    public float lastDistance;

    public void Target(Visitor visitor)
    {
        MapNode node = visitor.walkPath.path[index];
        visitor.LookAt(node);
        lastDistance = node.Distance(visitor);
    }
}
