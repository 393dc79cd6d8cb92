/*
 * Runs SQL text with named parameters on SQLite and returns a changed-row count, a single value or
 * a list. Each public method gets its command from Command, executes it and disposes it before
 * returning. The overloads on a transaction bind the command to it and leave commit and rollback
 * to the caller.
 */
using Microsoft.Data.Sqlite;

namespace Penalty.Server.Storage;

/// <summary>Parameterised statements; values always travel as parameters, never inside the text.</summary>
public static class Sql
{
    public static int Run(this SqliteConnection connection, string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(connection, null, sql, args);
        return command.ExecuteNonQuery();
    }

    public static int Run(this SqliteTransaction tx, string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(tx.Connection!, tx, sql, args);
        // This is the number of rows changed, so an insert skipped by ON CONFLICT DO NOTHING gives
        // 0.
        return command.ExecuteNonQuery();
    }

    public static object? Scalar(this SqliteTransaction tx, string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(tx.Connection!, tx, sql, args);
        var value = command.ExecuteScalar();
        // A NULL column and a query without rows both come out as null.
        return value is DBNull ? null : value;
    }

    public static List<T> Query<T>(this SqliteTransaction tx, string sql, Func<SqliteDataReader, T> row,
        params (string Name, object? Value)[] args)
    {
        using var command = Command(tx.Connection!, tx, sql, args);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read()) rows.Add(row(reader));
        return rows;
    }

    static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? tx, string sql,
        (string Name, object? Value)[] args)
    {
        var command = connection.CreateCommand();
        command.Transaction = tx;
        command.CommandText = sql;
        foreach (var (name, value) in args) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
