/*
 * Follows the login from its first request to the places where it can get stuck, and checks that
 * the player is offered a way on. A TitleBed supplies the title and a fake transport; tests answer
 * the newest request, step the frames and then count posts or read the newest popup. The order
 * matters, because each answer triggers the next request.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Title;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Tests.Title;

/// <summary>The ends of the login road that used to leave the title waiting or looping.</summary>
public sealed class LoginRoadTests : IDisposable
{
    const string NoMember = """{"Data":{}}""";
    const string ErrorReply = """{"ErrorCode":1}""";

    readonly TitleBed bed = new();

    /// <summary>
    /// The slash before the name keeps a longer protocol with the same ending from being counted.
    /// </summary>
    int Posts(string protocol) =>
        bed.Http.Posts.FindAll(p => p.Url.EndsWith("/" + protocol, StringComparison.Ordinal)).Count;

    /// <summary>
    /// This answers the newest post only, so the request meant must already be out. The steps let
    /// the title handle the reply and send what follows.
    /// </summary>
    void AnswerLast(string body)
    {
        bed.Http.Last.Answer(body);
        bed.Client.Step(2);
    }

    [Fact]
    public void A_join_that_makes_no_member_offers_another_try_instead_of_joining_for_ever()
    {
        bed.Title.Start_login();
        bed.Client.Step();
        AnswerLast(NoMember);
        Assert.Equal(1, Posts("SetMemberJoin"));
        // This answers the join, which leads to a second login; the next line answers that login,
        // and no second join may follow.
        AnswerLast(NoMember);
        AnswerLast(NoMember);

        Assert.Equal(1, Posts("SetMemberJoin"));
        Assert.Equal(2, Posts("SetMemberLogin"));
        var offer = bed.Newest!;
        Assert.Equal(UIPOPUP.POPUPNOTICENORMAL, offer.PopupKind);

        offer.ResponseButtonYes();
        bed.Client.Step();
        Assert.Equal(3, Posts("SetMemberLogin"));
        AnswerLast(NoMember);
        // The player's yes allows one more join, so the limit holds for each try and not for the
        // whole session.
        Assert.Equal(2, Posts("SetMemberJoin"));
    }

    [Fact]
    public void Closing_the_choice_of_server_goes_back_to_the_lobby_and_connects()
    {
        // A player past the tutorial: a new one would go into the first tutorial battle instead.
        var user = UserDataManager.instance.user;
        // The result is dropped; the call comes first because the next line indexes the entry
        // directly.
        user.Get_user_goods(ITEMTYPE.TUTO_BIT);
        user.User_Goods[ITEMTYPE.TUTO_BIT].ItNum = 3;
        bed.Title.Activate_SelectServerPopup();
        bed.Newest!.ResponseButtonClose();
        Assert.Equal(UI.LOBBY, UI_Manager.Getsingleton.m_UI);
        Assert.Equal(SOKETSERVER_STATE.CONNECT_START, Network_MainMenuSoketManager.Getsingleton.ConnectLogin_State);
    }

    [Fact]
    public void When_no_game_server_answers_the_probe_the_player_is_offered_another_race()
    {
        bed.Title.Start_login();
        bed.Title.isCompleteLogin = true;
        bed.Client.Step();
        // The login's error leaves the server list empty: the race has nobody to ask.
        AnswerLast(ErrorReply);
        Assert.Empty(UserDataManager.instance.user.User_GameServerInfos);

        bed.Client.Step(3);
        var offer = bed.Newest!;
        Assert.Equal(UIPOPUP.POPUPNOTICENORMAL, offer.PopupKind);
        Assert.Null(bed.Title.SlExecuter);

        // Closing the offer also starts another race. The server list is still empty, so it ends
        // in the same popup.
        offer.ResponseButtonClose();
        bed.Client.Step(3);
        Assert.Equal(UIPOPUP.POPUPNOTICENORMAL, bed.Newest?.PopupKind);
    }

    [Theory]
    [InlineData(null, 99)]
    [InlineData("10002", 10002)]
    [InlineData("abc", 99)]
    public void The_required_version_is_the_servers_or_lets_every_client_through(string? ver, int required)
    {
        // A null case leaves the key out altogether. Missing and unreadable versions both give 99.
        var versions = new Dictionary<string, string>();
        if (ver is not null)
            versions[UI_Title.MarketVersionKey] = ver;
        Assert.Equal(required, UI_Title.RequiredVersion(versions));
    }

    public void Dispose() => bed.Dispose();
}
