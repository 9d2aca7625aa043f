using Tallowick.Server;
using Tallowick.Server.Store;

namespace Tallowick.Journeys.Cards;

/// <summary>
/// The server's own record of one account's cards and goods, read and written in the server's database file as
/// the server keeps it: what a journey gives a player before the game starts, and what it checks afterwards.
/// </summary>
public sealed class CardShelf(string dataFolder, uint userId)
{
    readonly Database database = new(Path.Combine(dataFolder, LocalServer.ServerFolder));

    public T Read<T>(Func<Collection, T> look)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        return look(new Collection(db, tx, userId));
    }

    public void Write(Action<Collection> change)
    {
        using var db = database.Open();
        using var tx = db.BeginTransaction();
        change(new Collection(db, tx, userId));
        tx.Commit();
    }

    /// <summary>Adds a card of a rank and level and returns its gain index.</summary>
    public static long Give(Collection c, ItemKind kind, uint tableIdx, int rank = 1, int level = 1)
    {
        var gain = c.AddCard(kind, tableIdx);
        c.SaveCard(new CardRow(kind, gain, tableIdx, rank, level, false));
        return gain;
    }

    public long Good(ItemKind kind) => Read(c => c.Good(kind));

    public CardRow? Card(ItemKind kind, long gain) => Read(c => c.Card(kind, gain));
}
