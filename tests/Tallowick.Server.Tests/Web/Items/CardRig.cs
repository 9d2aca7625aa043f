using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Web.Items;

/// <summary>
/// A signed-in guest with the starter kit (hero 1, weapons 1 equipped and 2 spare, skills 1 and 2
/// equipped, 1000 gold) and whatever a test adds to the store directly.
/// </summary>
public sealed class CardRig : IAsyncDisposable
{
    public TestServer Server { get; private init; } = null!;
    public Guest Guest { get; private init; } = null!;

    public static async Task<CardRig> StartAsync(Random? dice = null)
    {
        var server = await TestServer.StartAsync(dice: dice);
        return new CardRig { Server = server, Guest = await Guest.SignInAsync(server, "cards") };
    }

    /// <summary>Changes the guest's collection in one committed transaction.</summary>
    public void Seed(Action<Collection> change)
    {
        using var db = StoreSnapshot.Open(Server.DataFolder);
        using var tx = db.BeginTransaction();
        change(new Collection(db, tx, Guest.UserId));
        tx.Commit();
    }

    public T Read<T>(Func<Collection, T> read)
    {
        using var db = StoreSnapshot.Open(Server.DataFolder);
        using var tx = db.BeginTransaction();
        return read(new Collection(db, tx, Guest.UserId));
    }

    public Task<JsonObject> PostAsync(string path, string keys) => Guest.PostAsync(path, keys);

    public ValueTask DisposeAsync() => Server.DisposeAsync();
}

/// <summary>A chance source that always draws the same: tests fix the outcome of upgrades and changes with it.</summary>
public sealed class FixedDice(double draw) : Random
{
    public override double NextDouble() => draw;

    public override int Next(int maxValue) => 0;

    public override int Next(int minValue, int maxValue) => minValue;
}
