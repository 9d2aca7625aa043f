/*
 * Drives the tutorial over the server's web requests, with a new server and guest for each test. A
 * test posts an action, reads the guest's state back and compares the amounts or weapons in it
 * with an earlier reading or a fixed number. The order of the posts matters, since each
 * expectation rests on the sections finished before it.
 */
using System.Text.Json.Nodes;

namespace Tallowick.Server.Tests.Web;

/// <summary>The tutorial's sections on the server: in order, each paid once, and the equip lesson always ready.</summary>
public sealed class TutorialBitTests
{
    static async Task<JsonNode> State(Guest guest) =>
        (await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!;

    /// <summary>
    /// A missing goods row counts as 0, so a guest who never held a kind can still be compared.
    /// </summary>
    static long Goods(JsonNode state, int kind) =>
        (long?)state["user_goods"]?[kind.ToString(System.Globalization.CultureInfo.InvariantCulture)]?["ItNum"] ?? 0;

    static Task<JsonObject> Finish(Guest guest, int section) =>
        guest.PostAsync("User/SetTutoBit", $"\"BitIdx\":{section}");

    [Fact]
    public async Task Sections_finish_in_order_and_each_pays_once()
    {
        await using var server = await TestServer.StartAsync(tutorialBit: 0);
        var guest = await Guest.SignInAsync(server, "guest-tutorial");
        var start = await State(guest);
        Assert.Equal(0, Goods(start, 8));

        // Section 1 is still unfinished, so both requests must be refused.
        Assert.NotNull((await Finish(guest, 2))["ErrorCode"]);
        Assert.NotNull((await Finish(guest, 9))["ErrorCode"]);
        Assert.Null((await Finish(guest, 1))["ErrorCode"]);
        var once = await State(guest);
        // Kind 8 rises by one per finished section; 1 here shows that the two refused requests
        // added nothing.
        Assert.Equal(1, Goods(once, 8));
        Assert.Equal(Goods(start, 1) + 20, Goods(once, 1));

        // Repeating a finished section gives no error, but kinds 1 and 2 must stay as they were.
        Assert.Null((await Finish(guest, 1))["ErrorCode"]);
        var twice = await State(guest);
        Assert.Equal((Goods(once, 1), Goods(once, 2)), (Goods(twice, 1), Goods(twice, 2)));

        Assert.Null((await Finish(guest, 2))["ErrorCode"]);
        Assert.Null((await Finish(guest, 3))["ErrorCode"]);
        // Sections 1, 2 and 3 make 3; had the repeat counted, this would be 4.
        Assert.Equal(3, Goods(await State(guest), 8));
    }

    [Fact]
    public async Task The_equip_lesson_finds_two_plain_weapons_and_the_gold_of_an_upgrade_after_every_login()
    {
        await using var server = await TestServer.StartAsync(tutorialBit: 0);
        var guest = await Guest.SignInAsync(server, "guest-equip");
        await Finish(guest, 1);
        var weapons = (await State(guest))["user_weapons"]!.AsObject();
        Assert.Equal(2, weapons.Count);
        // With exactly two weapons, last and first are different ones, so the target is never its
        // own material.
        var spare = weapons.Select(w => w.Key).Last();

        // Spent as upgrade material, then the player quits before the lesson ends.
        var target = weapons.Select(w => w.Key).First();
        Assert.Null(
            (
                await guest.PostAsync(
                    "Item/SetItemRef",
                    $"\"RefItTp\":66,\"RefItIdx\":{target},\"MetarialList\":[{spare}]"
                )
            )["ErrorCode"]
        );
        // Proves the spare was used up, so the second weapon found below must come from the new
        // sign-in.
        Assert.Single((await State(guest))["user_weapons"]!.AsObject());
        var again = await Guest.SignInAsync(server, "guest-equip");
        var state = await State(again);
        Assert.True(state["user_weapons"]!.AsObject().Count >= 2);
        Assert.True(Goods(state, 2) >= 1000);
    }
}
