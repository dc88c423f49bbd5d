using System.Globalization;

namespace Orvanta.RedeemService;

/// <summary>
/// Where the service listens (always 127.0.0.1), where it keeps its database, and how many connections it holds:
/// beyond <see cref="MaxConnections"/> new ones are closed at once and an idle one is closed after
/// <see cref="IdleSeconds"/>, so a flood of held connections sheds load instead of exhausting memory.
/// </summary>
public sealed record RedeemServiceSettings(int Port, string DatabasePath, int MaxConnections = RedeemServiceSettings.DefaultMaxConnections, int IdleSeconds = RedeemServiceSettings.DefaultIdleSeconds)
{
    public const int DefaultPort = 5080;
    public const string DefaultDatabaseFile = "redeem.db";
    public const int DefaultMaxConnections = 1000;
    public const int DefaultIdleSeconds = 10;

    public const string PortKey = "Redeem:Port";
    public const string DatabaseKey = "Redeem:Database";
    public const string MaxConnectionsKey = "Redeem:MaxConnections";
    public const string IdleSecondsKey = "Redeem:IdleSeconds";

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
        return new RedeemServiceSettings(port, Path.GetFullPath(path),
            Positive(configuration, MaxConnectionsKey, DefaultMaxConnections), Positive(configuration, IdleSecondsKey, DefaultIdleSeconds));
    }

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
