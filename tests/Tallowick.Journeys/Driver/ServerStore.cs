using Microsoft.Data.Sqlite;
using Tallowick.Server;
using Tallowick.Server.Store;

namespace Tallowick.Journeys.Driver;

/// <summary>
/// The running local server's saved data, opened beside it: a journey seeds what a player would have earned
/// by then and reads back what the server keeps, in one committed transaction each.
/// </summary>
public static class ServerStore
{
    static SqliteConnection Open(Game game)
    {
        var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(game.DataFolder, LocalServer.ServerFolder, "tallowick.db"),
                Pooling = false,
            }.ToString()
        );
        connection.Open();
        return connection;
    }

    public static void Change(Game game, uint userId, Action<Collection> change)
    {
        using var db = Open(game);
        using var tx = db.BeginTransaction();
        change(new Collection(db, tx, userId));
        tx.Commit();
    }

    public static T Read<T>(Game game, uint userId, Func<Collection, T> read)
    {
        using var db = Open(game);
        using var tx = db.BeginTransaction();
        return read(new Collection(db, tx, userId));
    }
}
