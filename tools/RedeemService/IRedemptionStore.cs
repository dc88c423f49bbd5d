namespace Orvanta.RedeemService;

/// <summary>Where redemptions are kept: a SQLite file on one machine, or PostgreSQL shared by several instances.</summary>
public interface IRedemptionStore
{
    /// <summary>
    /// Stores the redemption, or with a <paramref name="idempotencyKey"/> the player already used, stores nothing
    /// and tells whether that key was given to the same redemption.
    /// </summary>
    Task<AddResult> AddAsync(Redemption redemption, DateTimeOffset receivedUtc, string? idempotencyKey, CancellationToken cancellation);

    /// <summary>The player's redemptions for one game, newest first.</summary>
    Task<IReadOnlyList<StoredRedemption>> ListAsync(string uid, string game, CancellationToken cancellation);

    /// <summary>Throws when the database cannot be reached.</summary>
    Task PingAsync(CancellationToken cancellation);
}
