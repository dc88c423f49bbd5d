using System.Net.Sockets;
using System.Net;

namespace Orvanta.RedeemService.LoadTry;

/// <summary>
/// HTTP clients whose connections come from a loopback address of their own (any 127.x.y.z), so a service on this
/// machine sees one address per player, as it would past a network.
/// </summary>
public static class LoopbackClient
{
    /// <summary>127.0.x.y for the n-th player, from 127.0.1.1 on.</summary>
    public static IPAddress PlayerAddress(int player) => new([127, 0, (byte)(1 + player / 250), (byte)(1 + player % 250)]);

    public static HttpClient From(IPAddress source)
    {
        var handler = new SocketsHttpHandler
        {
            ConnectCallback = async (context, cancellation) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    socket.Bind(new IPEndPoint(source, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    socket.Dispose();
                    throw;
                }
            },
        };
        return new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(30) };
    }
}
