using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>
/// The server's one SQLite file, in write-ahead logging with full sync: a change is on disk when its commit
/// returns. Writes queue for one writer of their own, which runs what has queued in one transaction, each write in
/// a savepoint of its own, and commits it with one sync; a write's task completes once its commit is on disk, so a
/// caller replies only after that. Reads run beside the writer on connections of their own and see every write
/// whose task has completed.
/// </summary>
public sealed class Database
{
    const int BusyTimeoutMs = 10_000;

    /// <summary>The most writes one commit carries, so that a long queue still commits in steps.</summary>
    const int MaxBatch = 256;

    const string Savepoint = "one_write";

    readonly string connectionString;
    readonly ConcurrentQueue<IPendingWrite> queue = new();
    int draining;

    [ThreadStatic] static Database? writingFor;

    public Database(string path)
    {
        Path = path;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
        try
        {
            using var connection = Open();
            connection.Run("PRAGMA journal_mode=WAL;");
            Migrations.Apply(connection);
        }
        catch
        {
            // A file that cannot be made ready is not held open by the pool either.
            Close();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>Runs when a batch has run its writes and is about to commit; a test stands a crash in here.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <summary>
    /// Queues <paramref name="work"/> to run in a transaction of its own (a savepoint within the writer's batch) and
    /// completes once it is committed to disk. If it throws, nothing it did is kept and the task fails with its
    /// exception; if the commit fails, every write of that batch fails and none is kept. Writes run in the order they
    /// were queued.
    /// </summary>
    public Task<T> WriteAsync<T>(Func<SqliteTransaction, T> work)
    {
        if (writingFor == this)
            throw new InvalidOperationException("a write cannot wait for another write of the same database");
        var pending = new PendingWrite<T>(work);
        queue.Enqueue(pending);
        if (Interlocked.CompareExchange(ref draining, 1, 0) == 0) StartWriter();
        return pending.Done.Task;
    }

    public Task WriteAsync(Action<SqliteTransaction> work) => WriteAsync(tx =>
    {
        work(tx);
        return 0;
    });

    /// <summary>Runs <paramref name="work"/> as <see cref="WriteAsync{T}"/> does and waits for its commit. For
    /// start-up, tools and tests; a server's request paths await <see cref="WriteAsync{T}"/> instead.</summary>
    public T Write<T>(Func<SqliteTransaction, T> work) => WriteAsync(work).GetAwaiter().GetResult();

    public void Write(Action<SqliteTransaction> work) => WriteAsync(work).GetAwaiter().GetResult();

    /// <summary>Runs <paramref name="work"/> in a read transaction beside the writer: it sees what was committed
    /// when it began, and writes nothing.</summary>
    public T Read<T>(Func<SqliteTransaction, T> work)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction(deferred: true);
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    /// <summary>Frees the file so that it can be moved or opened elsewhere.</summary>
    public static void ReleaseAll() => SqliteConnection.ClearAllPools();

    /// <summary>Closes the connections this database keeps open for its file once they are no longer in use.
    /// </summary>
    public void Close()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Sync and key checks are settings of each connection, not of the file.
        connection.Run($"PRAGMA synchronous=FULL; PRAGMA foreign_keys=ON; PRAGMA busy_timeout={BusyTimeoutMs};");
        return connection;
    }

    /// <summary>The writer: a thread of its own while writes are queued, so that no thread of the pool ever waits
    /// for the disk. It ends when the queue is empty and the next write starts it again.</summary>
    void StartWriter() => new Thread(Drain) { IsBackground = true, Name = "Database writer" }.Start();

    void Drain()
    {
        writingFor = this;
        var batch = new List<IPendingWrite>(MaxBatch);
        while (true)
        {
            while (batch.Count < MaxBatch && queue.TryDequeue(out var next)) batch.Add(next);
            if (batch.Count > 0)
            {
                Commit(batch);
                batch.Clear();
                continue;
            }
            // Nothing queued: stand down, unless a write came in between the last look and now.
            Volatile.Write(ref draining, 0);
            if (queue.IsEmpty || Interlocked.CompareExchange(ref draining, 1, 0) != 0)
            {
                writingFor = null;
                return;
            }
        }
    }

    void Commit(List<IPendingWrite> batch)
    {
        try
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            foreach (var write in batch)
            {
                transaction.Save(Savepoint);
                try
                {
                    write.Run(transaction);
                }
                catch (Exception e)
                {
                    // Only this write is undone; the others of the batch go on.
                    transaction.Rollback(Savepoint);
                    write.Fail(e);
                }
                transaction.Release(Savepoint);
            }
            BeforeCommit?.Invoke();
            transaction.Commit();
        }
        catch (Exception e)
        {
            // The transaction is rolled back as it is disposed: none of the batch is kept, and each says so.
            foreach (var write in batch) write.Fail(e);
        }
        foreach (var write in batch) write.Complete();
    }

    interface IPendingWrite
    {
        void Run(SqliteTransaction tx);
        void Fail(Exception e);
        void Complete();
    }

    sealed class PendingWrite<T>(Func<SqliteTransaction, T> work) : IPendingWrite
    {
        T? result;
        Exception? failure;

        // Continuations run on the pool, never on the writer's thread.
        public TaskCompletionSource<T> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Run(SqliteTransaction tx) => result = work(tx);

        public void Fail(Exception e) => failure ??= e;

        public void Complete()
        {
            if (failure != null) Done.TrySetException(failure);
            else Done.TrySetResult(result!);
        }
    }
}
