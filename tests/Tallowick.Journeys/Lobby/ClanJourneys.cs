using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Social.Profile;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Input;
using Tallowick.Journeys.Driver;
using Tallowick.Server.Store;
using Xunit.Abstractions;

namespace Tallowick.Journeys.Lobby;

/// <summary>Two players on one server: a clan from founding to its end, and two friends who see each other's new name and picture.</summary>
public sealed class ClanJourneys(ITestOutputHelper output)
{
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();

    void Note(string stage) => output.WriteLine($"{clock.Elapsed.TotalSeconds:0}s {stage}");

    static async Task<TwoClients> InLobbyAsync()
    {
        var pair = await TwoClients.StartAsync();
        foreach (var client in new[] { pair.First, pair.Second })
        {
            client.Do(nameof(ClientProbe.PlayFrom), "us");
            client.Click("Play as Guest");
        }
        pair.Until(() => InLobby(pair.First) && InLobby(pair.Second), "both players in the lobby");
        return pair;
    }

    static bool InLobby(RemoteGame client) =>
        client.Probe<string>(nameof(ClientProbe.Screen)) == "LOBBY" && client.Sees("BATTLE");

    static uint Id(RemoteGame client) => client.Probe<uint>(nameof(ClientProbe.UserId));

    static string Nickname(RemoteGame client) => client.Read(() => UserDataManager.instance.user.user_Users.NkNm);

    /// <summary>Types into the field that shows the hint, and ends the editing with Enter.</summary>
    static void Enter(TwoClients pair, RemoteGame client, string hint, string text)
    {
        pair.Click(client, hint);
        client.Type(text);
        client.Press(Key.Enter);
        pair.Step(2);
    }

    /// <summary>Leaves the screen by the back key and opens the clan screen again, which asks for the clan anew.</summary>
    static void ReopenClan(TwoClients pair, RemoteGame client)
    {
        client.Press(Key.Escape);
        pair.Until(() => InLobby(client), $"{client.Name} back in the lobby");
        pair.Click(client, "Clan");
        pair.Until(() => client.Probe<string>(nameof(ClientProbe.Screen)) == "CLAN", $"{client.Name}'s clan screen");
    }

    [Fact]
    public async Task A_clan_is_founded_joined_by_request_posted_on_its_mission_claimed_and_ends_with_an_expulsion_and_a_leave()
    {
        await using var pair = await InLobbyAsync();
        var (master, member) = (pair.First, pair.Second);
        var masterId = Id(master);
        pair.Store((db, tx) => new Collection(db, tx, masterId).SetGood(ItemKind.Gem, 5000, DateTime.Now));

        pair.Click(master, "Clan");
        pair.Click(master, "Found a Clan");
        Enter(pair, master, "Clan name", "Lanterns");
        pair.Click(master, "Change");
        Enter(pair, master, "Tag (2-5 letters)", "LNT");
        pair.Click(master, "Change");
        Enter(pair, master, "Say hello to new members", "We play every evening");
        pair.Click(master, "Anyone can join");
        pair.Until(() => master.Sees("Approval needed"), "the approval rule chosen");
        pair.Click(master, "Found");
        pair.Until(
            () => master.Sees("Lanterns") && master.Sees("[LNT]") && master.Sees("1/10"),
            "the new clan's panel"
        );
        Note("founded");

        pair.Click(member, "Clan");
        Enter(pair, member, "Clan name", "Lant");
        pair.Until(() => member.Sees("Lanterns") && member.Sees("Approval needed"), "the clan found by its name");
        pair.Click(member, "Join");
        pair.Until(() => member.Sees("Request sent to Lanterns. Wait for the master's answer."), "the request filed");

        pair.Click(master, "Join Requests");
        pair.Until(() => master.Sees(Nickname(member)), "the request in the master's list");
        pair.Click(master, "Accept");
        pair.Until(() => !master.Sees("Accept"), "the request answered");
        master.Press(Key.Escape);
        pair.Until(() => master.Sees("2/10"), "the new member counted");
        Note("accepted");

        ReopenClan(pair, member);
        pair.Until(() => member.Sees("Lanterns"), "the member's clan panel");
        pair.Click(member, "Board");
        Enter(pair, member, "Write to your clan…", "Hello clan!");
        pair.Until(() => member.Sees("Hello clan!"), "the post on the member's board");
        ReopenClan(pair, master);
        pair.Click(master, "Board");
        pair.Until(() => master.Sees("Hello clan!"), "the post on the master's board");
        Note("posted");

        var clanId = member.Read(() => UserDataManager.instance.user.user_Clans.ClanID);
        pair.Click(member, "Missions");
        pair.Until(
            () => member.Read(() => UserDataManager.instance.user.Clan_MissionLists.ClanId) == clanId,
            "the week's missions"
        );
        var week = member.Read(() => (long)UserDataManager.instance.user.User_ClanMission.WkIdx);
        var kind = member.Read(() => (int)UserDataManager.instance.user.Clan_MissionLists.MsnKnds[0]);
        pair.Store((db, tx) => new ClanMissions(db, tx).Add(clanId, week, kind, 60));
        ReopenClan(pair, member);
        pair.Until(() => member.Sees("Claim"), "a step ready to claim");
        var gold = member.Read(() =>
            UserDataManager.instance.user.Get_user_goods(Client.Web.Model.Account.ITEMTYPE.GOLD)
        );
        pair.Click(member, "Claim");
        pair.Until(() => member.Sees("Mission reward claimed!"), "the claim paid");
        Assert.True(
            member.Read(() => UserDataManager.instance.user.Get_user_goods(Client.Web.Model.Account.ITEMTYPE.GOLD))
                > gold
        );
        Note("claimed");

        pair.Click(master, "Members");
        pair.Click(master, "Remove");
        pair.Click(master, "Yes");
        pair.Until(() => master.Sees("1/10"), "the member gone from the master's clan");
        ReopenClan(pair, member);
        pair.Until(() => member.Sees("Found a Clan"), "the expelled player back at the clan list");
        Note("expelled");

        pair.Click(master, "Leave");
        pair.Click(master, "Yes");
        pair.Until(
            () => InLobby(master) && master.Read(() => UserDataManager.instance.user.clan_Clans.ClanTag) == "",
            "the master out of the clan, its tag forgotten"
        );
        Assert.Equal(0u, master.Read(() => UserDataManager.instance.user.clan_Clans.ClanID));
    }

