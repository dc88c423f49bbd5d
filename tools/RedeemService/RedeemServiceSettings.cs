using System.Globalization;

namespace Orvanta.RedeemService;

/// <summary>Where the service listens (always 127.0.0.1) and where it keeps its database.</summary>
public sealed record RedeemServiceSettings(int Port, string DatabasePath)
{
    public const int DefaultPort = 5080;
    public const string DefaultDatabaseFile = "redeem.db";

    public const string PortKey = "Redeem:Port";
    public const string DatabaseKey = "Redeem:Database";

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
        return new RedeemServiceSettings(port, Path.GetFullPath(path));
    }
}
