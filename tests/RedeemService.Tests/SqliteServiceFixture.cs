/*
 * Gives the service a SQLite file in a new temporary folder, lets tests open the same file
 * directly, and deletes the folder after the base class has stopped the service.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace RedeemService.Tests;

/// <summary>The service on its embedded store: a SQLite file in a temporary folder.</summary>
public sealed class SqliteServiceFixture : RedeemServiceFixture
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("redeem-tests-").FullName;

    public string DatabasePath => Path.Combine(m_Folder, "redeem.db");

    protected override Task<string[]?> OpenStoreAsync() => Task.FromResult<string[]?>(["--db", DatabasePath]);

    protected override Task CloseStoreAsync()
    {
        // Pooled connections must be closed first, or Windows refuses to delete the open file.
        SqliteConnection.ClearAllPools();
        Directory.Delete(m_Folder, recursive: true);
        return Task.CompletedTask;
    }

    protected override DbConnection ConnectDirectly()
    {
        // Without pooling, disposing the connection really closes the file.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}
