/*
 * Checks that service instances sharing one PostgreSQL database act as one: they migrate it once,
 * see each other's records, survive retries under load and report a lost database. xUnit creates
 * the class anew for each test, so InitializeAsync gives every test its own database and freshly
 * started instances. The tests talk to them over HTTP through Addresses and query the database
 * directly where the stored state matters.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Orvanta.RedeemService.LoadTry;
using Orvanta.RedeemService;

namespace RedeemService.Tests;

/// <summary>Three instances of the service on three ports against one PostgreSQL database, started at once.</summary>
public sealed class SeveralInstancesTests : IAsyncLifetime
{
    private readonly List<WebApplication> m_Instances = [];
    private PostgresServer? m_Server;
    private string m_Database = "";

    /// <summary>
    /// Skipping in the constructor comes ahead of InitializeAsync, so no server is asked for. The
    /// tests must be SkippableFact for the skip not to count as a failure.
    /// </summary>
    public SeveralInstancesTests() => PostgresServer.SkipUnlessInstalled();

    private string ConnectionString => m_Server!.ConnectionString(m_Database);

    /// <summary>
    /// Each instance is built with port 0, so its real address is known only once it has started.
    /// </summary>
    private List<string> Addresses => m_Instances.Select(instance => instance.Urls.Single()).ToList();

    public async Task InitializeAsync()
    {
        m_Server = await PostgresServer.SharedAsync();
        m_Database = await m_Server.CreateDatabaseAsync();
        // Built side by side, so all three migrate the empty database at the same moment.
        m_Instances.AddRange(await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(async () =>
        {
            var instance = RedeemServiceApp.Build(["--port", "0", "--database-url", ConnectionString]);
            await instance.StartAsync();
            return instance;
        }))));
    }

    public async Task DisposeAsync()
    {
        // The instances stop before the database they use is dropped.
        foreach (var instance in m_Instances)
        {
            await instance.StopAsync();
            await instance.DisposeAsync();
        }
        if (m_Server is not null)
            await m_Server.DropDatabaseAsync(m_Database);
    }

    [SkippableFact]
    public async Task Instances_starting_at_once_migrate_the_schema_once()
    {
        // A single row means the racing starts recorded the migration once; an instance that
        // failed to start would already have thrown in InitializeAsync.
        var versions = await QueryAsync("SELECT version FROM redeem_schema ORDER BY version");

        Assert.Equal(["1"], versions);
    }

    [SkippableFact]
    public async Task A_record_written_through_one_instance_is_listed_by_the_others_at_once()
    {
        using var http = new HttpClient();
        var uid = "player-" + Guid.NewGuid().ToString("N");
        var body = new FormUrlEncodedContent([new("uid", uid), new("type", "pp"), new("email", "player@example.com"), new("game", "cube")]);

        Assert.Equal(HttpStatusCode.OK, (await http.PostAsync(Addresses[0] + "/redeem", body)).StatusCode);

        // Asked straight after the write, with no wait or retry, so a list remembered per instance
        // would fail here.
        foreach (var other in Addresses.Skip(1))
            Assert.Contains("\"bonusName\":\"PayPal cash\"", await http.GetStringAsync(other + "/redeem?uid=" + uid + "&game=cube"));
    }

    [SkippableFact]
    public async Task A_load_across_the_instances_with_retries_loses_nothing_and_doubles_nothing()
    {
        const int redemptions = 600;
        var load = new LoadTry(Addresses, clients: 30, redemptions);

        var result = await load.RunAsync(CancellationToken.None);
        // Counts what the database holds instead of relying on the load's own result.
        var tally = await StoredTally.CountAsync(ConnectionString, load, result, CancellationToken.None);

        Assert.Equal((0, 0), (result.Failed, result.Unseen));
        // Lost and doubled are checked apart because they can cancel out: one of each would still
        // leave 600 rows.
        Assert.Equal((redemptions, 0, 0), (tally.Distinct, tally.Lost, tally.Doubled));
    }

    [SkippableFact]
    public async Task Health_answers_503_while_the_database_is_gone_and_200_once_it_is_back()
    {
        using var http = new HttpClient();
        var health = Addresses[0] + "/health";
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(health)).StatusCode);

        // New connections are barred before the open ones are ended; the other way round, an
        // instance could reconnect in between. Both commands go through the "postgres" database,
        // as the barred one cannot be entered.
        await m_Server!.ExecuteAsync("postgres", $"ALTER DATABASE {m_Database} ALLOW_CONNECTIONS false;");
        await m_Server.ExecuteAsync("postgres", $"SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE datname = '{m_Database}';");
        var whileGone = await http.GetAsync(health);
        // Let back in before the asserts, since the answer is already held in whileGone. The last
        // request then shows that the same instance recovers without a restart.
        await m_Server.ExecuteAsync("postgres", $"ALTER DATABASE {m_Database} ALLOW_CONNECTIONS true;");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, whileGone.StatusCode);
        Assert.Equal((503, "the database does not answer"), await AnswerAsync(whileGone));
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(health)).StatusCode);
    }

    private static async Task<(int, string)> AnswerAsync(HttpResponseMessage response)
    {
        var (code, message, _) = await RedeemServiceFixture.ReadAnswerAsync(response);
        return (code, message);
    }

    /// <summary>
    /// Returns the first column of each row as text, so an integer version 1 becomes "1".
    /// </summary>
    private async Task<List<string>> QueryAsync(string sql)
    {
        await using var connection = new Npgsql.NpgsqlConnection(ConnectionString + ";Pooling=false");
        await connection.OpenAsync();
        await using var command = new Npgsql.NpgsqlCommand(sql, connection);
        await using var reader = await command.ExecuteReaderAsync();
        var values = new List<string>();
        while (await reader.ReadAsync())
            values.Add(reader.GetValue(0).ToString()!);
        return values;
    }
}
