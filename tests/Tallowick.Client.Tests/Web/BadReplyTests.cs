/*
 * Feeds damaged reply texts to webResponse.ResponseProcessing and checks that the completion
 * callback runs exactly once and no exception gets out. Calls does this for one text and protocol;
 * one test cuts a sample reply at each length, the other overwrites characters at random.
 */
using CsCheck;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Tests.Web;

public sealed class BadReplyTests : WebTestBed
{
    const string Rich = """
        {"Data":{"users":{"UserID":3,"NkNm":"Kit"},"user_goods":{"a":{"ItTp":"GOLD","ItNum":50,"mtime":"2026-03-01 00:00:00"}},
        "user_units":{"a":{"UnitIdx":1,"UnitTbIdx":10001,"ItRk":1,"RefLv":2}},"clan_members":{"a":{"MemIdx":0,"UserID":3}},
        "user_posts":[{"PostIdx":1}],"post_last_times":{"mtime":"2026-03-01 00:00:00"},"pavo_coopons":["A"],
        "user_tiers":{"Medal":10},"box_open_log":[{"BoxRwd":[["GEM",0,5]]}],"game_servers":[{"SubIdx":1}]}}
        """;

    static readonly ProtocolName[] Protocols =
    [
        ProtocolName.GetUserInfos,
        ProtocolName.PostGetList,
        ProtocolName.GetServerList,
        ProtocolName.CheckServer,
        ProtocolName.ClanList,
    ];

    /// <summary>Hands the text over and counts the completion calls; nothing may escape.</summary>
    static int Calls(string body, ProtocolName protocol)
    {
        var calls = 0;
        webResponse.ResponseProcessing(body, Request(protocol, _ => calls++, _ => { }));
        return calls;
    }

    [Fact]
    public void Every_truncation_of_a_reply_reaches_its_callback_once()
    {
        // The range takes in both the empty text and the whole, undamaged reply.
        for (var length = 0; length <= Rich.Length; length++)
            foreach (var protocol in Protocols)
                Assert.Equal(1, Calls(Rich[..length], protocol));
    }

    [Fact]
    public void Garbled_replies_reach_their_callback_once()
    {
        // A sample is one to six edits, each with a position, a character and a protocol index.
        // Edits keep the length, and a later one wins at the same position. The protocol comes
        // from the first edit; the other indexes are unused.
        Gen.Int[0, Rich.Length - 1]
            .Select(Gen.Char["{}[]\":,0a-9 nul"], Gen.Int[0, Protocols.Length - 1])
            .Array[1, 6]
            .Sample(
                edits =>
                {
                    var text = Rich.ToCharArray();
                    foreach (var (at, c, _) in edits)
                        text[at] = c;
                    return Calls(new string(text), Protocols[edits[0].Item3]) == 1;
                },
                // The replies fill the one process-wide user model, so the samples run one at a time.
                threads: 1
            );
    }
}
