/*
 * Runs a private Xvfb server for tests that need a display of their own. Start launches it and
 * returns only once the server has reported its display number, so clients can connect at once.
 * The caller owns the result, and Dispose kills the server.
 */
using System.Diagnostics;

namespace Orvanta.Desktop.Tests;

/// <summary>An Xvfb server that chose its own free display number; stopped when disposed.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan s_StartTimeout = TimeSpan.FromSeconds(30);

    private readonly Process m_Server;

    private VirtualDisplay(Process server, string name)
    {
        m_Server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, for example ":5".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(string xvfb)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // With -displayfd 1 the server picks the number itself and writes it to standard output.
        foreach (string argument in (string[])["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        // Read from the start, so a full pipe cannot stall the server and its messages are at hand
        // if it fails.
        var errors = server.StandardError.ReadToEndAsync();
        // Xvfb writes the number of the display it took once it accepts connections.
        var number = server.StandardOutput.ReadLineAsync();
        // A server that exits early closes its output, which gives a null line, handled like a
        // timeout.
        if (!number.Wait(s_StartTimeout) || string.IsNullOrWhiteSpace(number.Result))
        {
            if (!server.HasExited)
                server.Kill();
            server.WaitForExit();
            string printed = errors.Wait(TimeSpan.FromSeconds(5)) ? errors.Result : "";
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not start: " + printed);
        }
        return new VirtualDisplay(server, ":" + number.Result.Trim());
    }

    public void Dispose()
    {
        if (!m_Server.HasExited)
            m_Server.Kill();
        // Kill only asks for the end; waiting makes sure the display is gone on return.
        m_Server.WaitForExit();
        m_Server.Dispose();
    }
}
