using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Orvanta.Game.Redeem;

namespace Orvanta.RedeemService.LoadTry;

/// <summary>
/// Players redeeming at once through every instance of the service, with the game's own requests. Each client has
/// a loopback address of its own, as players have, and sends its redemptions in turn, round the instances; every
/// tenth is sent again to the next instance with the same key, as a retry after a lost answer, and every tenth is
/// looked for in the records list of another instance straight after its answer.
/// </summary>
public sealed class LoadTry
{
    private const int RetryEvery = 10;

    private readonly IReadOnlyList<string> m_Instances;
    private readonly int m_Clients;
    private readonly int m_Redemptions;

    public LoadTry(IReadOnlyList<string> instances, int clients, int redemptions)
    {
        m_Instances = instances;
        m_Clients = clients;
        m_Redemptions = redemptions;
    }

    /// <summary>Every uid of this run starts with it, so its rows can be counted apart from any other run's.</summary>
    public string RunId { get; } = "load-" + Guid.NewGuid().ToString("N")[..12];

    public async Task<LoadResult> RunAsync(CancellationToken cancellation)
    {
        var latencies = new ConcurrentBag<double>();
        var answered = new ConcurrentBag<string>();
        int failed = 0, unseen = 0;
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, m_Clients).Select(client => Task.Run(async () =>
        {
            using var http = LoopbackClient.From(LoopbackClient.PlayerAddress(client));
            var uid = $"{RunId}-{client}";
            var stored = 0;
            for (var redemption = client; redemption < m_Redemptions; redemption += m_Clients)
            {
                var form = new RedeemForm();
                form.AddField(RedeemProtocol.UidField, uid);
                form.AddField(RedeemProtocol.TypeField, "pp");
                var address = $"player{redemption}@example.com";
                form.AddField(RedeemProtocol.EmailField, address);
                var key = Guid.NewGuid().ToString("N");
                var ok = await SendAsync(http, RedeemProtocol.BuildRedeemRequest(Instance(redemption), form, key), latencies, cancellation);
                if (redemption % RetryEvery == 0)
                    ok &= await SendAsync(http, RedeemProtocol.BuildRedeemRequest(Instance(redemption + 1), form, key), latencies, cancellation);
                if (!ok)
                {
                    Interlocked.Increment(ref failed);
                    continue;
                }
                answered.Add(address);
                stored++;
                if (redemption % RetryEvery == 0 && await ListedAsync(http, Instance(redemption + 2), uid, latencies, cancellation) != stored)
                    Interlocked.Increment(ref unseen);
            }
        }, cancellation)));
        watch.Stop();

        var sorted = latencies.Order().ToArray();
        return new LoadResult(sorted.Length, watch.Elapsed.TotalSeconds, Percentile(sorted, 0.50), Percentile(sorted, 0.99), failed, unseen, [.. answered]);
    }

    private string Instance(int index) => m_Instances[index % m_Instances.Count];

    private static async Task<bool> SendAsync(HttpClient http, RedeemHttpRequest request, ConcurrentBag<double> latencies, CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, request.Url) { Content = request.CreateContent() };
        foreach (var (name, value) in request.Headers)
            message.Headers.TryAddWithoutValidation(name, value);
        var started = Stopwatch.GetTimestamp();
        try
        {
            using var response = await http.SendAsync(message, cancellation);
            latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            return response.IsSuccessStatusCode;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    private static async Task<int> ListedAsync(HttpClient http, string instance, string uid, ConcurrentBag<double> latencies, CancellationToken cancellation)
    {
        var request = RedeemProtocol.BuildRecordsRequest(instance, uid);
        var started = Stopwatch.GetTimestamp();
        try
        {
            var text = await http.GetStringAsync(request.Url, cancellation);
            latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            return RedeemRecordResponse.Parse(text, out _)?.data.Count ?? -1;
        }
        catch (Exception exception) when (exception is HttpRequestException or JsonException)
        {
            return -1;
        }
    }

    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
}
