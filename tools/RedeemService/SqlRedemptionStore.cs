using System.Data.Common;
using System.Globalization;

namespace Orvanta.RedeemService;

/// <summary>
/// The redemptions table in any SQL database: the statements both stores share, and the schema steps run once
/// each, in order, under the database's own lock so two instances starting at once do not both migrate.
/// Every statement takes its values as parameters.
/// </summary>
public abstract class SqlRedemptionStore : IRedemptionStore
{
    public const string InitialStatus = "Pending";

    /// <summary>Where the rows are, for the log: never a password.</summary>
    public abstract string Location { get; }

    /// <summary>Opens a new connection; the provider pools them.</summary>
    protected abstract Task<DbConnection> OpenAsync(CancellationToken cancellation);

    /// <summary>The schema, one statement text per version; the first is version 1.</summary>
    protected abstract IReadOnlyList<string> SchemaSteps { get; }

    /// <summary>Begins a transaction that holds every other instance's migration back until it ends.</summary>
    protected abstract DbTransaction BeginMigration(DbConnection connection);

    /// <summary>Reads the version the schema has reached, 0 for none.</summary>
    protected abstract string ReadSchemaVersionSql { get; }

    /// <summary>Records that the schema has reached <paramref name="version"/>, our own number written in the text.</summary>
    protected abstract string WriteSchemaVersionSql(int version);

    protected abstract object ToDatabaseTime(DateTimeOffset utc);

    protected abstract DateTimeOffset ReadTime(DbDataReader reader, int ordinal);

    /// <summary>Creates the schema or brings it up to date; called once before the first request.</summary>
    public void Migrate()
    {
        using var connection = OpenAsync(CancellationToken.None).GetAwaiter().GetResult();
        using var transaction = BeginMigration(connection);
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = ReadSchemaVersionSql;
        for (var version = Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture); version < SchemaSteps.Count; version++)
        {
            command.CommandText = SchemaSteps[version] + WriteSchemaVersionSql(version + 1);
            command.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public async Task<AddResult> AddAsync(Redemption redemption, DateTimeOffset receivedUtc, string? idempotencyKey, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using (var insert = connection.CreateCommand())
        {
            // A key seen before inserts nothing, atomically, even when the same request reaches two instances at once.
            insert.CommandText = """
                INSERT INTO redemptions (uid, type, email, game, status, received_utc, idempotency_key)
                VALUES (@uid, @type, @email, @game, @status, @received, @key)
                ON CONFLICT (uid, idempotency_key) DO NOTHING
                RETURNING id;
                """;
            AddParameter(insert, "@uid", redemption.Uid);
            AddParameter(insert, "@type", redemption.Type);
            AddParameter(insert, "@email", redemption.Email);
            AddParameter(insert, "@game", redemption.Game);
            AddParameter(insert, "@status", InitialStatus);
            AddParameter(insert, "@received", ToDatabaseTime(receivedUtc));
            AddParameter(insert, "@key", (object?)idempotencyKey ?? DBNull.Value);
            if (await insert.ExecuteScalarAsync(cancellation) is { } id)
                return new AddResult(Convert.ToInt64(id, CultureInfo.InvariantCulture), AddOutcome.Stored);
        }

        await using var earlier = connection.CreateCommand();
        earlier.CommandText = "SELECT id, type, email, game FROM redemptions WHERE uid = @uid AND idempotency_key = @key;";
        AddParameter(earlier, "@uid", redemption.Uid);
        AddParameter(earlier, "@key", idempotencyKey!);
        await using var reader = await earlier.ExecuteReaderAsync(cancellation);
        await reader.ReadAsync(cancellation);
        var same = redemption == new Redemption(redemption.Uid, reader.GetString(1), reader.GetString(2), reader.GetString(3));
        return new AddResult(reader.GetInt64(0), same ? AddOutcome.AlreadyStored : AddOutcome.KeyReused);
    }

    public async Task<IReadOnlyList<StoredRedemption>> ListAsync(string uid, string game, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        // Ids grow with every insert, so they order by arrival even if a clock was set back.
        command.CommandText = """
            SELECT id, type, received_utc, status FROM redemptions
            WHERE uid = @uid AND game = @game
            ORDER BY id DESC;
            """;
        AddParameter(command, "@uid", uid);
        AddParameter(command, "@game", game);

        var rows = new List<StoredRedemption>();
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
            rows.Add(new StoredRedemption(reader.GetInt64(0), reader.GetString(1), ReadTime(reader, 2), reader.GetString(3)));
        return rows;
    }

    public async Task PingAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT 1;";
        await command.ExecuteScalarAsync(cancellation);
    }

    private static void AddParameter(DbCommand command, string name, object value)
    {
        var parameter = command.CreateParameter();
        parameter.ParameterName = name;
        parameter.Value = value;
        command.Parameters.Add(parameter);
    }
}
