using System.Numerics;

namespace Orvanta.Game.World;

/// <summary>Where a shopping visitor is on its path: the step it walks, since when, and how long it has been held up.</summary>
public sealed class ShoppingWalk
{
    public int index;
    public bool moving;
    public Vector3 from;
    public float stepTime;
    public bool waiting;

    /// <summary>Never reset during one shopping walk.</summary>
    public float waitTime;

    public void Reset()
    {
        index = 0;
        moving = false;
        stepTime = 0f;
        waiting = false;
        waitTime = 0f;
    }

    public void Begin(Visitor visitor)
    {
        index = 0;
        moving = true;
        visitor.SetWalking(true);
        NextStep(visitor);
    }

    public void NextStep(Visitor visitor)
    {
        from = visitor.Transform.LocalPosition;
        stepTime = 0f;
        visitor.LookAt(visitor.walkPath.path[index]);
    }
}
