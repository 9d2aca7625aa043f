/*
 * Runs SQL text with named arguments on the caller's connection, inside the caller's transaction
 * when one is given. The three public methods each take a command from the private Command method,
 * run it and dispose it before returning. They differ in what comes back: a row count, a single
 * value, or a callback per row.
 */
using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>Parameterised commands in one line each; values never become part of the SQL text.</summary>
public static class Sql
{
    public static int Execute(
        SqliteConnection connection,
        SqliteTransaction? tx,
        string sql,
        params (string Name, object? Value)[] args
    )
    {
        using var command = Command(connection, tx, sql, args);
        return command.ExecuteNonQuery();
    }

    public static object? Scalar(
        SqliteConnection connection,
        SqliteTransaction? tx,
        string sql,
        params (string Name, object? Value)[] args
    )
    {
        using var command = Command(connection, tx, sql, args);
        var value = command.ExecuteScalar();
        // Null here means either that no row matched or that the first column of the first row is
        // NULL.
        return value is DBNull ? null : value;
    }

    /// <summary>Calls <paramref name="row"/> once for each result row, in order.</summary>
    public static void Query(
        SqliteConnection connection,
        SqliteTransaction? tx,
        string sql,
        Action<SqliteDataReader> row,
        params (string Name, object? Value)[] args
    )
    {
        using var command = Command(connection, tx, sql, args);
        using var reader = command.ExecuteReader();
        // The same reader is passed for each row, so the callback must take its values before
        // returning.
        while (reader.Read())
            row(reader);
    }

    static SqliteCommand Command(
        SqliteConnection connection,
        SqliteTransaction? tx,
        string sql,
        (string Name, object? Value)[] args
    )
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = tx;
        // Microsoft.Data.Sqlite refuses a parameter whose value is a plain null, so null is bound
        // as DBNull.
        foreach (var (name, value) in args)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
