using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>
/// The server's one SQLite file, in write-ahead logging with full sync: a change is on disk when its commit
/// returns. Writes take turns; each runs in one transaction that commits before the caller replies to anyone.
/// </summary>
public sealed class Database
{
    const int BusyTimeoutMs = 10_000;

    readonly string connectionString;
    readonly Lock writeGate = new();

    public Database(string path)
    {
        Path = path;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
        using var connection = Open();
        connection.Run("PRAGMA journal_mode=WAL;");
        Migrations.Apply(connection);
    }

    public string Path { get; }

    /// <summary>Runs <paramref name="work"/> in one transaction and commits it; nothing is kept if it throws.</summary>
    public T Write<T>(Func<SqliteTransaction, T> work)
    {
        lock (writeGate)
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            var result = work(transaction);
            transaction.Commit();
            return result;
        }
    }

    public void Write(Action<SqliteTransaction> work) => Write(tx =>
    {
        work(tx);
        return 0;
    });

    /// <summary>Frees the file so that it can be moved or opened elsewhere.</summary>
    public static void ReleaseAll() => SqliteConnection.ClearAllPools();

    SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Sync and key checks are settings of each connection, not of the file.
        connection.Run($"PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout={BusyTimeoutMs};");
        return connection;
    }
}
