using System.Net;
using Orvanta.RedeemService.LoadTry;
using Orvanta.RedeemService;

namespace RedeemService.Tests;

/// <summary>The options of a deployment behind a reverse proxy: where it listens, whom it believes, whom it limits.</summary>
public sealed class DeploymentOptionsTests : IAsyncLifetime
{
    private readonly CapturingLoggerProvider m_Logs = new();
    private SqliteServiceHost? m_Host;

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        if (m_Host is not null)
            await m_Host.DisposeAsync();
    }

    [Theory]
    [InlineData(null, "http://127.0.0.1:")]
    [InlineData("127.0.0.2", "http://127.0.0.2:")]
    [InlineData("::1", "http://[::1]:")]
    public async Task The_service_listens_where_it_is_told_and_on_127_0_0_1_alone_by_default(string? listen, string address)
    {
        var server = await StartAsync(listen is null ? [] : ["--listen", listen]);

        Assert.StartsWith(address, server.ToString());
        using var http = new HttpClient();
        Assert.Equal(HttpStatusCode.OK, (await http.GetAsync(server + "health")).StatusCode);
    }

    [Theory]
    [InlineData("--listen", "example.com", "Redeem:Listen must be an IP address")]
    [InlineData("--trusted-proxies", "127.0.0.1,nowhere", "Redeem:TrustedProxies must be an IP address")]
    [InlineData("--max-connections-per-client", "0", "Redeem:MaxConnectionsPerClient must be a whole number from 1")]
    public void A_bad_deployment_option_stops_the_start_with_its_reason(string option, string value, string reason)
    {
        // The settings are read before anything is opened, so no database file is made.
        var error = Assert.Throws<InvalidOperationException>(() => RedeemServiceApp.Build(["--db", Path.Combine(Path.GetTempPath(), "never-made.db"), option, value]));

        Assert.StartsWith(reason, error.Message);
    }

    [Theory]
    [InlineData("the configured proxy's", "127.0.0.1", "127.0.0.1", "203.0.113.7")]
    [InlineData("no proxy configured", null, "127.0.0.1", "127.0.0.1")]
    [InlineData("another peer's", "127.0.0.1", "127.0.0.2", "127.0.0.2")]
    public async Task The_forwarded_client_address_is_believed_only_from_a_trusted_proxy(string why, string? proxies, string peer, string logged)
    {
        var server = await StartAsync(proxies is null ? [] : ["--trusted-proxies", proxies]);
        using var http = LoopbackClient.From(IPAddress.Parse(peer));
        using var request = new HttpRequestMessage(HttpMethod.Get, server + "health");
        // The proxy appends the address it saw; anything before it is what the client claimed.
        request.Headers.Add("X-Forwarded-For", "198.51.100.1, 203.0.113.7");

        Assert.Equal(HttpStatusCode.OK, (await http.SendAsync(request)).StatusCode);

        Assert.True(m_Logs.Messages.Any(message => message.StartsWith("GET /health answered 200", StringComparison.Ordinal) && message.EndsWith(" for " + logged, StringComparison.Ordinal)), why);
    }

    [Theory]
    [InlineData("127.0.0.1", 5)]
    [InlineData("127.0.0.2", 2)]
    public async Task A_trusted_proxy_holds_connections_for_many_clients_and_any_other_address_its_share(string peer, int held)
    {
        var server = await StartAsync(["--max-connections-per-client", "2", "--trusted-proxies", "127.0.0.1"]);
        await using var connections = new ConnectionHog(IPAddress.Parse(peer), server, connections: 5);

        await connections.OpenOnceAsync();

        Assert.Equal(held, await connections.SettleAsync(held));
    }

    private async Task<Uri> StartAsync(string[] options)
    {
        m_Host = await SqliteServiceHost.StartAsync(options, m_Logs);
        return m_Host.Server;
    }
}
