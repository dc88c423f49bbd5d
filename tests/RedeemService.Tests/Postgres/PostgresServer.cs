using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;
using System.Net;
using Npgsql;

namespace RedeemService.Tests;

/// <summary>
/// A throwaway PostgreSQL server for this test run: initdb and pg_ctl in a temporary folder, on a free loopback
/// port, stopped when the run ends. PostgreSQL refuses to run as root, so as root it runs as the user "postgres".
/// Each fixture takes a database of its own on it.
/// </summary>
public sealed class PostgresServer
{
    private const string SuperUser = "redeem";
    private const string ServerUser = "postgres";

    private static readonly Lazy<Task<PostgresServer>> s_Shared = new(StartAsync);

    private readonly string m_Folder;
    private readonly string m_Bin;

    private PostgresServer(string folder, string bin, int port)
    {
        m_Folder = folder;
        m_Bin = bin;
        Port = port;
    }

    public int Port { get; }

    /// <summary>Null when the server's programs are found, else what to install.</summary>
    public static string? Missing { get; } = FindBin() is null
        ? "PostgreSQL is not installed (apt-get install postgresql, as .ci/setup does); the PostgreSQL tests need initdb and pg_ctl."
        : null;

    /// <summary>True where PostgreSQL is missing, except under CI, where the missing server must fail the tests.</summary>
    public static bool Skipped => Missing is not null && Environment.GetEnvironmentVariable("CI") != "true";

    public static void SkipUnlessInstalled() => Skip.If(Skipped, Missing);

    public static Task<PostgresServer> SharedAsync() => s_Shared.Value;

    public string ConnectionString(string database) => new NpgsqlConnectionStringBuilder
    {
        Host = IPAddress.Loopback.ToString(),
        Port = Port,
        Username = SuperUser,
        Database = database,
        // Several instances share this server in the tests; each keeps its pool small.
        MaxPoolSize = 40,
    }.ToString();

    /// <summary>A new empty database; its name.</summary>
    public async Task<string> CreateDatabaseAsync()
    {
        var name = "redeem_" + Guid.NewGuid().ToString("N");
        await ExecuteAsync("postgres", $"CREATE DATABASE {name};");
        return name;
    }

    public Task DropDatabaseAsync(string name) => ExecuteAsync("postgres", $"DROP DATABASE IF EXISTS {name} WITH (FORCE);");

    public async Task ExecuteAsync(string database, string sql)
    {
        await using var connection = new NpgsqlConnection(ConnectionString(database) + ";Pooling=false");
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    private static async Task<PostgresServer> StartAsync()
    {
        var bin = FindBin() ?? throw new InvalidOperationException(Missing);
        var folder = Directory.CreateTempSubdirectory("redeem-postgres-").FullName;
        // The server's user writes its data, socket and log here.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
                | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);
        }
        var server = new PostgresServer(folder, bin, FreePort());
        var process = Process.Start(server.Command("initdb", "-D", server.DataFolder, "-U", SuperUser, "--auth=trust", "-E", "UTF8", "--locale=C", "--no-sync"))!;
        var initOutput = process.StandardOutput.ReadToEndAsync();
        var initErrors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"initdb failed ({process.ExitCode}): {await initOutput}{await initErrors}");

        server.StartWatched();
        await server.WaitUntilReadyAsync(TimeSpan.FromSeconds(60));
        return server;
    }

    private string DataFolder => Path.Combine(m_Folder, "data");

    /// <summary>
    /// Starts the server from a small shell that stops it and removes its folder once this test process has gone,
    /// however it ends: the test host is often ended before its exit handlers finish.
    /// </summary>
    private void StartWatched()
    {
        const string watch = """
            exec >>"$1/watch.log" 2>&1 </dev/null
            folder=$1; tests=$2; shift 2
            if "$@" -D "$folder/data" -l "$folder/server.log" -w -t 60 -o "$PG_OPTIONS" start; then
                touch "$folder/ready"
                while kill -0 "$tests" 2>/dev/null; do sleep 0.5; done
                "$@" -D "$folder/data" -m immediate -w stop
                rm -rf "$folder"
            else
                touch "$folder/failed"
            fi
            """;
        var start = NewStart("sh", ["-c", watch, "watch", m_Folder, Environment.ProcessId.ToString(CultureInfo.InvariantCulture), .. AsServerUser("pg_ctl")]);
        start.Environment["PG_OPTIONS"] = $"-c listen_addresses=127.0.0.1 -c port={Port} -c unix_socket_directories={m_Folder} -c max_connections=300 -c fsync=off";
        Process.Start(start)!.Dispose();
    }

    private async Task WaitUntilReadyAsync(TimeSpan within)
    {
        var deadline = DateTime.UtcNow + within;
        while (!File.Exists(Path.Combine(m_Folder, "ready")))
        {
            if (File.Exists(Path.Combine(m_Folder, "failed")) || DateTime.UtcNow > deadline)
            {
                var log = Path.Combine(m_Folder, "server.log");
                throw new InvalidOperationException("PostgreSQL did not start: " + (File.Exists(log) ? await File.ReadAllTextAsync(log) : "no log"));
            }
            await Task.Delay(50);
        }
    }

    private ProcessStartInfo Command(string program, params string[] arguments)
    {
        var line = AsServerUser(program);
        return NewStart(line[0], [.. line[1..], .. arguments]);
    }

    /// <summary>One of the server's programs, run as the server's user where this process is root.</summary>
    private string[] AsServerUser(string program) => Environment.IsPrivilegedProcess
        ? ["runuser", "-u", ServerUser, "--", Path.Combine(m_Bin, program)]
        : [Path.Combine(m_Bin, program)];

    private ProcessStartInfo NewStart(string fileName, IEnumerable<string> arguments) => new(fileName, arguments)
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        WorkingDirectory = m_Folder,
    };

    private static string? FindBin()
    {
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "pg_ctl"))
            .Where(File.Exists)
            .Select(path => Path.GetDirectoryName(new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path)!);
        var installed = Directory.Exists("/usr/lib/postgresql")
            ? Directory.GetDirectories("/usr/lib/postgresql").OrderByDescending(Version).Select(folder => Path.Combine(folder, "bin"))
            : [];
        return onPath.Concat(installed).FirstOrDefault(bin => File.Exists(Path.Combine(bin, "initdb")) && File.Exists(Path.Combine(bin, "pg_ctl")));
    }

    private static int Version(string folder) => int.TryParse(Path.GetFileName(folder), out var version) ? version : 0;

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
