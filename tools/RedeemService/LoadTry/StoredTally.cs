using Npgsql;

namespace Orvanta.RedeemService.LoadTry;

/// <summary>What one load try left in the shared database, against what its clients were told was stored.</summary>
/// <param name="Distinct">Redemptions stored at least once.</param>
/// <param name="Lost">Redemptions answered as received but not stored.</param>
/// <param name="Doubled">Rows beyond one per redemption.</param>
public sealed record StoredTally(int Distinct, int Lost, int Doubled)
{
    /// <summary>Each redemption of a run has an address of its own, so rows sharing one are the same redemption twice.</summary>
    public static async Task<StoredTally> CountAsync(string connectionString, LoadTry load, LoadResult result, CancellationToken cancellation)
    {
        await using var connection = new NpgsqlConnection(connectionString);
        await connection.OpenAsync(cancellation);
        await using var command = new NpgsqlCommand("SELECT email, count(*) FROM redemptions WHERE uid LIKE @run GROUP BY email;", connection);
        command.Parameters.AddWithValue("run", load.RunId + "-%");
        var rows = new Dictionary<string, long>();
        await using (var reader = await command.ExecuteReaderAsync(cancellation))
        {
            while (await reader.ReadAsync(cancellation))
                rows[reader.GetString(0)] = reader.GetInt64(1);
        }
        return new StoredTally(rows.Count, result.Answered.Count(address => !rows.ContainsKey(address)), (int)rows.Values.Sum(count => count - 1));
    }
}
