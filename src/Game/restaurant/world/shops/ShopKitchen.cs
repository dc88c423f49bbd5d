using Orvanta.Engine.Core;

namespace Orvanta.Game.World;

/// <summary>
/// A shop's kitchen: the orders waiting to be cooked, one cooked at a time for the make time; an urgent order is
/// served at once. A finished order becomes a package at the shop's counter.
/// </summary>
public sealed class ShopKitchen(Shop shop)
{
    private readonly Queue<Order> m_Waiting = new();

    public Cook cook { get; } = new();

    public void Take(Order order) => m_Waiting.Enqueue(order);

    public void Empty()
    {
        m_Waiting.Clear();
        cook.Empty();
    }

    /// <summary>One frame of the kitchen: at most one order finishes and at most one starts.</summary>
    public void Step(float dt)
    {
        if (cook.cooking)
        {
            if (cook.order!.urgent)
            {
                Finish();
            }
            else
            {
                cook.duration += dt;
                if (cook.duration >= cook.cookNeedTime)
                    cook.isDone = true;
                if (cook.isDone)
                {
                    if (IslandLog.Verbose)
                        Log.Debug("[COOK FINISH]Shop:{0} time:{1} order:{2}", shop.PositionIndex, cook.duration, cook.order.orderId);
                    Finish();
                }
            }
        }
        else if (m_Waiting.Count > 0)
        {
            Order order = m_Waiting.Dequeue();
            if (order.urgent)
            {
                shop.CreateCommodityPackage(order);
            }
            else
            {
                if (IslandLog.Verbose)
                    Log.Info("[COOK START]Shop:{0} orderId:{1}", shop.PositionIndex, order.orderId);
                cook.order = order;
                cook.duration = 0f;
                cook.isDone = false;
                cook.cooking = true;
            }
        }
    }

    private void Finish()
    {
        shop.CreateCommodityPackage(cook.order!);
        cook.Empty();
    }
}
