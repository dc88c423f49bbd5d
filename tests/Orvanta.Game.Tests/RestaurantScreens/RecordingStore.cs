using Orvanta.Game.Platform;

namespace Orvanta.Game.Tests.RestaurantScreens;

/// <summary>A store connection that keeps the requests it was handed and answers only when a test says so.</summary>
public sealed class RecordingStore : IPurchaseStore
{
    public List<PurchaserRequest> Requests { get; } = new();

    public List<PurchaserRequest> Withdrawn { get; } = new();

    public void Purchase(PurchaserRequest request, PurchaserComponent purchaser) => Requests.Add(request);

    public void Withdraw(PurchaserRequest request) => Withdrawn.Add(request);
}
