/*
 * Runs the service in the test process and gives tests the means to drive and inspect it. The test
 * framework awaits InitializeAsync before the class's first test and DisposeAsync after its last,
 * so BaseAddress is empty until the service has started. Requests go through Client over real
 * HTTP, while ReadStoredRows goes around the service to the database file, so a test can compare
 * what was answered with what was stored. Clock and Logs are the same instances the service is
 * given.
 */
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Orvanta.RedeemService;

namespace RedeemService.Tests;

/// <summary>The real service on a free loopback port, with its own database file, clock and captured log.</summary>
public sealed class RedeemServiceFixture : IAsyncLifetime
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("redeem-tests-").FullName;
    private WebApplication? m_App;

    public ManualTimeProvider Clock { get; } = new();

    public CapturingLoggerProvider Logs { get; } = new();

    public HttpClient Client { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

    public string BaseAddress { get; private set; } = "";

    public string DatabasePath => Path.Combine(m_Folder, "redeem.db");

    public async Task InitializeAsync()
    {
        // Port 0 asks the system for a free port, so parallel runs do not collide.
        m_App = RedeemServiceApp.Build(["--port", "0", "--db", DatabasePath], builder =>
        {
            builder.Services.AddSingleton<TimeProvider>(Clock);
            builder.Logging.AddProvider(Logs);
        });
        await m_App.StartAsync();
        // The chosen port is known only after the start; Single throws unless there is exactly one
        // address.
        BaseAddress = m_App.Urls.Single();
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        if (m_App is not null)
        {
            await m_App.StopAsync();
            await m_App.DisposeAsync();
        }

        // Pooled connections keep the database file open, which can block the delete on Windows,
        // so they are closed after the service stops and before the folder goes.
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>
    /// The body must already be percent-encoded: ASCII encoding would turn other characters into
    /// "?".
    /// </summary>
    public Task<HttpResponseMessage> PostFormAsync(string body) => PostBytesAsync(Encoding.ASCII.GetBytes(body));

    public Task<HttpResponseMessage> PostBytesAsync(byte[] body, string contentType = "application/x-www-form-urlencoded")
    {
        var content = new ByteArrayContent(body);
        // Added without validation so that a test can send the content type text just as written,
        // charset included.
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return Client.PostAsync(BaseAddress + "/redeem", content);
    }

    public Task<HttpResponseMessage> GetRecordsAsync(string uid, string game = "cube") =>
        Client.GetAsync(BaseAddress + "/redeem?uid=" + Uri.EscapeDataString(uid) + "&game=" + Uri.EscapeDataString(game));

    /// <summary>The answer's code and message; fails the test when the body is not the service's JSON.</summary>
    public static async Task<(int Code, string Message, JsonElement Root)> ReadAnswerAsync(HttpResponseMessage response)
    {
        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        // The document is not disposed, because the returned root still reads from it.
        var root = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        return (root.GetProperty("code").GetInt32(), root.GetProperty("message").GetString()!, root);
    }

    /// <summary>Every stored row, read straight from the database file.</summary>
    public List<string[]> ReadStoredRows()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = DatabasePath,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // Tests rely on this order: new rows come last, and column 3 is the email.
        command.CommandText = "SELECT id, uid, type, email, game, status, received_utc FROM redemptions ORDER BY id";
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
        {
            var row = new string[reader.FieldCount];
            // Every value becomes text, so rows can be compared element by element.
            for (var i = 0; i < row.Length; i++)
                row[i] = reader.GetValue(i).ToString()!;
            rows.Add(row);
        }

        return rows;
    }
}
