/*
 * Pins down the exact JSON, address and file part that each request builder hands to the
 * transport. `Body` runs a builder, takes the post from the fake transport and answers it, so a
 * test can compare several requests in sequence. Text is compared literally, which makes key
 * order, escaping and the running `Seq` part of the contract. Other tests cover the currency a
 * builder records on the client and the masking of private fields in logs.
 */
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Requests;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Web;

public sealed class RequestBodyTests : WebTestBed
{
    public RequestBodyTests()
    {
        // These two values appear in the envelope of nearly all the bodies below, so they must be
        // set before any request is built.
        Own.user_Users.UserID = 77;
        Own.user_Users.LgnToken = "tok";
    }

    /// <summary>Sends one request and answers it, so the next one goes out.</summary>
    string Body(Action build)
    {
        build();
        var post = Http.Last;
        // An empty `Data` is enough to complete the exchange, and the step lets the client process
        // it. Without both, the next builder's post would not be the last one recorded.
        post.Answer("{\"Data\":{}}");
        World.Step(0.1f);
        return post.Json;
    }

    [Fact]
    public void The_check_server_envelope_carries_only_its_own_keys_and_every_envelope_counts_on()
    {
        // This request goes out without user id or token but still uses up sequence number 1, so
        // the next one starts at 2.
        Assert.Equal(
            "{\"Seq\":1,\"MktIdx\":1,\"ver\":20000,\"LggCd\":1}",
            Body(() => webRequest.CheckServer(1, 20000, 1, null))
        );
        Assert.Equal("{\"Seq\":2,\"UserID\":77,\"LgnToken\":\"tok\"}", Body(() => webRequest.GetServerTime(null)));
        Assert.Equal(
            "{\"Seq\":3,\"UserID\":77,\"LgnToken\":\"tok\",\"MktIdx\":1}",
            Body(() => webRequest.GetVersion(1, null))
        );
    }

    [Fact]
    public void Texts_escape_quotes_controls_and_everything_outside_printable_ascii_in_lower_case_hex()
    {
        // Newline and tab use their short escapes, and the control character and both non-ASCII
        // letters become four lower-case hex digits. The empty last text is still sent as a key.
        var body = Body(() => webRequest.SetMemberLogin(2, "a\"b\\c\n\t\u0001é한", 10002, 1, 1, "kr", "", null));
        Assert.Equal(
            "{\"Seq\":1,\"UserID\":77,\"LgnToken\":\"tok\",\"PlfID\":2,\"LgnKey\":\"a\\\"b\\\\c\\n\\t\\u0001\\u00e9\\ud55c\","
                + "\"Ver\":10002,\"MktIdx\":1,\"LggCd\":1,\"CtrCd\":\"kr\",\"PNID\":\"\"}",
            body
        );
    }

    [Fact]
    public void Keys_keep_the_order_of_each_request()
    {
        // The JSON order is not the parameter order: the login key is passed before the name but
        // written after it.
        Assert.Equal(
            "{\"Seq\":1,\"UserID\":77,\"LgnToken\":\"tok\",\"PlfID\":3,\"NkNm\":\"\",\"LgnKey\":\"k\",\"Email\":\"e@x\"}",
            Body(() => webRequest.SetMemeberJoin(3, "k", "", "e@x", null))
        );
        Assert.Equal(
            "{\"Seq\":2,\"UserID\":77,\"LgnToken\":\"tok\",\"DataIdxLst\":[1,2,47]}",
            Body(() => webRequest.GetReferenceDB([1, 2, 47], null))
        );
        Assert.Equal(
            "{\"Seq\":3,\"UserID\":77,\"LgnToken\":\"tok\",\"PostIdx\":9,\"Month\":12,\"Accept\":false}",
            Body(() => webRequest.PostRecv(9, 12, false, null))
        );
        Assert.Equal(
            "{\"Seq\":4,\"UserID\":77,\"LgnToken\":\"tok\",\"MsnType\":3,\"MsnIdx\":4,\"MsnKnd\":13}",
            Body(() => webRequest.MsnRwds(Client.Web.Model.Progress.MissionType.Achieve, 4, 13, null))
        );
    }

