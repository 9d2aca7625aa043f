/*
 * Runs the login sequence of a client against a real server over HTTP, then checks the rules
 * around accounts: tokens, restarts, the account limit, file rights, and what others may see. A
 * new guest logs in, gets no user, joins, and logs in again for the id and token that every later
 * request in the sequence carries. The other tests mostly take the shorter way through
 * Guest.SignInAsync, which gives a ready guest for a key. Two tests pass in a clock and move it
 * forward by changing a local variable.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Tests.Web;

/// <summary>The title screen's login road against a real server: check, version, time, login, join, data.</summary>
public sealed partial class LoginChainTests
{
    /// <summary>
    /// Checks the shape and not the value: the all-zero date would match as well.
    /// </summary>
    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}$")]
    private static partial Regex WireDate();

    /// <summary>
    /// Three small tables under their ids, so that the reply to a table request can be compared as
    /// a whole string.
    /// </summary>
    static readonly FixedGameTables Tables = new(
        """{"1":[[1,1],[2,2]],"2":[[10001,"A"]],"26":[1,"2026-12-28 00:00:00"]}"""
    );

    [Fact]
    public async Task NewGuestGoesFromServerCheckToAFullUserState()
    {
        await using var server = await TestServer.StartAsync(tables: Tables);

        var check = await server.PostAsync(
            "GetServerList_Tallowick.php",
            """{"Seq":1,"MktIdx":1,"ver":10002,"LggCd":1}"""
        );
        var web = (string)check["Data"]!["WebSvIp"]!;
        // A Uri without a path prints a trailing slash, which the address in the reply does not
        // have. The content and picture addresses further down are built on the same value.
        Assert.Equal(server.Addresses.Web.ToString().TrimEnd('/'), web);
        Assert.Equal(0, (int)check["Data"]!["SvStatus"]!);
        Assert.Equal("0000-00-00 00:00:00", (string)check["Data"]!["SvChkTm"]!);
        Assert.Matches(WireDate(), (string)check["Data"]!["ServerTime"]!);

        var version = await server.PostAsync("Info/GetVersion", """{"Seq":2,"UserID":0,"LgnToken":"","MktIdx":1}""");
        // Ver arrives as a string. It must not exceed the 10002 that this client reports as its
        // own version.
        Assert.True(
            int.Parse(
                (string)version["Data"]!["market_versions"]!["Ver"]!,
                System.Globalization.CultureInfo.InvariantCulture
            ) <= 10002
        );

        var time = await server.PostAsync("Info/GetServerTime", """{"Seq":3,"UserID":0,"LgnToken":""}""");
        Assert.Matches(WireDate(), (string)time["Data"]!["ServerTime"]!);

        const string login = """
            {"Seq":4,"UserID":0,"LgnToken":"","PlfID":1,"LgnKey":"guest-7f3a","Ver":10002,"MktIdx":1,"LggCd":1,"CtrCd":"de","PNID":""}
            """;
        // An unknown key is no error: Data is just empty, which tells the client to join first.
        // The same login body is sent again after the join and then finds the user.
        Assert.Empty((await server.PostAsync("Member/SetMemberLogin", login))["Data"]!.AsObject());
        var join = await server.PostAsync(
            "Member/SetMemberJoin",
            """{"Seq":5,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"","LgnKey":"guest-7f3a","Email":""}"""
        );
        Assert.Null(join["ErrorCode"]);
        var users = (await server.PostAsync("Member/SetMemberLogin", login))["Data"]!["users"]!;
        var guest = new Guest(server, (uint)users["UserID"]!, (string)users["LgnToken"]!);
        // The join carries no country, so this value comes from the login.
        Assert.Equal("de", (string)users["CtrCd"]!);
        // The id is padded to four digits, so user 7 would be Guest0007.
        Assert.Equal($"Guest{guest.UserId:D4}", (string)users["NkNm"]!); // the join sends no name

        // The request names table 1 twice and table 33, which the server does not have. The reply
        // keeps the order asked for, lists table 1 once and leaves 33 out, and the string
        // comparison checks all three.
        var tables = (await guest.PostAsync("Info/GetReferenceDB2", """ "DataIdxLst":[26,1,33,1] """))["Data"]!;
        Assert.Equal("""{"26":[1,"2026-12-28 00:00:00"],"1":[[1,1],[2,2]]}""", tables.ToJsonString());

        var state = (await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!;
        AssertStarterKit(state);

        var mail = (await guest.PostAsync("User/PostGetList"))["Data"]!;
        Assert.Equal(1, (int)mail["user_post_count"]!); // the welcome gift
        var clan = (await guest.PostAsync("Clan/ClanInfo"))["Data"]!["user_clans"]!;
        Assert.Equal(0, (int)clan["ClanID"]!);
        var shop = (await guest.PostAsync("Shop/ShopItemList", "\"Reset\":false"))["Data"]!;
        Assert.IsType<JsonObject>(shop["user_card_shop_items"]);

        var servers = (await guest.PostAsync("Info/GetServerList", "\"CtrCd\":\"de\""))["Data"]!;
        var game = servers["game_servers"]![0]!;
        Assert.Equal(server.Addresses.GamePort, (int)game["CnPort"]!);
        Assert.Equal("127.0.0.1", (string)game["PubIp"]!);
        Assert.Equal(server.Addresses.ChatPort, (int)servers["chatting_servers"]!["CnPort"]!);
        Assert.Equal(web + "/Content/", (string)servers["cdn_servers"]!["PubIp"]!);

        var texts = (await guest.PostAsync("Info/GetTextData", "\"LggCd\":1"))["Data"]!;
        Assert.IsType<JsonArray>(texts["text_datas"]);
        var notices = (await guest.PostAsync("Info/GetImgNotices", "\"LggCd\":1,\"CtrCd\":\"de\""))["Data"]!;
        // The {0} is literal text in the reply, left for the client to fill in.
        Assert.Equal(web + "/Pictures/{0}", (string)notices["thum_url"]!);
    }

    /// <summary>A full loadout equipped from owned cards, a spare weapon, gold, and the tutorial passed.</summary>
    static void AssertStarterKit(JsonNode state)
    {
        var goods = state["user_goods"]!.AsObject();
        Assert.Equal(3, (int)goods["8"]!["ItNum"]!);
        Assert.True((int)goods["2"]!["ItNum"]! > 0);
        Assert.Matches(WireDate(), (string)goods["2"]!["mtime"]!);

        var use = state["user_use_units"]!;
        var units = state["user_units"]!.AsObject();
        var weapons = state["user_weapons"]!.AsObject();
        var skills = state["user_skills"]!.AsObject();
        // The loadout holds card indexes, which are the keys of the card lists. A table index of 0
        // would stand for a card that is gone, so each equipped index must lead to a real one.
        Assert.NotEqual(0, (int)units[use["UnitIdx"]!.ToString()]!["UnitTbIdx"]!);
        Assert.NotEqual(0, (int)weapons[use["WpnIdx"]!.ToString()]!["WpnTbIdx"]!);
        Assert.NotEqual(0, (int)skills[use["SkIdx1"]!.ToString()]!["SkTbIdx"]!);
        Assert.NotEqual(0, (int)skills[use["SkIdx2"]!.ToString()]!["SkTbIdx"]!);
        Assert.NotEqual((int)use["SkIdx1"]!, (int)use["SkIdx2"]!);
        Assert.Equal(2, weapons.Count);
        // Even a lookup of one's own account leaves the token out.
        Assert.Null(state["users"]!["LgnToken"]);
    }

    [Fact]
    public async Task ShippedTablesAreServedWithEveryTableTheClientReads()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "guest-tables");
        var ids = string.Join(",", Enumerable.Range(1, 52));

        var data = (await guest.PostAsync("Info/GetReferenceDB2", $"\"DataIdxLst\":[{ids}]"))["Data"]!.AsObject();

        // Ids 1 to 52 are asked for and the five named below have no table, which leaves 47.
        // Unknown ids are skipped without an error.
        Assert.Equal(47, data.Count);
        Assert.DoesNotContain(data, table => table.Key is "8" or "12" or "16" or "33" or "45");
        // Table 26 is one flat row, unlike table 2 below, which is a list of rows with the id in
        // the first cell.
        Assert.All(data["26"]!.AsArray(), cell => Assert.IsNotType<JsonArray>(cell));
        Assert.Contains(data["2"]!.AsArray(), row => (int)row![0]! == 10001);
    }

    [Fact]
    public async Task SecondLoginFindsTheSameAccountAndRetiresTheOldToken()
    {
        await using var server = await TestServer.StartAsync();
        var first = await Guest.SignInAsync(server, "guest-second");
        var second = await Guest.SignInAsync(server, "guest-second");

        Assert.Equal(first.UserId, second.UserId);
        Assert.NotEqual(first.Token, second.Token);
        // The second login replaced the token, so the first one now gets error 2, while the new
        // one works.
        Assert.Equal(2, (int)(await first.PostAsync("User/PostGetList"))["ErrorCode"]!);
        Assert.Null((await second.PostAsync("User/PostGetList"))["ErrorCode"]);
    }

    [Fact]
    public async Task ALoginTokenLeftUnusedForThirtyDaysExpiresAndEachUseKeepsItAlive()
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0);
        // The server reads the local variable through the lambda, so assigning to it moves the
        // server's time.
        await using var server = await TestServer.StartAsync(clock: () => now);
        var kept = await Guest.SignInAsync(server, "guest-kept");
        var left = await Guest.SignInAsync(server, "guest-left");

        // Six weeks are 42 days, past the limit of 30. One guest is never idle for more than 7 of
        // them, the other for all 42, so the two results show that the limit counts from the last
        // use and not from the login.
        for (var week = 0; week < 6; week++)
        {
            now = now.AddDays(7);
            Assert.Null((await kept.PostAsync("User/PostGetList"))["ErrorCode"]);
        }
        Assert.Equal(2, (int)(await left.PostAsync("User/PostGetList"))["ErrorCode"]!);
        // A new sign-in gives the account a new token as usual.
        var back = await Guest.SignInAsync(server, "guest-left");
        Assert.Equal(left.UserId, back.UserId);
        Assert.Null((await back.PostAsync("User/PostGetList"))["ErrorCode"]);
    }

    [Fact]
    public async Task OneAddressMakesOnlyItsShareOfAccountsAMinute()
    {
        var now = new DateTime(2026, 3, 1, 12, 0, 0);
        await using var server = await TestServer.StartAsync(clock: () => now, accountsPerMinute: 3);
        // With two dollar signs, double braces insert the key and the single braces stay plain
        // JSON.
        Task<JsonObject> Join(string key) =>
            server.PostAsync(
                "Member/SetMemberJoin",
                $$"""{"Seq":4,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"","LgnKey":"{{key}}","Email":""}"""
            );

        for (var i = 0; i < 3; i++)
            Assert.Null((await Join("crowd-" + i))["ErrorCode"]);
        // The fourth account within the same minute is over the limit of 3 and gets error 108.
        Assert.Equal(108, (int)(await Join("crowd-3"))["ErrorCode"]!);
        // Signing in to an account made before is no new account.
        Assert.NotNull((await Guest.LoginAsync(server, "crowd-0"))["Data"]!["users"]);
        now = now.AddMinutes(1);
        // One full minute is enough to free the limit, and the refused join has not used up the
        // key.
        Assert.Null((await Join("crowd-3"))["ErrorCode"]);
    }

    /// <summary>
    /// The attribute tells the platform analyzer that this test uses Unix file modes, which Windows
    /// does not support.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task TheDatabaseFilesAreReadableByTheirOwnerOnly()
    {
        await using var server = await TestServer.StartAsync();
        await Guest.SignInAsync(server, "guest-private");
        // The star also takes in files that the database keeps beside the main one under a longer
        // name. The server is still running here, so those in use are checked as well.
        var files = Directory.GetFiles(server.DataFolder, "tallowick.db*");
        Assert.NotEmpty(files);
        // The comparison is exact: a single right for the group or for others makes it fail.
        foreach (var file in files)
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public async Task AccountOutlivesARestartAndKeysPickTheirOwnAccounts()
    {
        // Both servers use this folder, so the test makes it and deletes it in the finally block,
        // after the servers have been disposed.
        var folder = TestServer.NewFolder();
        try
        {
            uint userId;
            // The block disposes the first server before the second opens the same folder, which
            // makes this a real restart.
            await using (var server = await TestServer.StartAsync(folder))
            {
                userId = (await Guest.SignInAsync(server, "guest-restart")).UserId;
                // A second account in the store means that the login after the restart has to
                // choose by key and cannot just take the only one.
                await Guest.SignInAsync(server, "guest-other");
            }
            await using (var server = await TestServer.StartAsync(folder))
            {
                var again = await Guest.SignInAsync(server, "guest-restart");
                Assert.Equal(userId, again.UserId);
                var state = (await again.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{userId}"))["Data"]!;
                // The same amount as the starter kit gives: it has survived the restart, and the
                // new login has not added a second kit.
                Assert.Equal(3, (int)state["user_goods"]!["8"]!["ItNum"]!);
                Assert.NotEqual(userId, (await Guest.SignInAsync(server, "guest-new")).UserId);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task LookingUpAnotherPlayerShowsOnlyTheirPublicPart()
    {
        await using var server = await TestServer.StartAsync();
        var me = await Guest.SignInAsync(server, "guest-me");
        var other = await Guest.SignInAsync(server, "guest-them");

        var data = (await me.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{other.UserId}"))["Data"]!;
        Assert.Equal(other.UserId, (uint)data["users"]!["UserID"]!);
        Assert.Null(data["user_logins"]);
        // Of the other player's goods only kind 6 is shown, and of the two weapons in the starter
        // kit only one.
        Assert.Equal(["6"], data["user_goods"]!.AsObject().Select(good => good.Key));
        Assert.Single(data["user_weapons"]!.AsObject());

        // An id without an account gives error 9, not an empty reply.
        var missing = await me.PostAsync("User/GetUserInfos", "\"ChkUserID\":999999");
        Assert.Equal(9, (int)missing["ErrorCode"]!);
    }

    [Fact]
    public async Task AddressesInRepliesUseTheHostTheClientReached()
    {
        await using var server = await TestServer.StartAsync();
        var port = server.Addresses.Web.Port;
        // The request is built by hand because its Host header has to be set. The JSON travels in
        // the form field Params.
        var request = new HttpRequestMessage(HttpMethod.Post, server.Addresses.CheckServer)
        {
            Content = new FormUrlEncodedContent([new KeyValuePair<string, string>("Params", """{"Seq":1}""")]),
        };
        // The connection still goes to the server's own address; only the header names localhost.
        // The address in the reply must therefore come from the header and not from the server's
        // settings.
        request.Headers.Host = $"localhost:{port}";

        var reply = JsonNode.Parse(await (await server.Http.SendAsync(request)).Content.ReadAsStringAsync())!;

        Assert.Equal($"http://localhost:{port}", (string)reply["Data"]!["WebSvIp"]!);
    }
}
