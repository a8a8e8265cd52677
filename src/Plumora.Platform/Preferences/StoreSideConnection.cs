using Microsoft.Data.Sqlite;

namespace Plumora.Platform.Preferences;

/// <summary>
/// A second connection to the store's file, for the slow work that must not hold up a set: WAL
/// checkpoints and backup copies. In WAL mode it reads beside the game's connection without
/// blocking it. Opened on first use; thread-safe.
/// </summary>
internal sealed class StoreSideConnection : IDisposable
{
    readonly object gate = new();
    readonly string path;
    SqliteConnection? connection;
    bool disposed;

    public StoreSideConnection(string path) => this.path = path;

    /// <summary>Copies what the WAL holds into the store file, as far as no reader needs it; never waits for the game's writes.</summary>
    public void Checkpoint()
    {
        lock (gate)
        {
            if (disposed)
            {
                return;
            }

            using var command = Open().CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
            command.ExecuteNonQuery();
        }
    }

    /// <summary>A snapshot of every committed set into a new single file at <paramref name="target"/>, which must not exist.</summary>
    public void CopyTo(string target)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            using var command = Open().CreateCommand();
            command.CommandText = "VACUUM INTO $path;";
            command.Parameters.AddWithValue("$path", target);
            command.ExecuteNonQuery();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            connection?.Dispose();
            connection = null;
        }
    }

    SqliteConnection Open()
    {
        if (connection is not null)
        {
            return connection;
        }

        var opened = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Cache = SqliteCacheMode.Private,
            Pooling = false,
        }.ToString());
        opened.Open();
        using (var command = opened.CreateCommand())
        {
            // The game's connection may be mid-commit; wait for it rather than fail.
            command.CommandText = "PRAGMA busy_timeout=5000; PRAGMA synchronous=NORMAL;";
            command.ExecuteNonQuery();
        }

        connection = opened;
        return connection;
    }
}
