/*
 * Holds the progress of the one order that ShopKitchen is cooking.
 */
namespace Orvanta.Game.World;

/// <summary>A shop's single kitchen.</summary>
public sealed class Cook
{
    public Order? order;
    public bool cooking;
    public float duration;
    public float cookNeedTime;
    public bool isDone;

    /// <summary>
    /// Leaves cookNeedTime alone, since Shop sets it on show, not per order.
    /// </summary>
    public void Empty()
    {
        order = null;
        cooking = false;
        duration = 0f;
        isDone = false;
    }
}
