/*
 * Fills a guest's skill cards up to the limit through a Collection on the server's database, then
 * checks which gain index AddCard gives next.
 */
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Store;

/// <summary>Skill cards keep gain indexes the client can read as one byte: 1 to 255, reused once freed.</summary>
public sealed class SkillGainTests
{
    [Fact]
    public async Task Skill_indexes_stay_within_a_byte_reuse_freed_ones_and_a_full_set_is_refused()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "skill-gains");
        var database = new Database(server.DataFolder);
        using var db = database.Open();
        // This transaction is not committed, so disposing it rolls the added cards back.
        using var tx = db.BeginTransaction();
        var collection = new Collection(db, tx, guest.UserId);
        var held = collection.Cards(ItemKind.Skill).Count;

        var last = 0L;
        // Sign-in has already given the guest some skills, so the loop adds only what is missing:
        // with 2 held it would add 253. The last card must then get index 255.
        for (var i = held; i < Collection.MaxSkillGain; i++)
            last = collection.AddCard(ItemKind.Skill, StarterKit.FirstSkill);
        Assert.Equal(255, last);
        Assert.Throws<CollectionFullException>(() => collection.AddCard(ItemKind.Skill, StarterKit.FirstSkill));

        Sql.Execute(
            db,
            tx,
            "DELETE FROM cards WHERE user_id = $u AND kind = $k AND gain_idx IN (40, 7);",
            ("$u", guest.UserId),
            ("$k", (int)ItemKind.Skill)
        );
        // The lowest free index is taken first: 7, then 40.
        Assert.Equal(7, collection.AddCard(ItemKind.Skill, StarterKit.FirstSkill));
        Assert.Equal(40, collection.AddCard(ItemKind.Skill, StarterKit.FirstSkill));
        // Other kinds simply count on.
        Assert.Equal(3, collection.AddCard(ItemKind.Weapon, StarterKit.Weapon));
    }
}
