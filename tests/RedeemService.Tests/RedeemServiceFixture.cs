using System.Data.Common;
using System.Text.Json;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Orvanta.RedeemService;

namespace RedeemService.Tests;

/// <summary>The real service on a free loopback port, with a store of its own, its own clock and a captured log.</summary>
public abstract class RedeemServiceFixture : IAsyncLifetime
{
    private WebApplication? m_App;

    public ManualTimeProvider Clock { get; } = new();

    public CapturingLoggerProvider Logs { get; } = new();

    public HttpClient Client { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

    public string BaseAddress { get; private set; } = "";

    /// <summary>The command-line options that point the service at its store; null where the store cannot run here.</summary>
    protected abstract Task<string[]?> OpenStoreAsync();

    protected abstract Task CloseStoreAsync();

    /// <summary>A connection to the store that bypasses the service.</summary>
    protected abstract DbConnection ConnectDirectly();

    public async Task InitializeAsync()
    {
        if (await OpenStoreAsync() is not { } storeOptions)
            return;
        m_App = RedeemServiceApp.Build(["--port", "0", .. storeOptions], builder =>
        {
            builder.Services.AddSingleton<TimeProvider>(Clock);
            builder.Logging.AddProvider(Logs);
        });
        await m_App.StartAsync();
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
        await CloseStoreAsync();
    }

    public Task<HttpResponseMessage> PostFormAsync(string body, string? idempotencyKey = null) =>
        PostBytesAsync(Encoding.ASCII.GetBytes(body), idempotencyKey: idempotencyKey);

    public async Task<HttpResponseMessage> PostBytesAsync(byte[] body, string contentType = "application/x-www-form-urlencoded", string? idempotencyKey = null)
    {
        var content = new ByteArrayContent(body);
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var request = new HttpRequestMessage(HttpMethod.Post, BaseAddress + "/redeem") { Content = content };
        if (idempotencyKey is not null)
            request.Headers.TryAddWithoutValidation(IdempotencyKey.Header, idempotencyKey);
        return await Client.SendAsync(request);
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

    /// <summary>Every stored row, read straight from the store.</summary>
    public List<string[]> ReadStoredRows()
    {
        using var connection = ConnectDirectly();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, uid, type, email, game, status, received_utc, idempotency_key FROM redemptions ORDER BY id";
        using var reader = command.ExecuteReader();
        var rows = new List<string[]>();
        while (reader.Read())
        {
            var row = new string[reader.FieldCount];
            for (var i = 0; i < row.Length; i++)
                row[i] = reader.GetValue(i).ToString()!;
            rows.Add(row);
        }

        return rows;
    }

    /// <summary>Takes the service's table away until disposed, so storing a redemption fails inside the service.</summary>
    public IDisposable BreakStorage()
    {
        Execute("ALTER TABLE redemptions RENAME TO redemptions_away");
        return new Restore(() => Execute("ALTER TABLE redemptions_away RENAME TO redemptions"));
    }

    private void Execute(string sql)
    {
        using var connection = ConnectDirectly();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