    [Fact]
    public void Option_fittings_go_out_as_an_array_of_objects()
    {
        // A single fitting is still wrapped in an array, so equipping and unequipping share one
        // body shape.
        Assert.Equal(
            "{\"Seq\":1,\"UserID\":77,\"LgnToken\":\"tok\",\"OpEqList\":[{\"OtIdx\":5,\"EqItTp\":65,\"EqItIdx\":3,\"EqSlIdx\":2}]}",
            Body(() => webRequest.SetEquipOpItem(5, 65, 3, 2, null))
        );
        // Taking options off is sent as a fitting of zeros for each item.
        Assert.Equal(
            "{\"Seq\":2,\"UserID\":77,\"LgnToken\":\"tok\",\"OpEqList\":[{\"OtIdx\":4,\"EqItTp\":0,\"EqItIdx\":0,\"EqSlIdx\":0},"
                + "{\"OtIdx\":6,\"EqItTp\":0,\"EqItIdx\":0,\"EqSlIdx\":0}]}",
            Body(() => webRequest.SetUnEquipOpItem([4, 6], null))
        );
        Assert.EndsWith("\"OpEqList\":[]}", Body(() => webRequest.SetUnEquipOpItem([], null)));
        // The last call was an unequip, yet its address ends in the equip protocol: both builders
        // use the same one.
        Assert.Equal(ProtocolName.SetEquipOpItem.ToString(), Http.Last.Url.Split('/')[^1]);
    }

    [Fact]
    public void Clan_rank_and_shop_builders_send_what_their_rows_say()
    {
        // The value keeps its JSON type, quoted for a text option and bare for a number.
        Assert.EndsWith(
            "\"KeyNm\":\"ClanNoti\",\"KeyVal\":\"hi all\"}",
            Body(() => webRequest.ClanSetOption(ClanSetOpionKind.ClanNoti, "hi all", null))
        );
        Assert.EndsWith(
            "\"KeyNm\":\"JoinRule\",\"KeyVal\":1}",
            Body(() => webRequest.ClanSetOption(ClanSetOpionKind.JoinRule, 1, null))
        );
        Assert.EndsWith("\"RankKnd\":2}", Body(() => webRequest.GetLeagueRank(RankingType.Whole, null)));
        Assert.EndsWith("\"BufType\":2}", Body(() => webRequest.ClanSetBuf(webRequest.ClanExpBuff, null)));
        // The currency is not part of this body; it is only remembered in `nowUseGoods`, which the
        // next assertion reads.
        Assert.EndsWith(
            "\"LgnToken\":\"tok\",\"ShopIdx\":301}",
            Body(() => webRequest.ShopBuyItem(301, ITEMTYPE.GOLD, null))
        );
        Assert.Equal(ITEMTYPE.GOLD, webRequest.nowUseGoods);
        Assert.EndsWith(
            "\"ItIdx\":8,\"MetarialList\":[]}",
            Body(() => webRequest.SetItemChange(OptionItemChgUsingGood.Gold, 8, [], null))
        );
    }

