using System.Net.Sockets;
using System.Net;

namespace RedeemService.Tests;

/// <summary>The service with a few connections and a short idle time, to show that it sheds load and stays up.</summary>
public sealed class ConnectionLimitTests : IAsyncLifetime
{
    private const int MaxConnections = 4;

    private SqliteServiceHost? m_Host;
    private string m_BaseAddress = "";

    public async Task InitializeAsync()
    {
        m_Host = await SqliteServiceHost.StartAsync(["--max-connections", MaxConnections.ToString(), "--idle-seconds", "1"]);
        m_BaseAddress = m_Host.Server.ToString().TrimEnd('/');
    }

    public async Task DisposeAsync() => await m_Host!.DisposeAsync();

    [Fact]
    public async Task Connections_beyond_the_limit_are_closed_and_the_service_answers_once_they_are_gone()
    {
        var held = new List<HttpClient>();
        for (int i = 0; i < MaxConnections; i++)
        {
            var client = new HttpClient();
            held.Add(client);
            // Each client has its own pool and so holds its own connection. The 400 for the
            // missing parameters still proves that the service accepted it. The loop must run
            // quickly, as connections idle for a second are closed.
            Assert.Equal(HttpStatusCode.BadRequest, (await client.GetAsync(m_BaseAddress + "/redeem")).StatusCode);
        }

        using var extra = new HttpClient();
        // This query is complete and gets a 200 below, so only the limit can make it fail.
        await Assert.ThrowsAsync<HttpRequestException>(() => extra.GetAsync(m_BaseAddress + "/redeem?uid=u&game=cube"));

        held.ForEach(client => client.Dispose());
        Assert.True(await AnswersWithinAsync(TimeSpan.FromSeconds(20)), "the service did not answer once the connections were gone");
    }

    [Fact]
    public async Task An_idle_connection_is_closed_by_the_service()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        var address = new Uri(m_BaseAddress);
        await socket.ConnectAsync(address.Host, address.Port);

        // Nothing is sent, so the service has to end the connection by itself.
        Assert.True(await RawHttp.IsClosedByServerAsync(socket, TimeSpan.FromSeconds(20)), "an idle connection stayed open");
    }

    private async Task<bool> AnswersWithinAsync(TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (DateTime.UtcNow < deadline)
        {
            // A new client per try forces a new connection; a refused or dropped one is caught and
            // tried again after a pause.
            using var client = new HttpClient();
            try
            {
                if ((await client.GetAsync(m_BaseAddress + "/redeem?uid=u&game=cube")).StatusCode == HttpStatusCode.OK)
                    return true;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(100);
            }
        }
        return false;
    }
}