    [Fact]
    public async Task Two_players_become_friends_and_each_sees_the_others_new_name_and_picture()
    {
        await using var pair = await InLobbyAsync();
        var (first, second) = (pair.First, pair.Second);
        var (firstId, secondId) = (Id(first), Id(second));
        var firstName = Nickname(first);
        pair.Store((db, tx) => new Friendships(db, tx).Request(firstId, firstName, secondId, DateTime.Now));

        second.Run(() => webRequest.PostGetList(null));
        pair.Until(
            () => second.Read(() => UserDataManager.instance.user.User_Posts.Values.Any(p => p.SndUserID == firstId)),
            "the friend request in the mail, beside the welcome gift"
        );
        second.Run(() =>
        {
            var post = UserDataManager.instance.user.User_Posts.Values.First(p => p.SndUserID == firstId);
            webRequest.PostRecv(post.PostIdx, (uint)post.ctime.Month, true, null);
        });
        pair.Step(30);
        pair.Click(first, "Friends");
        pair.Click(second, "Friends");
        pair.Until(
            () => first.Sees(Nickname(second)) && second.Sees(firstName) && second.Sees("1/50"),
            "each in the other's friends"
        );
        Note("friends");

        first.Press(Key.Escape);
        pair.Until(() => InLobby(first), "back in the lobby");
        first.Run(() => UI_Lobby.Getsingleton.ResponseButton_UserInfo());
        pair.Click(first, firstName);
        for (var i = 0; i < firstName.Length; i++)
            first.Press(Key.Backspace);
        first.Type("Bramble");
        first.Press(Key.Enter);
        pair.Click(first, "Change");
        pair.Until(() => first.Sees("Nickname changed!") && Nickname(first) == "Bramble", "the new name");

        var pictures = Path.Combine(Path.GetTempPath(), "tallowick-journey-pictures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(pictures);
        File.WriteAllBytes(Path.Combine(pictures, "notes.png"), "not a picture"u8.ToArray());
        File.WriteAllBytes(Path.Combine(pictures, "portrait.png"), Portrait());
        first.Run(() => UI_Popup_PicturePick.StartFolder = pictures);
        pair.Click(first, "Change Picture");
        pair.Click(first, "Upload a Picture");
        pair.Click(first, "Yes");
        pair.Click(first, "notes.png");
        pair.Until(
            () => first.Sees("That file is not a picture we can read."),
            "the refusal of a file that is no picture"
        );
        pair.Click(first, "portrait.png");
        pair.Click(first, "Use");
        pair.Until(
            () => first.Read(() => UserDataManager.instance.user.user_Users.IconIdx) >= 100,
            "the uploaded picture as the icon"
        );
        Note("renamed and pictured");

        second.Press(Key.Escape);
        pair.Until(() => InLobby(second), "back in the lobby");
        pair.Click(second, "Friends");
        pair.Until(() => second.Sees("Bramble"), "the friend's new name");
        second.Press(Key.Escape);
        pair.Until(() => InLobby(second), "back in the lobby");
        pair.Click(second, "Ranking");
        pair.Click(second, "Everyone");
        var picture = "UserProfileImg" + firstId;
        pair.Until(
            () => second.Read(() => ImageManager.Getsingleton.IsExistSpriteInContainer(picture)),
            "the friend's picture fetched for the ranking"
        );
        try
        {
            Directory.Delete(pictures, true);
        }
        catch (IOException) { }
    }

    /// <summary>A small picture of two colours, wider than tall, as a photo would be.</summary>
    static byte[] Portrait()
    {
        const int W = 120,
            H = 80;
        var pixels = new byte[W * H * 4];
        for (var i = 0; i < W * H; i++)
        {
            pixels[i * 4] = (byte)(i % W < W / 2 ? 240 : 60);
            pixels[i * 4 + 1] = 120;
            pixels[i * 4 + 2] = (byte)(i / W * 3);
            pixels[i * 4 + 3] = 255;
        }
        return ImageEncoder.CropSquarePng(new Texture("portrait", W, H, pixels), 0, 0, H, H);
    }
}
