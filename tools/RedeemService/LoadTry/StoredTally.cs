using Npgsql;

namespace Orvanta.RedeemService.LoadTry;

/// <summary>What one load try left in the shared database: its distinct redemptions and its rows.</summary>
public sealed record StoredTally(int Distinct, int Rows)
{
    /// <summary>Redemptions answered but not stored.</summary>
    public int Lost(int redemptions, LoadResult result) => redemptions - result.Failed - Distinct;

    /// <summary>Rows beyond one per redemption.</summary>
    public int Doubled => Rows - Distinct;

    /// <summary>Each redemption of a run has an address of its own, so rows sharing one are the same redemption twice.</summary>
    public static async Task<StoredTally> CountAsync(string connectionString, string runId, CancellationToken cancellation)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync(cancellation);
        await using var command = new NpgsqlCommand(
            "SELECT count(DISTINCT (uid, email)), count(*) FROM redemptions WHERE uid LIKE @run;", connection);
        command.Parameters.AddWithValue("run", runId + "-%");
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        await reader.ReadAsync(cancellation);
        return new StoredTally((int)reader.GetInt64(0), (int)reader.GetInt64(1));
    }
}
