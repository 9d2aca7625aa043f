using System.Text.Json.Nodes;

namespace Tallowick.Server.Tests;

/// <summary>A signed-in test player: the join and login of a guest, and posts that carry its login.</summary>
public sealed class Guest(TestServer server, uint userId, string token)
{
    public uint UserId { get; } = userId;
    public string Token { get; } = token;

    /// <summary>Joins when the login finds no member, then logs in, as the title screen does.</summary>
    public static async Task<Guest> SignInAsync(TestServer server, string key, string country = "us")
    {
        var login = await LoginAsync(server, key, country);
        if (login["Data"]!.AsObject().Count == 0)
        {
            await server.PostAsync(
                "Member/SetMemberJoin",
                $$"""{"Seq":4,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"","LgnKey":"{{key}}","Email":""}"""
            );
            login = await LoginAsync(server, key, country);
        }
        var users = login["Data"]!["users"]!;
        return new Guest(server, (uint)users["UserID"]!, (string)users["LgnToken"]!);
    }

    public static Task<JsonObject> LoginAsync(TestServer server, string key, string country = "us") =>
        server.PostAsync(
            "Member/SetMemberLogin",
            $$"""
            {"Seq":3,"UserID":0,"LgnToken":"","PlfID":1,"LgnKey":"{{key}}","Ver":20000,"MktIdx":1,"LggCd":1,"CtrCd":"{{country}}","PNID":""}
            """
        );

    /// <summary>Posts the envelope's three keys followed by the given keys (a JSON member list, may be empty).</summary>
    public Task<JsonObject> PostAsync(string path, string keys = "") => server.PostAsync(path, Envelope(keys));

    public string Envelope(string keys) =>
        $$"""{"Seq":9,"UserID":{{UserId}},"LgnToken":"{{Token}}"{{(keys.Length > 0 ? "," + keys : "")}}}""";
}
