/*
 * Links a platform key to one guest, then checks that a second guest cannot take it and that
 * signing in with it reaches the first guest.
 */
using System.Text.Json.Nodes;

namespace Tallowick.Server.Tests.Web;

/// <summary>Linking a guest account to a platform sign-in from the settings screen.</summary>
public sealed class AccountLinkTests
{
    /// <summary>
    /// Sends user id 0 and an empty token, so only the platform and key can tell the server which
    /// account is meant.
    /// </summary>
    static Task<JsonObject> Login(TestServer server, int platform, string key) =>
        server.PostAsync(
            "Member/SetMemberLogin",
            $$"""
            {"Seq":3,"UserID":0,"LgnToken":"","PlfID":{{platform}},"LgnKey":"{{key}}","Ver":20000,"MktIdx":1,"LggCd":1,"CtrCd":"us","PNID":""}
            """
        );

    /// <summary>
    /// Just the fields, without braces, because the guest's PostAsync puts them into its own
    /// envelope.
    /// </summary>
    static string Link(int platform, string key) =>
        $$""" "PlfID":{{platform}},"LgnKey":"{{key}}","Email":"player@google.local" """;

    [Fact]
    public async Task A_linked_sign_in_reaches_the_guests_account_and_never_another_players()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "guest-link-1");
        var other = await Guest.SignInAsync(server, "guest-link-2");

        Assert.Null((await guest.PostAsync("Member/SetMemberChange", Link(2, "google-a")))["ErrorCode"]);
        // Linking the same key to the same account again must succeed, not count as taken.
        Assert.Null((await guest.PostAsync("Member/SetMemberChange", Link(2, "google-a")))["ErrorCode"]);

        var taken = await other.PostAsync("Member/SetMemberChange", Link(2, "google-a"));
        Assert.NotNull(taken["ErrorCode"]);
        // Platform 1 is refused as a link target even with a key that no guest here has used.
        Assert.NotNull((await other.PostAsync("Member/SetMemberChange", Link(1, "guest-link-9")))["ErrorCode"]);
        Assert.Equal(guest.UserId, (uint)(await Login(server, 2, "google-a"))["Data"]!["users"]!["UserID"]!);
    }
}
