using Microsoft.Data.Sqlite;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Store;

/// <summary>A database made by an older schema is brought up to date with its data kept.</summary>
public sealed class MigrationTests
{
    [Fact]
    public async Task ServerUpgradesAnOlderDatabaseAndItsAccountsStillSignIn()
    {
        var folder = TestServer.NewFolder();
        try
        {
            var database = new Database(folder);
            Assert.Equal(1, database.Migrate(upTo: 1));
            using (var db = database.Open())
            using (var tx = db.BeginTransaction())
            {
                new AccountStore(db, tx).Create(1, "guest-from-v1", "", "Old", DateTime.Now);
                tx.Commit();
            }

            await using (var server = await TestServer.StartAsync(folder))
            {
                var guest = await Guest.SignInAsync(server, "guest-from-v1");
                var state = (await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!;
                Assert.Equal("Old", (string)state["users"]!["NkNm"]!);
                Assert.Equal(0, (int)state["users"]!["IconIdx"]!);
            }
            Assert.Equal(Migrations.Scripts.Count, database.Migrate());
            Assert.Equal(Enumerable.Range(1, Migrations.Scripts.Count), AppliedVersions(database));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task TwoStartsOnOneFileRunEachScriptOnce()
    {
        var folder = TestServer.NewFolder();
        try
        {
            var starts = Enumerable.Range(0, 4).Select(_ => Task.Run(() => new Database(folder).Migrate()));

            var versions = await Task.WhenAll(starts);

            Assert.All(versions, version => Assert.Equal(Migrations.Scripts.Count, version));
            Assert.Equal(Enumerable.Range(1, Migrations.Scripts.Count), AppliedVersions(new Database(folder)));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    static List<int> AppliedVersions(Database database)
    {
        using var db = database.Open();
        var versions = new List<int>();
        Sql.Query(
            db,
            null,
            "SELECT version FROM schema_migrations ORDER BY version",
            row => versions.Add(row.GetInt32(0))
        );
        return versions;
    }
}
