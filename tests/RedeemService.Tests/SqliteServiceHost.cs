using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Orvanta.RedeemService;

namespace RedeemService.Tests;

/// <summary>The service on a free loopback port with a SQLite file of its own and the options one test gives it.</summary>
public sealed class SqliteServiceHost : IAsyncDisposable
{
    private readonly string m_Folder;
    private readonly WebApplication m_App;

    private SqliteServiceHost(string folder, WebApplication app)
    {
        m_Folder = folder;
        m_App = app;
    }

    /// <summary>Where it answers, ending in "/".</summary>
    public Uri Server => new(m_App.Urls.Single());

    public static async Task<SqliteServiceHost> StartAsync(string[] options, ILoggerProvider? logs = null)
    {
        var folder = Directory.CreateTempSubdirectory("redeem-host-").FullName;
        var app = RedeemServiceApp.Build(["--port", "0", "--db", Path.Combine(folder, "redeem.db"), .. options], builder =>
        {
            if (logs is not null)
                builder.Logging.AddProvider(logs);
        });
        await app.StartAsync();
        return new SqliteServiceHost(folder, app);
    }

    public async ValueTask DisposeAsync()
    {
        await m_App.StopAsync();
        await m_App.DisposeAsync();
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Folder, recursive: true);
    }
}
