/*
 * Supplies the PostgreSQL-specific parts of the store as overrides: connections, schema, version
 * bookkeeping and time conversion. One data source, created in the constructor and disposed with
 * the store, provides each connection. BeginMigration returns a transaction that already holds the
 * migration lock, so reading the version, applying steps and recording them belong inside that
 * transaction.
 */
using System.Data.Common;
using Npgsql;

namespace Orvanta.RedeemService;

/// <summary>The redemptions table in PostgreSQL, shared by every instance of the service.</summary>
public sealed class PostgresRedemptionStore : SqlRedemptionStore, IDisposable
{
    // Any fixed number: every instance takes the same advisory lock while it migrates.
    private const long MigrationLock = 0x5244_4D5F_5343_484D;

    private readonly NpgsqlDataSource m_DataSource;

    public PostgresRedemptionStore(string connectionString)
    {
        m_DataSource = NpgsqlDataSource.Create(connectionString);
        var parts = new NpgsqlConnectionStringBuilder(connectionString);
        // Copies out only database, host and port, which keeps the user name and password out of
        // this text.
        Location = $"PostgreSQL database {parts.Database} on {parts.Host}:{parts.Port}";
    }

    public override string Location { get; }

    /// <summary>
    /// The unique index allows one row per player and key, while two players may use the same key.
    /// PostgreSQL treats nulls as distinct, so redemptions without a key never collide.
    /// </summary>
    protected override IReadOnlyList<string> SchemaSteps { get; } =
    [
        """
        CREATE TABLE redemptions (
            id              bigint GENERATED ALWAYS AS IDENTITY PRIMARY KEY,
            uid             text NOT NULL,
            type            text NOT NULL,
            email           text NOT NULL,
            game            text NOT NULL,
            status          text NOT NULL,
            received_utc    timestamptz NOT NULL,
            idempotency_key text
        );
        CREATE INDEX redemptions_by_player ON redemptions (uid, game, id);
        CREATE UNIQUE INDEX redemptions_by_key ON redemptions (uid, idempotency_key);
        """,
    ];

    public void Dispose() => m_DataSource.Dispose();

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancellation) =>
        await m_DataSource.OpenConnectionAsync(cancellation);

    protected override DbTransaction BeginMigration(DbConnection connection)
    {
        var transaction = connection.BeginTransaction();
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The lock ends with the transaction, so an instance that dies while migrating holds nobody back.
        command.CommandText = $"""
            SELECT pg_advisory_xact_lock({MigrationLock});
            CREATE TABLE IF NOT EXISTS redeem_schema (
                version     integer PRIMARY KEY,
                applied_utc timestamptz NOT NULL DEFAULT now()
            );
            """;
        // Waits here while another instance holds the lock. Locking comes first because two
        // concurrent CREATE TABLE IF NOT EXISTS can both find the table missing, and one then
        // fails.
        command.ExecuteNonQuery();
        return transaction;
    }

    /// <summary>
    /// max over an empty table is null, so coalesce makes a new database read as version 0.
    /// </summary>
    protected override string ReadSchemaVersionSql => "SELECT coalesce(max(version), 0) FROM redeem_schema;";

    protected override string WriteSchemaVersionSql(int version) => $"INSERT INTO redeem_schema (version) VALUES ({version});";

    /// <summary>
    /// Npgsql takes a DateTime for timestamptz only when its kind is UTC, which UtcDateTime
    /// guarantees: 12:00 +02:00 is written as 10:00.
    /// </summary>
    protected override object ToDatabaseTime(DateTimeOffset utc) => utc.UtcDateTime;

    protected override DateTimeOffset ReadTime(DbDataReader reader, int ordinal) =>
        new(reader.GetFieldValue<DateTime>(ordinal), TimeSpan.Zero);
}
