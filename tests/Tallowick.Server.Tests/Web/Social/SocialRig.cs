/*
 * Runs a test server on a clock that moves when a test calls Pass, and reads and changes its store
 * directly. StartAsync has to come first, as it sets Server, and disposing the rig stops that
 * server.
 */
using System.Text.Json.Nodes;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Web.Social;

/// <summary>A server on a clock the test moves, with signed-in guests and direct changes to the store.</summary>
public sealed class SocialRig : IAsyncDisposable
{
    DateTime now = new(2026, 3, 4, 12, 0, 0);

    public TestServer Server { get; private set; } = null!;

    public static async Task<SocialRig> StartAsync()
    {
        var rig = new SocialRig();
        // The lambda reads the field at every call, so a later Pass reaches the running server;
        // passing the value would freeze its time.
        rig.Server = await TestServer.StartAsync(clock: () => rig.now);
        return rig;
    }

    public void Pass(TimeSpan time) => now += time;

    public DateTime Now => now;

    public Task<Guest> GuestAsync(string key) => Guest.SignInAsync(Server, key);

    /// <summary>Changes the store in one committed transaction.</summary>
    public void Seed(Action<Microsoft.Data.Sqlite.SqliteConnection, Microsoft.Data.Sqlite.SqliteTransaction> change)
    {
        using var db = StoreSnapshot.Open(Server.DataFolder);
        using var tx = db.BeginTransaction();
        change(db, tx);
        tx.Commit();
    }

    /// <summary>
    /// Replaces the amount held: giving 1000 to a guest with 2000 leaves 1000.
    /// </summary>
    public void Give(Guest guest, ItemKind kind, long count) =>
        Seed((db, tx) => new Collection(db, tx, guest.UserId).SetGood(kind, count, now));

    public long Held(Guest guest, ItemKind kind)
    {
        using var db = StoreSnapshot.Open(Server.DataFolder);
        using var tx = db.BeginTransaction();
        return new Collection(db, tx, guest.UserId).Good(kind);
    }

    /// <summary>
    /// A reply without an error code counts as 0, so tests can compare success like any code.
    /// </summary>
    public static int Error(JsonObject reply) => reply["ErrorCode"] is { } code ? (int)code : 0;

    public ValueTask DisposeAsync() => Server.DisposeAsync();
}
