using System.Net;
using Orvanta.RedeemService.LoadTry;
using Orvanta.RedeemService;

namespace RedeemService.Tests;

/// <summary>The service with its default limits while one client address tries to hold every connection.</summary>
public sealed class ClientConnectionLimitTests : IAsyncLifetime
{
    private SqliteServiceHost? m_Host;

    private Uri Server => m_Host!.Server;

    public async Task InitializeAsync() => m_Host = await SqliteServiceHost.StartAsync([]);

    public async Task DisposeAsync() => await m_Host!.DisposeAsync();

    [Fact]
    public async Task One_client_holding_a_thousand_connections_holds_only_its_share_and_the_others_are_served()
    {
        await using var hog = new ConnectionHog(IPAddress.Parse("127.0.0.2"), Server, connections: 1000);
        await hog.StartAsync();

        var answers = await Task.WhenAll(Enumerable.Range(0, 40).Select(async player =>
        {
            using var client = LoopbackClient.From(LoopbackClient.PlayerAddress(player));
            var uid = "player-" + player + "-" + Guid.NewGuid().ToString("N");
            var redeemed = await client.PostAsync(Server + "redeem",
                new FormUrlEncodedContent([new("uid", uid), new("type", "pp"), new("email", "player@example.com"), new("game", "cube")]));
            var listed = await client.GetAsync(Server + "redeem?uid=" + uid + "&game=cube");
            return (redeemed.StatusCode, listed.StatusCode);
        }));

        Assert.All(answers, answer => Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), answer));
        Assert.InRange(await hog.SettleAsync(RedeemServiceSettings.DefaultMaxConnectionsPerClient), 1, RedeemServiceSettings.DefaultMaxConnectionsPerClient);
    }
}
