/*
 * Builds databases that stop at an older schema version, upgrades them, and checks that their rows
 * survive and that each script is recorded once. Database.Migrate(upTo) makes the old state, which
 * is filled through AccountStore or plain SQL; a later server start or a full Migrate does the
 * upgrade. AppliedVersions then reads back the recorded versions. Each test makes its own folder
 * and deletes it in a finally block, after the connection pools are cleared.
 */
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
            // The account is made by today's code, whose starter kit also enters its cards in the guide book and
            // their slot experience: two stand-in tables take those rows and go again before the upgrade.
            var database = new Database(folder);
            // Migrate returns the schema version it reached, so 1 confirms that the later scripts
            // have not run yet.
            Assert.Equal(1, database.Migrate(upTo: 1));
            using (var db = database.Open())
            using (var tx = db.BeginTransaction())
            {
                Sql.Execute(
                    db,
                    tx,
                    "CREATE TABLE slot_exps (user_id, table_idx, exp DEFAULT 0, PRIMARY KEY (user_id, table_idx));"
                );
                Sql.Execute(
                    db,
                    tx,
                    "CREATE TABLE books (user_id, table_idx, rank, reward_rank DEFAULT 0, PRIMARY KEY (user_id, table_idx));"
                );
                // The key must be the one the guest signs in with below, since that is how the
                // upgraded server finds this account. The name "Old" is what shows that its data
                // was kept.
                new AccountStore(db, tx).Create(1, "guest-from-v1", "", "Old", DateTime.Now);
                // Dropped inside the same transaction that created them, so the committed file
                // holds the account but neither table.
                Sql.Execute(db, tx, "DROP TABLE slot_exps; DROP TABLE books;");
                tx.Commit();
            }

            // The folder is passed in, so disposing the server leaves it in place for the version
            // checks that follow.
            await using (var server = await TestServer.StartAsync(folder))
            {
                var guest = await Guest.SignInAsync(server, "guest-from-v1");
                var state = (await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!;
                Assert.Equal("Old", (string)state["users"]!["NkNm"]!);
                Assert.Equal(0, (int)state["users"]!["IconIdx"]!);
            }
            Assert.Equal(Migrations.Scripts.Count, database.Migrate());
            // The list must be exactly 1 to the script count, so a skipped script and one recorded
            // twice both fail.
            Assert.Equal(Enumerable.Range(1, Migrations.Scripts.Count), AppliedVersions(database));
        }
        finally
        {
            // Pooled connections keep the database file open after they are disposed, and on
            // Windows an open file would make the delete fail.
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void CardsHeldBeforeTheGuideBookEnterItAtTheirBestRankWithTheirSlotExperience()
    {
        var folder = TestServer.NewFolder();
        try
        {
            var database = new Database(folder);
            // Stops at version 5 so that the cards are already in the file when the remaining
            // scripts run.
            database.Migrate(upTo: 5);
            using (var db = database.Open())
            {
                Sql.Execute(db, null, "INSERT INTO accounts (user_id, created) VALUES (7, '');");
                // Table index 20100 is held twice, at ranks 1 and 3, and 20101 once at rank 2.
                // Three cards must therefore become two book rows, with 20100 entered at rank 3.
                foreach (var (gain, table, rank) in new[] { (1, 20100, 1), (2, 20100, 3), (3, 20101, 2) })
                    Sql.Execute(
                        db,
                        null,
                        "INSERT INTO cards (user_id, kind, gain_idx, table_idx, rank, level) VALUES (7, 66, $g, $t, $r, 1);",
                        ("$g", gain),
                        ("$t", table),
                        ("$r", rank)
                    );
            }
            database.Migrate();
            using var after = database.Open();
            using var tx = after.BeginTransaction();
            var collection = new Collection(after, tx, 7);
            Assert.Equal([new BookRow(20100, 3, 0), new BookRow(20101, 2, 0)], collection.Books());
            // Slot experience also gets one row for each table index, not for each card, and
            // starts at 0.
            Assert.Equal([(20100L, 0L), (20101L, 0L)], collection.SlotExps());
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
            // The query is lazy: the four tasks start when WhenAll enumerates it. Each has its own
            // Database on the same new folder, so the migrations compete for one file.
            var starts = Enumerable.Range(0, 4).Select(_ => Task.Run(() => new Database(folder).Migrate()));

            var versions = await Task.WhenAll(starts);

            // Each caller must get the latest version, whether it ran the scripts itself or found
            // them done by another.
            Assert.All(versions, version => Assert.Equal(Migrations.Scripts.Count, version));
            Assert.Equal(Enumerable.Range(1, Migrations.Scripts.Count), AppliedVersions(new Database(folder)));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Ordered so that the result can be compared with a plain range; a version recorded twice
    /// would show up as a repeated number.
    /// </summary>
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
