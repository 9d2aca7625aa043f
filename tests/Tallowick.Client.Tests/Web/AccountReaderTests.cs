/*
 * Feeds reply texts through the web layer and checks what lands in the account model, the local
 * store and the WebHost hooks. Reply and Own come from WebTestBed: a test hands over JSON,
 * sometimes with the protocol it answers, and then looks at the fields of Own. Several tests send
 * more than one reply in a row, because what an earlier reply left behind decides the later
 * result. Dates go through the wire-date helpers of webResponse, which the first tests check by
 * themselves.
 */
using System.Text.Json.Nodes;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Web;

public sealed class AccountReaderTests : WebTestBed
{
    /// <summary>
    /// JSON null, an empty string and the all-zero date count as no date and give
    /// DateTime.MinValue, so code reading a date must be ready for that value.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("\"\"")]
    [InlineData("\"0000-00-00 00:00:00\"")]
    public void The_no_date_forms_read_as_the_least_date(string json) =>
        Assert.Equal(DateTime.MinValue, webResponse.Check_returnTime(JsonNode.Parse(json)));

    [Fact]
    public void Wire_dates_have_no_time_zone()
    {
        var date = webResponse.Check_returnTime(JsonValue.Create("2026-12-31 23:59:58"));
        Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 58), date);
        Assert.Equal(DateTimeKind.Unspecified, date.Kind);
        Assert.Equal("2026-12-31 23:59:58", webResponse.ToWireDate(date));
        // A form other than the plain wire one is refused with WebFormatException, be it ISO text
        // with T and Z or a JSON number.
        Assert.Throws<WebFormatException>(() => webResponse.Check_returnTime(JsonValue.Create("2026-12-31T23:59:58Z")));
        Assert.Throws<WebFormatException>(() => webResponse.Check_returnTime(JsonValue.Create(5)));
    }

    [Fact]
    public void Identity_login_words_times_and_game_state_are_read()
    {
        // The user id comes as a string but is stored as a number, and a null clan name becomes an
        // empty string. The names x and y inside the lists carry no meaning; entries are filed
        // under their own kind or index field.
        Reply(
            """
            {"Data":{
              "users":{"UserID":"31","LgnToken":"t","NkNm":"Kit","ClanName":null,"ClanMark":4,"CtrCd":"kr","IconIdx":2},
              "user_logins":{"LggCd":1,"ClanPush":1},
              "user_words":{"x":{"WrdKind":1,"Words":"boom"}},
              "user_times":{"x":{"TmIdx":0,"Stime":"2026-01-01 00:00:00"},"y":{"TmIdx":0,"Etime":"2026-02-01 00:00:00"}},
              "user_check_times":{"x":{"ChkTmIdx":2,"ChkTime":"2026-03-16 05:00:00"}},
              "user_games":{"PlayCnt":12,"ViewFlg":2},
              "RltIdx":4
            }}
            """
        );
        Assert.Equal(31u, Own.user_Users.UserID);
        Assert.Equal(
            ("Kit", "", (ushort)4, "kr", (byte)2),
            (
                Own.user_Users.NkNm,
                Own.user_Users.ClanName,
                Own.user_Users.ClanMark,
                Own.user_Users.CtrCd,
                Own.user_Users.IconIdx
            )
        );
        Assert.Equal(LanguageCode.EN, Own.user_logins.LggCd);
        Assert.Equal("boom", Own.User_Words[USERWORD_TYPE.WRD_KILL].Words);
        // Both time entries have index 0, so the second replaces the first as a whole. Its missing
        // start reads as the least date and is not filled in from the first entry.
        var window = Assert.Single(Own.User_Times).Value;
        Assert.Equal(DateTime.MinValue, window.Stime);
        Assert.Equal(new DateTime(2026, 2, 1), window.Etime);
        Assert.Equal(new DateTime(2026, 3, 16, 5, 0, 0), Own.User_CheckTimes[TIMEKIND.WeekMsnInitTime].CheckTime);
        Assert.Equal((12u, BattleGameProceedState.GameOver), (Own.user_Games.PlayCnt, Own.user_Games.GameProceedState));
        Assert.Equal(4, Own.RltIdx);
    }

    [Fact]
    public void Another_account_signing_in_does_not_inherit_the_last_ones_board_book_phrases_or_party()
    {
        Reply(
            "{\"Data\":{\"users\":{\"UserID\":1},\"user_words\":{\"x\":{\"WrdKind\":1,\"Words\":\"mine\"}},\"clan_boards\":{\"a\":{\"BodIdx\":1}},\"user_books\":{\"a\":{\"ItTbIdx\":10001,\"ItRk\":1}}}}"
        );
        // The party entry is put in by hand, since the reply above does not bring one, and the
        // account change has to clear it too.
        Own.User_PartyInfos[1] = new(1, "me", Client.Web.Model.Rooms.PartyUserState.Joined, 10001, 20100);
        // The same user id again keeps the phrases even though the reply does not mention them. A
        // different id is what empties the lists.
        Reply("{\"Data\":{\"users\":{\"UserID\":1}}}");
        Assert.Single(Own.User_Words);
        Reply("{\"Data\":{\"users\":{\"UserID\":2}}}");
        Assert.Empty(Own.User_Words);
        Assert.Empty(Own.Clan_boards);
        Assert.Empty(Own.User_Books);
        Assert.Empty(Own.User_PartyInfos);
    }

    [Fact]
    public void Box_logs_are_kept_by_position()
    {
        // The item type may be a name or a number in text, as "66" is for a weapon. Missing index
        // and count read as 0, and the fourth value does not show in the fields compared. The
        // empty second log still takes position 1 with an empty list.
        Reply("{\"Data\":{\"box_open_log\":[{\"BoxRwd\":[[\"GOLD\",0,300],[\"66\",20100,1,9],[\"GEM\"]]},{}]}}");
        var first = Own.User_BoxOpenLogs[0];
        Assert.Equal(
            [(ITEMTYPE.GOLD, 0, 300), (ITEMTYPE.WEAPON, 20100, 1), (ITEMTYPE.GEM, 0, 0)],
            first.ConvertAll(g => (g.ItTp, g.ItIdx, g.num))
        );
        Assert.Empty(Own.User_BoxOpenLogs[1]);
    }

    /// <summary>
    /// Doubled braces stand for single ones in an interpolated string, so the result is plain JSON
    /// around the date.
    /// </summary>
    static string PostTime(string date) => $"{{\"Data\":{{\"post_last_times\":{{\"mtime\":\"{date}\"}}}}}}";

    /// <summary>
    /// With nothing saved, or with a stored count above zero, the badge lights whatever the dates
    /// say. Otherwise the newest mail must be later than the seen one, by a second at least. The
    /// rows across the end of January would come out wrong if the day of the month alone were
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(null, null, "2026-03-01 00:00:00", true)]
    [InlineData(0, "2026-03-01 10:00:00", "2026-03-01 10:00:00", false)]
    [InlineData(0, "2026-03-01 10:00:00", "2026-03-01 10:00:01", true)]
    [InlineData(2, "2026-03-01 10:00:00", "2026-02-01 10:00:00", true)]
    [InlineData(0, "2026-01-31 23:00:00", "2026-02-01 08:00:00", true)]
    [InlineData(0, "2026-02-01 08:00:00", "2026-01-31 23:00:00", false)]
    public void The_news_badge_compares_the_whole_date_of_the_newest_seen_mail(
        int? postCount,
        string? seen,
        string newest,
        bool badge
    )
    {
        // A null leaves the key out of the store altogether, which is a different case from a
        // stored zero.
        if (postCount is { } count)
            Store.SetInt(webResponse.PostCountKey, count);
        if (seen is not null)
            Store.SetString(webResponse.LastPostTimeKey, seen);
        Reply(PostTime(newest));
        Assert.Equal(badge, Own.MarkChanges[MarkTitleType.NewsCount]);
        Assert.Equal(webResponse.ParseWireDate(newest), Own.Post_lastTimes);
    }

    [Fact]
    public void A_lit_news_badge_is_left_alone_and_seen_mail_is_saved_with_its_whole_date()
    {
        var redraws = 0;
        WebHost.RefreshLobbyBadges = () => redraws++;
        // The badge starts lit, so the first reply must not ask for a redraw. That reply still
        // records the mail date, as the text saved by SavePostSeen shows.
        Own.MarkChanges[MarkTitleType.NewsCount] = true;
        Reply(PostTime("2026-03-02 00:00:00"));
        Assert.Equal(0, redraws);
        Own.MarkChanges[MarkTitleType.NewsCount] = false;
        webResponse.SavePostSeen(Own);
        Assert.Equal("2026-03-02 00:00:00", Store.GetString(webResponse.LastPostTimeKey));
        Reply(PostTime("2026-03-02 00:00:00"));
        Assert.False(Own.MarkChanges[MarkTitleType.NewsCount]);
        Assert.Equal(1, redraws);
    }

    [Fact]
    public void Login_replies_fill_the_server_records_and_the_clock()
    {
        // Set before the server lists arrive, this port takes the place of the game servers' own,
        // so server 1 ends with 7000 and not 2. The chat server keeps its port 9.
        Switches.TestMatchPort = 7000;
        Reply(
            """{"Data":{"SvIdx":1,"SvStatus":0,"SvChkTm":"","WebSvIp":"http://127.0.0.1:5000","ServerTime":"2026-03-15 12:00:05"}}""",
            ProtocolName.CheckServer
        );
        Assert.Equal(new DateTime(2026, 3, 15, 12, 0, 5), ClockSetTo);
        Assert.Equal(DateTime.MinValue, Own.server_Info.SvChkTm);
        Assert.Equal("http://127.0.0.1:5000", Own.server_Info.WebSvIp);

        Reply(
            """{"Data":{"game_servers":[{"SubIdx":3,"PubIp":"a","CnPort":1},{"SubIdx":1},{"SubIdx":2}]}}""",
            ProtocolName.GetServerList
        );
        Reply(
            """{"Data":{"game_servers":[{"SubIdx":1,"ServerName":"One","PubIp":"b","CnPort":2}],"DefaultSvIdx":1,"chatting_servers":{"PubIp":"c","CnPort":9}}}""",
            ProtocolName.GetServerList
        );
        // The second list names server 1 alone. It updates that entry in place, and the others
        // stay in the order they first came.
        Assert.Equal([3, 1, 2], [.. Own.User_GameServerInfos.Keys]);
        Assert.Equal(("b", (ushort)7000), (Own.User_GameServerInfos[1].PubIp, Own.User_GameServerInfos[1].CnPort));
        Assert.Equal(("c", (ushort)9), (Own.User_ChatServer.PubIp, Own.User_ChatServer.CnPort));

        Reply("""{"Data":{"market_versions":{"Ver":7,"MktUrl":"store"}}}""", ProtocolName.GetVersion);
        // The version is a JSON number but is kept as text.
        Assert.Equal("7", Own.Market_versions["Ver"]);

        // Cleared so that the next check can tell an untouched clock from the time set above; an
        // all-zero server time must not set it.
        ClockSetTo = null;
        Reply("""{"Data":{"ServerTime":"0000-00-00 00:00:00"}}""", ProtocolName.GetServerTime);
        Assert.Null(ClockSetTo);

        Reply("""{"Data":{"adress":{"continent_code":"AS","country_iso_code":"KR"}}}""", ProtocolName.GetConnectAdress);
        Assert.Equal(("AS", "KR"), (Own.user_Address.continent_Code, Own.user_Address.continent_iso_Code));
    }

    [Fact]
    public void Texts_and_notices_go_to_their_stores()
    {
        var texts = new List<(int, int, string)>();
        IReadOnlyList<ImageNotice>? notices = null;
        // Both hooks are swapped for ones that record their arguments, as these replies hand their
        // contents to the host.
        WebHost.StoreServerText = (t, i, s) => texts.Add((t, i, s));
        WebHost.SetImageNotices = n => notices = n;
        Reply("""{"Data":{"text_datas":[[2,17,"Sword"],[1,17]]}}""", ProtocolName.GetTextData);
        // A row without its third value still gets through, with an empty text.
        Assert.Equal([(2, 17, "Sword"), (1, 17, "")], texts);
        Reply(
            """{"Data":{"img_notices":[{"NotiIdx":1,"NotiSTime":"2026-03-01 00:00:00","ImgName":"n1"}],"thum_url":"http://cdn/{0}.png"}}""",
            ProtocolName.GetImgNotices
        );
        Assert.Equal("n1", Assert.Single(notices!).ImageName);
        // The {0} stays unfilled in the stored address, so the image name has to be put in by
        // whoever uses it.
        Assert.Equal("http://cdn/{0}.png", Own.ThumnailURL);
    }
}
