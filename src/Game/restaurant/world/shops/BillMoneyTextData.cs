/*
 * Carries one payment's amount, source entity and placement to the floating text, which keeps the
 * record while parked and has it overwritten for the next payment.
 */
using System.Numerics;
using Orvanta.Game.Economy;

namespace Orvanta.Game.World;

public sealed class BillMoneyTextData(Money money, Orvanta.Engine.Entities.EntityLogic entity, Vector3 showPosition, Vector3 forward)
{
    public Money money { get; } = money;

    public Orvanta.Engine.Entities.EntityLogic entity { get; private set; } = entity;

    public Vector3 ShowPosition { get; private set; } = showPosition;

    public Vector3 forward { get; private set; } = forward;

    /// <summary>A parked text keeps its record and refills it for the next payment it shows.</summary>
    internal void Set(double amount, Orvanta.Engine.Entities.EntityLogic shownBy, Vector3 showPosition, Vector3 facing)
    {
        // The amount goes into the Money object already held, so anything sharing that object sees
        // the new value.
        money.Value = amount;
        entity = shownBy;
        ShowPosition = showPosition;
        forward = facing;
    }
}
