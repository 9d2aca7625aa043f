using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>Opens the server's SQLite file and brings its schema up to the newest version.</summary>
public sealed class Database
{
    const string FileName = "tallowick.db";
    const int BusyTimeoutMs = 5000;

    readonly string connectionString;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        KeepPrivate(Path);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
    }

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// The file holds every account's sign-in hashes and tokens: it is made readable by its owner only before
    /// the first open, and SQLite gives its journal files the same mode. Files from before are narrowed too.
    /// </summary>
    static void KeepPrivate(string path)
    {
        if (OperatingSystem.IsWindows())
            return;
        if (!File.Exists(path))
            new FileStream(
                path,
                new FileStreamOptions
                {
                    // Another process may make it at the same moment; then this one only opens it.
                    Mode = FileMode.OpenOrCreate,
                    Access = FileAccess.Write,
                    UnixCreateMode = OwnerOnly,
                }
            ).Dispose();
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
            if (File.Exists(file) && File.GetUnixFileMode(file) != OwnerOnly)
                File.SetUnixFileMode(file, OwnerOnly);
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>A fresh open connection with foreign keys on; the caller disposes it.</summary>
    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        Sql.Execute(connection, null, $"PRAGMA foreign_keys = ON; PRAGMA busy_timeout = {BusyTimeoutMs};");
        return connection;
    }

    /// <summary>Runs every script newer than the database's version, each in its own transaction.</summary>
    public int Migrate(int upTo = int.MaxValue)
    {
        using var connection = Open();
        Sql.Execute(connection, null, "PRAGMA journal_mode = WAL;");
        Sql.Execute(
            connection,
            null,
            "CREATE TABLE IF NOT EXISTS schema_migrations (version INTEGER PRIMARY KEY, applied TEXT NOT NULL);"
        );
        var version = Version(connection);
        var last = Math.Min(upTo, Migrations.Scripts.Count);
        for (var next = version + 1; next <= last; next++)
            Apply(connection, next);
        return Math.Max(version, last);
    }

    static int Version(SqliteConnection connection) =>
        Convert.ToInt32(Sql.Scalar(connection, null, "SELECT COALESCE(MAX(version), 0) FROM schema_migrations;"));

    // The version is read again inside the write transaction, so two processes starting on one file
    // never run the same script twice.
    static void Apply(SqliteConnection connection, int version)
    {
        using var tx = connection.BeginTransaction(deferred: false);
        var applied = Sql.Scalar(
            connection,
            tx,
            "SELECT COUNT(*) FROM schema_migrations WHERE version = $v;",
            ("$v", version)
        );
        if (Convert.ToInt64(applied) != 0)
            return;
        Sql.Execute(connection, tx, Migrations.Scripts[version - 1]);
        Sql.Execute(
            connection,
            tx,
            "INSERT INTO schema_migrations (version, applied) VALUES ($v, $t);",
            ("$v", version),
            ("$t", WireDateText.Now())
        );
        tx.Commit();
    }
}
