using System.Net;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Orvanta.RedeemService;

/// <summary>Builds the redeem service: Kestrel on 127.0.0.1 only, SQLite storage, the two "/redeem" endpoints.</summary>
public static class RedeemServiceApp
{
    /// <summary>A redeem form is four short fields; anything near this size is not one.</summary>
    public const long MaxRequestBodyBytes = 16 * 1024;

    private static readonly Dictionary<string, string> s_SwitchMappings = new()
    {
        ["--port"] = RedeemServiceSettings.PortKey,
        ["--db"] = RedeemServiceSettings.DatabaseKey,
        ["--max-connections"] = RedeemServiceSettings.MaxConnectionsKey,
        ["--idle-seconds"] = RedeemServiceSettings.IdleSecondsKey,
    };

    /// <param name="configure">Runs before the settings are read; tests use it for their clock, logs and settings.</param>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Configuration.AddCommandLine(args, s_SwitchMappings);
        configure?.Invoke(builder);

        var settings = RedeemServiceSettings.From(builder.Configuration);
        // The framework's request logs would repeat paths and query strings as the player sent them.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, settings.Port);
            kestrel.Limits.MaxRequestBodySize = MaxRequestBodyBytes;
            kestrel.Limits.MaxConcurrentConnections = settings.MaxConnections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = settings.MaxConnections;
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(settings.IdleSeconds);
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(settings.IdleSeconds);
        });

        builder.Services.AddSingleton(settings);
        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(new RedemptionStore(settings.DatabasePath));
        builder.Services.AddSingleton<RedeemEndpoints>();

        var app = builder.Build();
        app.Services.GetRequiredService<RedeemEndpoints>().Map(app);
        app.Logger.LogInformation("Redemptions are kept in {Database}", settings.DatabasePath);
        return app;
    }
}
