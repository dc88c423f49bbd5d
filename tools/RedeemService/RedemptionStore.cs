/*
 * Keeps redemptions in one SQLite table and reads them back by player and game. The constructor
 * creates the table, so it has to finish before AddAsync or ListAsync can work. An instance holds
 * only the connection string: each call opens and disposes its own connection, so calls share no
 * connection or transaction.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Orvanta.RedeemService;

/// <summary>The redemptions table in SQLite. Every statement takes its values as parameters.</summary>
public sealed class RedemptionStore
{
    /// <summary>
    /// AddAsync gives this status to each new row, and nothing in this class changes it afterwards.
    /// </summary>
    public const string InitialStatus = "Pending";

    private readonly string m_ConnectionString;

    public RedemptionStore(string databasePath)
    {
        m_ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();

        using var connection = new SqliteConnection(m_ConnectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        // WAL lets the records list read while a redemption is being written.
        command.CommandText = """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS redemptions (
                id           INTEGER PRIMARY KEY AUTOINCREMENT,
                uid          TEXT NOT NULL,
                type         TEXT NOT NULL,
                email        TEXT NOT NULL,
                game         TEXT NOT NULL,
                status       TEXT NOT NULL,
                received_utc TEXT NOT NULL
            );
            CREATE INDEX IF NOT EXISTS redemptions_by_player ON redemptions (uid, game, id);
            """;
        // Runs the whole batch at once. IF NOT EXISTS lets it run again on a database that already
        // has rows. The index leads with uid and game and ends with id, so it serves both the
        // filter and the ordering in ListAsync.
        command.ExecuteNonQuery();
    }

    public async Task<long> AddAsync(Redemption redemption, DateTimeOffset receivedUtc, CancellationToken cancellation)
    {
        await using var connection = new SqliteConnection(m_ConnectionString);
        await connection.OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        command.CommandText = """
            INSERT INTO redemptions (uid, type, email, game, status, received_utc)
            VALUES ($uid, $type, $email, $game, $status, $received)
            RETURNING id;
            """;
        command.Parameters.AddWithValue("$uid", redemption.Uid);
        command.Parameters.AddWithValue("$type", redemption.Type);
        command.Parameters.AddWithValue("$email", redemption.Email);
        command.Parameters.AddWithValue("$game", redemption.Game);
        command.Parameters.AddWithValue("$status", InitialStatus);
        // The "O" format writes UTC with a trailing Z, such as 2026-12-23T10:00:00.0000000Z, and
        // keeps full precision, so ListAsync reads back the same instant.
        command.Parameters.AddWithValue("$received", receivedUtc.UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
        // RETURNING makes the insert yield one row with one column, the new id. SQLite integers
        // arrive boxed as long, so a cast to int would throw.
        return (long)(await command.ExecuteScalarAsync(cancellation))!;
    }

    /// <summary>The player's redemptions for one game, newest first.</summary>
    public async Task<IReadOnlyList<StoredRedemption>> ListAsync(string uid, string game, CancellationToken cancellation)
    {
        await using var connection = new SqliteConnection(m_ConnectionString);
        await connection.OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        // Ids grow with every insert, so they order by arrival even if the clock was set back.
        command.CommandText = """
            SELECT id, type, received_utc, status FROM redemptions
            WHERE uid = $uid AND game = $game
            ORDER BY id DESC;
            """;
        command.Parameters.AddWithValue("$uid", uid);
        command.Parameters.AddWithValue("$game", game);

        var rows = new List<StoredRedemption>();
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
        {
            // The Z in the stored text already gives offset zero; AssumeUniversal matters only for
            // text without an offset, which would otherwise be read as local time.
            var received = DateTimeOffset.Parse(reader.GetString(2), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
            rows.Add(new StoredRedemption(reader.GetInt64(0), reader.GetString(1), received, reader.GetString(3)));
        }

        return rows;
    }
}
