using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Net;

namespace Orvanta.RedeemService.LoadTry;

/// <summary>One instance of the service as its own process, on a free loopback port, against the shared database.</summary>
public sealed class ServiceProcess : IAsyncDisposable
{
    private readonly Process m_Process;

    private ServiceProcess(Process process, string baseAddress)
    {
        m_Process = process;
        BaseAddress = baseAddress;
    }

    public string BaseAddress { get; }

    /// <param name="cores">The processor numbers it may run on, as taskset takes them ("0-1"); null lets it run anywhere.</param>
    public static async Task<ServiceProcess> StartAsync(string serviceDll, string databaseUrl, string? cores, CancellationToken cancellation)
    {
        var port = FreePort();
        string[] service = ["dotnet", serviceDll, "--port", port.ToString(CultureInfo.InvariantCulture), "--database-url", databaseUrl];
        // Cores of its own stand in for a machine of its own, so instances add capacity as they would.
        string[] command = cores is null ? service : ["taskset", "-c", cores, .. service];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Its request log at information level would cost as much as the work measured.
        start.Environment["Logging__LogLevel__Default"] = "Warning";
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, line) => { if (line.Data is not null) Console.Error.WriteLine("service: " + line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var instance = new ServiceProcess(process, $"http://127.0.0.1:{port}");
        await instance.WaitUntilHealthyAsync(cancellation);
        return instance;
    }

    public async ValueTask DisposeAsync()
    {
        if (!m_Process.HasExited)
            m_Process.Kill();
        await m_Process.WaitForExitAsync();
        m_Process.Dispose();
    }

    private async Task WaitUntilHealthyAsync(CancellationToken cancellation)
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < deadline && !m_Process.HasExited)
        {
            try
            {
                if ((await http.GetAsync(BaseAddress + "/health", cancellation)).IsSuccessStatusCode)
                    return;
            }
            catch (HttpRequestException)
            {
            }
            catch (TaskCanceledException) when (!cancellation.IsCancellationRequested)
            {
            }
            await Task.Delay(100, cancellation);
        }
        throw new InvalidOperationException("The service at " + BaseAddress + " did not become healthy.");
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
