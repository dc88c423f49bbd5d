using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Orvanta.RedeemService;

/// <summary>
/// Closes a new connection at once when its client address already holds its share, so one client holding
/// connections open cannot use up the service's whole limit. A trusted proxy carries many clients and is not limited.
/// </summary>
public sealed class ClientConnectionLimit
{
    private readonly int m_PerClient;
    private readonly HashSet<IPAddress> m_Unlimited;
    private readonly ILogger<ClientConnectionLimit> m_Log;

    // An address leaves both when it holds nothing, so only the clients connected now take memory.
    private readonly Dictionary<IPAddress, int> m_Held = [];
    private readonly HashSet<IPAddress> m_Refused = [];

    public ClientConnectionLimit(int perClient, IEnumerable<IPAddress> unlimited, ILogger<ClientConnectionLimit> log)
    {
        m_PerClient = perClient;
        m_Unlimited = [.. unlimited];
        m_Log = log;
    }

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        if (connection.RemoteEndPoint is not IPEndPoint { Address: var remote }
            || (remote.IsIPv4MappedToIPv6 ? remote.MapToIPv4() : remote) is var address && m_Unlimited.Contains(address))
        {
            await next(connection);
            return;
        }

        if (!TryTake(address, out var firstRefusal))
        {
            if (firstRefusal)
                m_Log.LogWarning("Client {Client} holds {Limit} connections; more are closed until it lets some go", address, m_PerClient);
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Release(address);
        }
    };

    private bool TryTake(IPAddress address, out bool firstRefusal)
    {
        lock (m_Held)
        {
            var held = m_Held.GetValueOrDefault(address);
            if (held >= m_PerClient)
            {
                firstRefusal = m_Refused.Add(address);
                return false;
            }
            m_Held[address] = held + 1;
            firstRefusal = false;
            return true;
        }
    }

    private void Release(IPAddress address)
    {
        lock (m_Held)
        {
            var held = m_Held[address] - 1;
            if (held > 0)
            {
                m_Held[address] = held;
                return;
            }
            m_Held.Remove(address);
            m_Refused.Remove(address);
        }
    }
}
