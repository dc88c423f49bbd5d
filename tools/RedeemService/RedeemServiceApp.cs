using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.DependencyInjection.Extensions;

namespace Orvanta.RedeemService;

/// <summary>
/// Builds the redeem service: Kestrel on one address (127.0.0.1 unless told otherwise), SQLite or PostgreSQL
/// storage migrated before the first request, the two "/redeem" endpoints and "/health".
/// </summary>
public static class RedeemServiceApp
{
    /// <summary>A redeem form is four short fields; anything near this size is not one.</summary>
    public const long MaxRequestBodyBytes = 16 * 1024;

    private static readonly Dictionary<string, string> s_SwitchMappings = new()
    {
        ["--port"] = RedeemServiceSettings.PortKey,
        ["--listen"] = RedeemServiceSettings.ListenKey,
        ["--db"] = RedeemServiceSettings.DatabaseKey,
        ["--database-url"] = RedeemServiceSettings.DatabaseUrlKey,
        ["--max-connections"] = RedeemServiceSettings.MaxConnectionsKey,
        ["--max-connections-per-client"] = RedeemServiceSettings.MaxConnectionsPerClientKey,
        ["--idle-seconds"] = RedeemServiceSettings.IdleSecondsKey,
        ["--trusted-proxies"] = RedeemServiceSettings.TrustedProxiesKey,
    };

    /// <param name="configure">Runs before the settings are read; tests use it for their clock, logs and settings.</param>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Configuration.AddCommandLine(args, s_SwitchMappings);
        configure?.Invoke(builder);

        var settings = RedeemServiceSettings.From(builder.Configuration);
        // The framework's request logs would repeat paths and query strings as the player sent them; ours do not.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            var perClient = kestrel.ApplicationServices.GetRequiredService<ClientConnectionLimit>();
            kestrel.Listen(settings.Listen, settings.Port, listen => listen.Use(perClient.Wrap));
            kestrel.Limits.MaxRequestBodySize = MaxRequestBodyBytes;
            kestrel.Limits.MaxConcurrentConnections = settings.MaxConnections;
            kestrel.Limits.MaxConcurrentUpgradedConnections = settings.MaxConnections;
            kestrel.Limits.KeepAliveTimeout = TimeSpan.FromSeconds(settings.IdleSeconds);
            kestrel.Limits.RequestHeadersTimeout = TimeSpan.FromSeconds(settings.IdleSeconds);
        });

        SqlRedemptionStore store = settings.DatabaseUrl is null
            ? new SqliteRedemptionStore(settings.DatabasePath)
            : new PostgresRedemptionStore(settings.DatabaseUrl);
        store.Migrate();

        builder.Services.AddSingleton(settings);
        builder.Services.TryAddSingleton(TimeProvider.System);
        // Given through a factory, so the container disposes the store (and its connection pool) when it stops.
        builder.Services.AddSingleton<IRedemptionStore>(_ => store);
        builder.Services.AddSingleton(services => new ClientConnectionLimit(
            settings.MaxConnectionsPerClient, settings.TrustedProxies, services.GetRequiredService<ILogger<ClientConnectionLimit>>()));
        builder.Services.AddSingleton<RedeemEndpoints>();
        builder.Services.AddSingleton<HealthEndpoint>();

        var app = builder.Build();
        if (settings.TrustedProxies.Count > 0)
            app.UseForwardedHeaders(ForwardedFromTrustedProxies(settings.TrustedProxies));
        app.UseMiddleware<RequestLog>();
        app.Services.GetRequiredService<RedeemEndpoints>().Map(app);
        app.Services.GetRequiredService<HealthEndpoint>().Map(app);
        app.Logger.LogInformation("Redemptions are kept in {Database}", store.Location);
        return app;
    }

    // Only the address the proxy itself appended is taken; the framework would otherwise believe any loopback peer.
    private static ForwardedHeadersOptions ForwardedFromTrustedProxies(IEnumerable<System.Net.IPAddress> proxies)
    {
        var options = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor, ForwardLimit = 1 };
        options.KnownIPNetworks.Clear();
        options.KnownProxies.Clear();
        foreach (var proxy in proxies)
            options.KnownProxies.Add(proxy);
        return options;
    }
}
