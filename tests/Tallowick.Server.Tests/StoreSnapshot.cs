/*
 * Opens a server's database file directly, beside the running server, and turns its tables into
 * one string. Take gets the table names from Tables and appends their rows in a fixed order, so
 * tests can compare two snapshots or search one for a text. Open also serves tests that run their
 * own query.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Tests;

/// <summary>Every row of the server's database as text, to show that a request changed nothing.</summary>
public static class StoreSnapshot
{
    public static SqliteConnection Open(string dataFolder)
    {
        // Without pooling, disposing the connection closes the file, so it does not stand in the
        // way when the test server deletes its folder.
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(dataFolder, "tallowick.db"),
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        return connection;
    }

    public static string Take(string dataFolder)
    {
        using var db = Open(dataFolder);
        var text = new StringBuilder();
        foreach (var table in Tables(db))
        {
            using var rows = db.CreateCommand();
            // Sorting by the first two columns keeps the row order steady between snapshots.
            // SQLite rejects a column number beyond the result, so a table needs at least two
            // columns.
            rows.CommandText = $"SELECT * FROM \"{table}\" ORDER BY 1, 2";
            using var reader = rows.ExecuteReader();
            text.Append(table).Append(':');
            // Blobs arrive as byte arrays, whose own text is just the type name; hex makes a
            // changed blob visible.
            while (reader.Read())
                for (var i = 0; i < reader.FieldCount; i++)
                    text.Append(reader.GetValue(i) is byte[] bytes ? Convert.ToHexString(bytes) : reader.GetValue(i))
                        .Append('|');
            text.AppendLine();
        }
        return text.ToString();
    }

    static List<string> Tables(SqliteConnection db)
    {
        using var command = db.CreateCommand();
        // Leaves out SQLite's internal tables and sorts the rest, so two snapshots list them in
        // the same order.
        command.CommandText =
            "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
            names.Add(reader.GetString(0));
        return names;
    }
}
