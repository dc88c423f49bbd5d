using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace RedeemService.Tests;

/// <summary>A plain socket client for requests a normal client cannot make deterministically.</summary>
public static class RawHttp
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Sends the request on one task and reads the answer's status line on another, so an answer the server gives
    /// before the request is complete is read even when the server then closes the connection.
    /// </summary>
    public static async Task<int> StatusWhileSendingAsync(Uri server, string request)
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var timeout = new CancellationTokenSource(s_Timeout);
        await socket.ConnectAsync(server.Host, server.Port, timeout.Token);
        byte[] bytes = Encoding.ASCII.GetBytes(request);
        var sending = Task.Run(async () =>
        {
            try
            {
                await socket.SendAsync(bytes, SocketFlags.None, timeout.Token);
            }
            catch (SocketException)
            {
                // Cut off once the server has answered and closed: expected.
            }
        });
        string statusLine = await ReadLineAsync(socket, timeout.Token);
        await sending;
        return int.Parse(statusLine.Split(' ')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>A connection that sends nothing; true once the server closed it.</summary>
    public static async Task<bool> IsClosedByServerAsync(Socket socket, TimeSpan within)
    {
        using var timeout = new CancellationTokenSource(within);
        try
        {
            return await socket.ReceiveAsync(new byte[1], SocketFlags.None, timeout.Token) == 0;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private static async Task<string> ReadLineAsync(Socket socket, CancellationToken cancellation)
    {
        var line = new StringBuilder();
        var one = new byte[1];
        while (await socket.ReceiveAsync(one, SocketFlags.None, cancellation) == 1 && one[0] != '\n')
            line.Append((char)one[0]);
        return line.ToString().TrimEnd('\r');
    }
}
