/*
 * Builds a database file with the old table layout, starts the service on it twice and checks that
 * the old row survives and that keys work. Run reads and writes the file without the service,
 * before the first start and after the last stop.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Orvanta.Game.Redeem;
using Orvanta.RedeemService;

namespace RedeemService.Tests;

/// <summary>A database file made by the first service, before idempotency keys, opened by this one.</summary>
public sealed class SqliteMigrationTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("redeem-migrate-").FullName;

    private string DatabasePath => Path.Combine(m_Folder, "redeem.db");

    public void Dispose()
    {
        // Pooled connections keep the file open, and on Windows an open file would make the delete
        // fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public async Task An_older_file_keeps_its_rows_and_takes_keys_once_migrated_and_migrates_once()
    {
        // This table has no idempotency_key column, and a new SQLite file has user_version 0,
        // which marks it as not yet migrated.
        Run("""
            CREATE TABLE redemptions (
                id INTEGER PRIMARY KEY AUTOINCREMENT, uid TEXT NOT NULL, type TEXT NOT NULL, email TEXT NOT NULL,
                game TEXT NOT NULL, status TEXT NOT NULL, received_utc TEXT NOT NULL);
            CREATE INDEX redemptions_by_player ON redemptions (uid, game, id);
            INSERT INTO redemptions (uid, type, email, game, status, received_utc)
            VALUES ('device-1', 'steam', 'old@example.com', 'cube', 'Paid', '2025-12-24T18:00:00.0000000Z');
            """);

        // Started twice: the second start finds the file migrated and changes nothing.
        for (var start = 0; start < 2; start++)
        {
            await using var app = RedeemServiceApp.Build(["--port", "0", "--db", DatabasePath]);
            await app.StartAsync();
            using var http = new HttpClient();
            using var request = new HttpRequestMessage(HttpMethod.Post, app.Urls.Single() + "/redeem")
            {
                Content = new FormUrlEncodedContent([new("uid", "device-1"), new("type", "pp"), new("email", "new@example.com"), new("game", "cube")]),
            };
            // Both starts send the same key and form, so the second post is a retry. One old row
            // and one new row make the count of 2 checked at the end.
            request.Headers.Add(IdempotencyKey.Header, "key-1");

            Assert.Equal(HttpStatusCode.OK, (await http.SendAsync(request)).StatusCode);
            var listed = await http.GetStringAsync(app.Urls.Single() + "/redeem?uid=device-1&game=cube");
            await app.StopAsync();

            // The old row must keep its "Paid" status and come second, as the list is newest
            // first.
            var rows = RedeemRecordResponse.Parse(listed, out _)!.data.Select(row => (row.bonusName, row.status));
            Assert.Equal([("PayPal cash", "Pending"), ("Steam gift card", "Paid")], rows);
        }
        Assert.Equal("2", Run("PRAGMA user_version;"));
        Assert.Equal("2", Run("SELECT count(*) FROM redemptions;"));
    }

    /// <summary>Runs the statements straight on the file; the first value of the last one, if any.</summary>
    private string? Run(string sql)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // ExecuteScalar gives null when the statements return no row, as with the CREATE and
        // INSERT script.
        return command.ExecuteScalar()?.ToString();
    }
}
