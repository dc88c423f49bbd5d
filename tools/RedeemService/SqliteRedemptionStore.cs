using System.Data.Common;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Orvanta.RedeemService;

/// <summary>The redemptions table in one SQLite file: the embedded store for a service on one machine.</summary>
public sealed class SqliteRedemptionStore : SqlRedemptionStore
{
    private readonly string m_ConnectionString;

    public SqliteRedemptionStore(string databasePath)
    {
        Location = databasePath;
        m_ConnectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
    }

    public override string Location { get; }

    // Version 1 is the table as the first service made it, so its files migrate in place.
    protected override IReadOnlyList<string> SchemaSteps { get; } =
    [
        """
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
        """,
        """
        ALTER TABLE redemptions ADD COLUMN idempotency_key TEXT;
        CREATE UNIQUE INDEX redemptions_by_key ON redemptions (uid, idempotency_key);
        """,
    ];

    protected override async Task<DbConnection> OpenAsync(CancellationToken cancellation)
    {
        var connection = new SqliteConnection(m_ConnectionString);
        await connection.OpenAsync(cancellation);
        return connection;
    }

    protected override DbTransaction BeginMigration(DbConnection connection)
    {
        using (var command = connection.CreateCommand())
        {
            // WAL lets the records list read while a redemption is being written.
            command.CommandText = "PRAGMA journal_mode = WAL;";
            command.ExecuteNonQuery();
        }
        // An immediate transaction takes the file's write lock before the version is read.
        return ((SqliteConnection)connection).BeginTransaction(deferred: false);
    }

    protected override string ReadSchemaVersionSql => "PRAGMA user_version;";

    // A pragma takes no parameters.
    protected override string WriteSchemaVersionSql(int version) => $"PRAGMA user_version = {version};";

    protected override object ToDatabaseTime(DateTimeOffset utc) => utc.UtcDateTime.ToString("O", CultureInfo.InvariantCulture);

    protected override DateTimeOffset ReadTime(DbDataReader reader, int ordinal) =>
        DateTimeOffset.Parse(reader.GetString(ordinal), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
}
