using System.Net.Sockets;
using System.Net;

namespace RedeemService.Tests;

/// <summary>
/// A loopback relay in front of the service that loses the answer to the first connection: the request reaches
/// the service whole and is handled, then the connection is cut before a byte of the answer comes back. Later
/// connections pass both ways.
/// </summary>
public sealed class AnswerDroppingRelay : IAsyncDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly Uri m_Service;
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task m_Accepting;
    private int m_Connections;

    public AnswerDroppingRelay(string serviceAddress)
    {
        m_Service = new Uri(serviceAddress);
        m_Listener.Start();
        m_Accepting = AcceptAsync();
    }

    public string BaseAddress => "http://127.0.0.1:" + ((IPEndPoint)m_Listener.LocalEndpoint).Port;

    public async ValueTask DisposeAsync()
    {
        await m_Stop.CancelAsync();
        m_Listener.Stop();
        await m_Accepting;
        m_Stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        var relays = new List<Task>();
        try
        {
            while (true)
            {
                var client = await m_Listener.AcceptTcpClientAsync(m_Stop.Token);
                relays.Add(RelayAsync(client, dropAnswer: Interlocked.Increment(ref m_Connections) == 1));
            }
        }
        catch (OperationCanceledException)
        {
        }
        await Task.WhenAll(relays);
    }

    private async Task RelayAsync(TcpClient client, bool dropAnswer)
    {
        using (client)
        using (var service = new TcpClient())
        {
            try
            {
                await service.ConnectAsync(m_Service.Host, m_Service.Port, m_Stop.Token);
                var toService = client.GetStream().CopyToAsync(service.GetStream(), m_Stop.Token);
                if (dropAnswer)
                {
                    // The service answers once it has stored; that first byte of the answer is never passed on.
                    await service.GetStream().ReadExactlyAsync(new byte[1], m_Stop.Token);
                    client.Client.LingerState = new LingerOption(true, 0);
                    return;
                }
                await Task.WhenAny(toService, service.GetStream().CopyToAsync(client.GetStream(), m_Stop.Token));
            }
            catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException)
            {
                // A side closed or the relay stops: the connection ends, as it would on a network.
            }
        }
    }
}
