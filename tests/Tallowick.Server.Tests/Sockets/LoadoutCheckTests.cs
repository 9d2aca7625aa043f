using Tallowick.Server.Sockets;
using Tallowick.Server.Store;

namespace Tallowick.Server.Tests.Sockets;

/// <summary>The game socket takes a player's loadout from the store, never from what the client claims.</summary>
public sealed class LoadoutCheckTests
{
    static readonly byte[] Ping = [0x54, 0x57, 0x50, 0x01, 0x00, 0x02];

    /// <summary>A unit change claiming hero 10002 at level 99, weapon 20101 at 99 and skill 30053 at 99.</summary>
    static readonly byte[] ForgedChange =
    [
        0x54,
        0x57,
        0x50,
        0x15,
        0x00,
        0x6F,
        0x12,
        0x27,
        0x00,
        0x00,
        0x63,
        0x85,
        0x4E,
        0x00,
        0x00,
        0x63,
        0x65,
        0x75,
        0x00,
        0x00,
        0x63,
        0x65,
        0x75,
        0x00,
        0x00,
        0x63,
    ];

    [Fact]
    public async Task A_forged_claim_at_login_or_on_a_change_gives_way_to_what_the_account_has_equipped()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "forged-loadout");
        long spare;
        using (var db = new Database(server.DataFolder).Open())
        using (var tx = db.BeginTransaction())
        {
            // The hero card at rank 2, level 3: its level across ranks is one rank's levels plus 3.
            Sql.Execute(
                db,
                tx,
                "UPDATE cards SET rank = 2, level = 3 WHERE user_id = $u AND kind = $k;",
                ("$u", guest.UserId),
                ("$k", (int)ItemKind.Unit)
            );
            tx.Commit();
        }
        const byte levelsPerRank = 10; // the shipped tables' constant
        const byte heroLevel = levelsPerRank + 3;

        await using var peer = await RawSocket.ConnectAsync(server.Addresses.GamePort);
        // The login claims hero 1, weapon 2 and skills 3 and 4, none of which the account holds.
        await peer.SendAsync(GameSocketTests.Login(guest.UserId, guest.Token));
        await peer.ReadFrameAsync();
        var equipped = new Loadout(
            (int)StarterKit.Hero,
            heroLevel,
            (int)StarterKit.Weapon,
            1,
            StarterKit.FirstSkill,
            1,
            StarterKit.SecondSkill,
            1
        );
        Assert.Equal(equipped, server.LoadoutOf(guest.UserId));

        await peer.SendAsync([.. ForgedChange, .. Ping]);
        await peer.ReadFrameAsync(); // the ping's reply: the change before it is in
        Assert.Equal(equipped, server.LoadoutOf(guest.UserId));

        // A real change of equipment in the store is what the next change message brings in.
        using (var db = new Database(server.DataFolder).Open())
        using (var tx = db.BeginTransaction())
        {
            var goods = new Collection(db, tx, guest.UserId);
            spare = goods.AddCard(ItemKind.Weapon, 20101, rank: 3);
            var row = goods.Loadout()!;
            goods.SetLoadout(row with { Weapon = spare, Skill2 = 0 });
            tx.Commit();
        }
        await peer.SendAsync([.. ForgedChange, .. Ping]);
        await peer.ReadFrameAsync();
        Assert.Equal(
            equipped with
            {
                WeaponIndex = 20101,
                WeaponLevel = levelsPerRank * 2 + 1,
                SecondSkill = 0,
                SecondSkillLevel = 0,
            },
            server.LoadoutOf(guest.UserId)
        );
    }
}
