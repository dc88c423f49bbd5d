using System.Numerics;

namespace Restaurant;

public sealed class BillMoneyTextData(Money money, Orvanta.Engine.EntityLogic entity, Vector3 showPosition, Vector3 forward)
{
    public Money money { get; } = money;

    public Orvanta.Engine.EntityLogic entity { get; } = entity;

    public Vector3 ShowPosition { get; } = showPosition;

    public Vector3 forward { get; } = forward;
}