    /// <summary>
    /// Each row holds a label, a builder call and the currency expected afterwards. The same
    /// builder can differ by argument: mixing options costs gold, while mixing cards costs gems.
    /// The last row expects `NONE`, so a currency left over from another row would make it fail.
    /// </summary>
    public static TheoryData<string, Action, ITEMTYPE> Spending =>
        new()
        {
            { "mix options", () => webRequest.SetItemMix(ITEMTYPE.OPTIONITEM, 1, [], null), ITEMTYPE.GOLD },
            { "mix cards", () => webRequest.SetItemMix(ITEMTYPE.UNIT, 1, [], null), ITEMTYPE.GEM },
            {
                "change with gems",
                () => webRequest.SetItemChange(OptionItemChgUsingGood.Gem, 1, [], null),
                ITEMTYPE.GEM
            },
            { "join clan", () => webRequest.ClanJoin(4, null), ITEMTYPE.GOLD },
            { "invite", () => webRequest.ClanInvite(4, null), ITEMTYPE.GOLD },
            { "make clan", () => webRequest.ClanMake("a", "b", 0, 1, "c", null), ITEMTYPE.GEM },
            { "box", () => webRequest.ShopBuyBox(1, null), ITEMTYPE.GEM },
            { "weapon", () => webRequest.ShopBuyweapon(1, 2, 3, null), ITEMTYPE.GEM },
            { "upgrade", () => webRequest.SetItemRef(ITEMTYPE.WEAPON, 1, [], null), ITEMTYPE.GOLD },
            { "promote records nothing", () => webRequest.ClanPromote(0, null), ITEMTYPE.NONE },
        };

    [Theory]
    [MemberData(nameof(Spending))]
    public void Spending_builders_record_their_currency(string _, Action build, ITEMTYPE currency)
    {
        // No answer is needed, because the currency is recorded while the request is being built.
        build();
        Assert.Equal(currency, webRequest.nowUseGoods);
    }

    [Theory]
    [InlineData(ProtocolName.CheckServer, "http://check.test/Check")]
    [InlineData(ProtocolName.GetBookRwd, "http://web.test/Item/GetBookRwd")]
    [InlineData(ProtocolName.QuizRwds, "http://web.test/User/QuizRwds")]
    [InlineData(ProtocolName.ClanJoinCancle, "http://web.test/Clan/ClanJoinCancle")]
    [InlineData(ProtocolName.CheckDailyReset, "http://web.test/User/CheckDailyReset")]
    public void Addresses_are_folder_and_protocol_below_the_web_server(ProtocolName protocol, string url)
    {
        // Only the second and later rows are built from this address; the server check keeps its
        // own host whatever is set here.
        web_Manager.Getsingleton.URL = "http://web.test/";
        Assert.Equal(url, web_Manager.Getsingleton.AddressOf(protocol));
    }

    [Fact]
    public void The_picture_upload_alone_carries_a_file_part()
    {
        // Only the overload that takes bytes attaches a file. The first request must be answered
        // before the second can go out and become the last post.
        webRequest.SetIconIdx(300, [1, 2, 3], null);
        Assert.Equal([1, 2, 3], Http.Last.File);
        Http.Last.Answer("{\"Data\":{}}");
        World.Step(0.1f);
        webRequest.SetIconIdx(4, null);
        Assert.Null(Http.Last.File);
    }

    [Fact]
    public void Logged_requests_and_replies_hide_tokens_keys_and_mail_addresses()
    {
        // The envelope already holds the user id and token set in the constructor, so the token is
        // tested without being added here.
        var data = new netData();
        data.set_SendData("LgnKey", "secret-key");
        data.set_SendData("Email", "me@mail.test");
        var logged = WebJson.WriteMasked(data.SendData);
        // The comparison is case-sensitive, so the `Tok` in the key name `LgnToken` does not trip
        // it.
        Assert.DoesNotContain("tok", logged);
        Assert.DoesNotContain("secret-key", logged);
        Assert.DoesNotContain("me@mail.test", logged);
        Assert.Contains("\"UserID\":77", logged);
        // The reply is masked as raw text. The token contains an escaped quote, which must not be
        // taken for the end of the value, and the lower-case `email` key is masked too.
        Assert.Equal(
            "{\"Data\":{\"users\":{\"UserID\":1,\"LgnToken\":\"***\"},\"email\":\"***\"}}",
            LogMask.Apply("{\"Data\":{\"users\":{\"UserID\":1,\"LgnToken\":\"abc\\\"d\"},\"email\":\"x@y\"}}")
        );
    }
}
