using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Orvanta.Engine.Core;
using Orvanta.Game.Redeem;

namespace Orvanta.Desktop.Redeem;

/// <summary>
/// Brings up the local redeem service beside the game, so the play command alone serves the cash-out: only while
/// "Redeem.BaseAddress" is the default local address and nothing answers there yet. It keeps its SQLite file and
/// its output in the data folder, and is stopped (asked first, as Ctrl+C would) when the game quits.
/// </summary>
public sealed class RedeemServiceLauncher : IDisposable
{
    public const string DatabaseFile = "redeem.db";
    public const string LogFile = "redeem-service.log";
    private static readonly TimeSpan s_ProbeTimeout = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan s_StopTimeout = TimeSpan.FromSeconds(5);
    private const int SigTerm = 15;

    private readonly Process m_Process;
    private readonly StreamWriter m_Output;
    private bool m_Stopped;

    private RedeemServiceLauncher(Process process, StreamWriter output)
    {
        m_Process = process;
        m_Output = output;
        // A game that dies of an error takes its service along, rather than leave it holding the port.
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    public int ProcessId => m_Process.Id;

    /// <summary>The started service, or null when the game leaves the cash-out to another one (or has none to start).</summary>
    public static RedeemServiceLauncher? StartIfSilent(string storedAddress, string dataDirectory)
    {
        var local = new Uri(RedeemProtocol.DefaultBaseAddress);
        if (!IsDefault(storedAddress, local))
        {
            Log.Info("The cash-out uses the redeem service at {0}.", storedAddress.Trim());
            return null;
        }
        if (Answers(local))
        {
            Log.Info("A redeem service already answers at {0}.", RedeemProtocol.DefaultBaseAddress);
            return null;
        }
        var command = RedeemServiceCommand.Find(AppContext.BaseDirectory, Environment.ProcessPath);
        if (command == null)
        {
            Log.Warning("No redeem service was found to start; cash-out requests fail until one answers at {0}.", RedeemProtocol.DefaultBaseAddress);
            return null;
        }
        var output = new StreamWriter(new FileStream(Path.Combine(dataDirectory, LogFile), FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        try
        {
            var process = Process.Start(command.StartInfo(["--port", local.Port.ToString(), "--db", Path.Combine(dataDirectory, DatabaseFile)]))!;
            var launcher = new RedeemServiceLauncher(process, output);
            process.OutputDataReceived += launcher.OnOutput;
            process.ErrorDataReceived += launcher.OnOutput;
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            Log.Info("Started the redeem service at {0} (process {1}, {2}).", RedeemProtocol.DefaultBaseAddress, process.Id, command.FileName);
            return launcher;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or IOException)
        {
            output.Dispose();
            Log.Warning("The redeem service could not be started ({0}); cash-out requests fail until one answers at {1}.", exception.Message, RedeemProtocol.DefaultBaseAddress);
            return null;
        }
    }

    /// <summary>Empty, or the default address however written (a trailing slash, capitals).</summary>
    public static bool IsDefault(string storedAddress, Uri local)
    {
        string address = storedAddress.Trim();
        if (address.Length == 0)
            return true;
        return Uri.TryCreate(address, UriKind.Absolute, out var uri)
            && uri.Scheme == local.Scheme && uri.Host == local.Host && uri.Port == local.Port
            && uri.AbsolutePath == "/" && uri.Query.Length == 0;
    }

    public void Dispose()
    {
        if (m_Stopped)
            return;
        m_Stopped = true;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        try
        {
            if (!m_Process.HasExited)
            {
                if (OperatingSystem.IsWindows() || kill(m_Process.Id, SigTerm) != 0 || !m_Process.WaitForExit(s_StopTimeout))
                    m_Process.Kill(entireProcessTree: true);
                m_Process.WaitForExit();
            }
            Log.Info("The redeem service (process {0}) stopped.", m_Process.Id);
        }
        catch (InvalidOperationException)
        {
        }
        finally
        {
            m_Process.Dispose();
            lock (m_Output)
                m_Output.Dispose();
        }
    }

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e) => Dispose();

    private static bool Answers(Uri address)
    {
        using var client = new TcpClient();
        try
        {
            return client.ConnectAsync(address.Host, address.Port).Wait(s_ProbeTimeout) && client.Connected;
        }
        catch (AggregateException)
        {
            return false;
        }
    }

    private void OnOutput(object sender, DataReceivedEventArgs e)
    {
        if (e.Data == null)
            return;
        lock (m_Output)
        {
            if (m_Output.BaseStream.CanWrite)
                m_Output.WriteLine(e.Data);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
