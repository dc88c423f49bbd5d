namespace Orvanta.Game.Platform;

/// <summary>The connection to a store: it shows the request to the player and answers once through <see cref="PurchaserComponent.DoCallback"/>.</summary>
public interface IPurchaseStore
{
    void Purchase(PurchaserRequest request, PurchaserComponent purchaser);

    /// <summary>The request was replaced or dropped: whatever the store shows for it goes away without an answer.</summary>
    void Withdraw(PurchaserRequest request);
}
