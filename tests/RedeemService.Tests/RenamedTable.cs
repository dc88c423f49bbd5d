/*
 * Renames the table on construction and back on Dispose, so stored rows survive the outage.
 */
using Microsoft.Data.Sqlite;

namespace RedeemService.Tests;

/// <summary>Takes the service's table away while alive, so storing a redemption fails inside the service.</summary>
public sealed class RenamedTable : IDisposable
{
    private readonly string m_Path;
    private bool m_Restored;

    public RenamedTable(string path)
    {
        m_Path = path;
        Execute("ALTER TABLE redemptions RENAME TO redemptions_away");
    }

    public void Dispose()
    {
        // A second Dispose must do nothing, as the renamed table would no longer exist and the SQL
        // would fail.
        if (m_Restored)
            return;
        m_Restored = true;
        Execute("ALTER TABLE redemptions_away RENAME TO redemptions");
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing the connection releases the file at once.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = m_Path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
