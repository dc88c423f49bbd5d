using System.Globalization;
using System.Net;

namespace Orvanta.RedeemService;

/// <summary>
/// Where the service listens (127.0.0.1 unless told otherwise), where it keeps its redemptions (a SQLite file, or
/// PostgreSQL when <see cref="DatabaseUrl"/> is set), and how many connections it holds: beyond
/// <see cref="MaxConnections"/> new ones are closed at once, one client address holds at most
/// <see cref="MaxConnectionsPerClient"/>, and an idle one is closed after <see cref="IdleSeconds"/>, so a flood of
/// held connections sheds load instead of locking everyone out.
/// </summary>
public sealed record RedeemServiceSettings(
    int Port,
    string DatabasePath,
    int MaxConnections = RedeemServiceSettings.DefaultMaxConnections,
    int IdleSeconds = RedeemServiceSettings.DefaultIdleSeconds)
{
    public const int DefaultPort = 5080;
    public const string DefaultDatabaseFile = "redeem.db";
    public const int DefaultMaxConnections = 1000;
    public const int DefaultMaxConnectionsPerClient = 50;
    public const int DefaultIdleSeconds = 10;

    public const string PortKey = "Redeem:Port";
    public const string ListenKey = "Redeem:Listen";
    public const string DatabaseKey = "Redeem:Database";
    public const string DatabaseUrlKey = "Redeem:DatabaseUrl";
    public const string MaxConnectionsKey = "Redeem:MaxConnections";
    public const string MaxConnectionsPerClientKey = "Redeem:MaxConnectionsPerClient";
    public const string IdleSecondsKey = "Redeem:IdleSeconds";
    public const string TrustedProxiesKey = "Redeem:TrustedProxies";

    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    /// <summary>An Npgsql connection string; null keeps the SQLite file.</summary>
    public string? DatabaseUrl { get; init; }

    public int MaxConnectionsPerClient { get; init; } = DefaultMaxConnectionsPerClient;

    /// <summary>The reverse proxies whose forwarded client address is believed; no other peer's is.</summary>
    public IReadOnlyList<IPAddress> TrustedProxies { get; init; } = [];

    public static RedeemServiceSettings From(IConfiguration configuration)
    {
        var portText = configuration[PortKey];
        var port = DefaultPort;
        if (!string.IsNullOrWhiteSpace(portText)
            && (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535))
        {
            throw new InvalidOperationException($"{PortKey} must be a whole number from 0 to 65535, not '{portText}'.");
        }

        var database = configuration[DatabaseKey];
        var path = string.IsNullOrWhiteSpace(database) ? DefaultDatabaseFile : database;
        var databaseUrl = configuration[DatabaseUrlKey];
        var listen = configuration[ListenKey];
        return new RedeemServiceSettings(port, Path.GetFullPath(path),
            Positive(configuration, MaxConnectionsKey, DefaultMaxConnections), Positive(configuration, IdleSecondsKey, DefaultIdleSeconds))
        {
            Listen = string.IsNullOrWhiteSpace(listen) ? IPAddress.Loopback : Address(ListenKey, listen),
            DatabaseUrl = string.IsNullOrWhiteSpace(databaseUrl) ? null : databaseUrl,
            MaxConnectionsPerClient = Positive(configuration, MaxConnectionsPerClientKey, DefaultMaxConnectionsPerClient),
            TrustedProxies = (configuration[TrustedProxiesKey] ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(text => Address(TrustedProxiesKey, text))
                .ToList(),
        };
    }

    private static IPAddress Address(string key, string text) =>
        IPAddress.TryParse(text.Trim(), out var address)
            ? address
            : throw new InvalidOperationException($"{key} must be an IP address such as 127.0.0.1 or ::1, not '{text}'.");

    private static int Positive(IConfiguration configuration, string key, int defaultValue)
    {
        var text = configuration[key];
        if (string.IsNullOrWhiteSpace(text))
            return defaultValue;
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
            throw new InvalidOperationException($"{key} must be a whole number from 1, not '{text}'.");
        return value;
    }
}
