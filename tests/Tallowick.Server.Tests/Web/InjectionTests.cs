/*
 * Joins, logs in and looks up users with names, keys and a country code full of quotes and SQL
 * fragments, and checks that stored text comes back unchanged and that a key matches only as a
 * whole.
 */
namespace Tallowick.Server.Tests.Web;

/// <summary>Text that looks like SQL is stored and sent back as text.</summary>
public sealed class InjectionTests
{
    [Fact]
    public async Task SqlLookingTextIsStoredAsItCame()
    {
        await using var server = await TestServer.StartAsync();
        const string country = "x');--";
        const string key = "k' OR '1'='1";
        var guest = await Guest.SignInAsync(server, key, country);
        var email = await server.PostAsync(
            "Member/SetMemberJoin",
            """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":2,"NkNm":"x\";DROP TABLE a","LgnKey":"g","Email":"'); DELETE FROM sign_ins; --"}"""
        );
        Assert.Null(email["ErrorCode"]);

        var state = (await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!;
        Assert.Equal(country, (string)state["users"]!["CtrCd"]!);
        // The key "k" is the part of the stored key before its quote. It belongs to no account, so
        // the login answers with an empty Data object and no user.
        Assert.Empty((await Guest.LoginAsync(server, "k"))["Data"]!.AsObject());
        var again = await Guest.SignInAsync(server, key, country);
        Assert.Equal(guest.UserId, again.UserId);
        var joined = (uint)email["Data"]!["users"]!["UserID"]!;
        var named = (await again.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{joined}"))["Data"]!;
        Assert.Equal("x\";DROP TABLE a", (string)named["users"]!["NkNm"]!);
    }
}
