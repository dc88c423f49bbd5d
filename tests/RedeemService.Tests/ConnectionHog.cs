using System.Net.Sockets;
using System.Net;

namespace RedeemService.Tests;

/// <summary>
/// One client that opens many idle connections from one address and reopens each one the service closes, as the
/// lock-out try did; it sends nothing and stops when disposed.
/// </summary>
public sealed class ConnectionHog : IAsyncDisposable
{
    private readonly IPAddress m_Source;
    private readonly Uri m_Server;
    private readonly Socket?[] m_Sockets;
    private readonly CancellationTokenSource m_Stop = new();
    private Task m_Reopening = Task.CompletedTask;

    public ConnectionHog(IPAddress source, Uri server, int connections)
    {
        m_Source = source;
        m_Server = server;
        m_Sockets = new Socket?[connections];
    }

    /// <summary>Opens every connection once, and reopens none.</summary>
    public Task OpenOnceAsync() => ReopenClosedAsync();

    /// <summary>Opens every connection, then keeps reopening each one the service closes until disposed.</summary>
    public async Task StartAsync()
    {
        await ReopenClosedAsync();
        m_Reopening = Task.Run(async () =>
        {
            while (!m_Stop.IsCancellationRequested)
            {
                await ReopenClosedAsync();
                await Task.Delay(20);
            }
        });
    }

    /// <summary>The connections the service holds open for it now.</summary>
    public int Open
    {
        get
        {
            lock (m_Sockets)
                return m_Sockets.Count(socket => socket is not null && !IsClosed(socket));
        }
    }

    /// <summary>
    /// Stops reopening, then waits (a few seconds at most) for the service's closes of the last reopened ones to
    /// arrive; the connections still open then.
    /// </summary>
    public async Task<int> SettleAsync(int atMost)
    {
        await m_Stop.CancelAsync();
        await m_Reopening;
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (Open > atMost && DateTime.UtcNow < deadline)
            await Task.Delay(20);
        return Open;
    }

    public async ValueTask DisposeAsync()
    {
        await m_Stop.CancelAsync();
        await m_Reopening;
        foreach (var socket in m_Sockets)
            socket?.Dispose();
        m_Stop.Dispose();
    }

    private async Task ReopenClosedAsync()
    {
        for (var i = 0; i < m_Sockets.Length && !m_Stop.IsCancellationRequested; i++)
        {
            lock (m_Sockets)
            {
                if (m_Sockets[i] is { } held && !IsClosed(held))
                    continue;
                m_Sockets[i]?.Dispose();
                m_Sockets[i] = null;
            }
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(m_Source, 0));
            try
            {
                await socket.ConnectAsync(m_Server.Host, m_Server.Port);
                lock (m_Sockets)
                    m_Sockets[i] = socket;
            }
            catch (SocketException)
            {
                socket.Dispose();
            }
        }
    }

    // Readable with nothing to read: the service closed it.
    private static bool IsClosed(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
