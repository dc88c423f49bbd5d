namespace Orvanta.RedeemService.LoadTry;

/// <summary>What a load try saw from the clients' side: requests answered (redemptions, retries and lists), how fast, and what went wrong.</summary>
/// <param name="Failed">Redemptions that got no 2xx answer.</param>
/// <param name="Unseen">Redemptions another instance did not list straight after their answer.</param>
/// <param name="Answered">The address of each redemption answered as received (each redemption has its own).</param>
public sealed record LoadResult(int Requests, double Seconds, double MedianMs, double P99Ms, int Failed, int Unseen, IReadOnlyList<string> Answered)
{
    public double RequestsPerSecond => Requests / Seconds;
}
