/*
 * Runs the service under test on a fresh PostgreSQL database and drops that database afterwards.
 * OpenStoreAsync has to come first, because it sets the server and name that the connection string
 * needs. When the PostgreSQL tests are skipped it returns null, and CloseStoreAsync then has
 * nothing to drop.
 */
using System.Data.Common;
using Npgsql;

namespace RedeemService.Tests;

/// <summary>The service on PostgreSQL: a database of its own on the run's throwaway server.</summary>
public sealed class PostgresServiceFixture : RedeemServiceFixture
{
    private PostgresServer? m_Server;
    private string m_Database = "";

    public string ConnectionString => m_Server!.ConnectionString(m_Database);

    protected override async Task<string[]?> OpenStoreAsync()
    {
        if (PostgresServer.Skipped)
            return null;
        m_Server = await PostgresServer.SharedAsync();
        m_Database = await m_Server.CreateDatabaseAsync();
        return ["--database-url", ConnectionString];
    }

    protected override async Task CloseStoreAsync()
    {
        if (m_Server is not null)
            await m_Server.DropDatabaseAsync(m_Database);
    }

    protected override DbConnection ConnectDirectly()
    {
        // Unpooled, so disposing it closes the server connection instead of keeping it idle.
        var connection = new NpgsqlConnection(ConnectionString + ";Pooling=false");
        connection.Open();
        return connection;
    }
}
