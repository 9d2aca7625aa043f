using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Member;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>What every clan protocol shares: who may do what, what the texts may hold, and the reply's clan sections.</summary>
public static class ClanRules
{
    public const int NormalRank = 0;
    public const int MasterRank = 2;
    public const int FreeJoin = 0;
    public const int MasterApproves = 1;

    /// <summary>Members a new clan may hold, and the most it may grow to.</summary>
    public const int StartCapacity = 10;
    public const int MaxCapacity = 50;

    public const int MinNameLength = 2;
    public const int MaxNameLength = 16;
    public const int MinTagLength = 2;
    public const int MaxTagLength = 5;
    public const int MaxIntroLength = 80;
    public const int MaxNoticeLength = 120;
    public const int MaxPostLength = 100;
    public const int MarkCount = 47;

    /// <summary>How long one who left a clan waits before joining another.</summary>
    public static readonly TimeSpan RejoinWait = TimeSpan.FromHours(24);

    /// <summary>Board entries the server writes, and the members' own posts.</summary>
    public const int BoardJoined = 2;
    public const int BoardLeft = 3;
    public const int BoardExpelled = 4;
    public const int BoardGoldBuff = 5;
    public const int BoardExpBuff = 6;
    public const int BoardUser = 7;

    /// <summary>The caller's clan and slot; a caller without a clan is told so.</summary>
    public static (ClanRow Clan, MemberRow Member) Membership(ProtocolCall call) =>
        new ClanStore(call.Db, call.Tx).ClanOf(call.UserId)
        ?? throw new ProtocolError(WebErrorKind.DontJoinClan, "the caller belongs to no clan");

    /// <summary>The caller's clan, which the caller must lead.</summary>
    public static ClanRow Mastered(ProtocolCall call)
    {
        var (clan, member) = Membership(call);
        if (member.Rank != MasterRank || clan.MasterId != call.UserId)
            throw new ProtocolError(WebErrorKind.ClanAccessAuthorityIsLow, "only the clan master may do that");
        return clan;
    }

    /// <summary>
    /// A text others read: trimmed, within its lengths, free of controls and direction marks, and free of banned
    /// words. An empty text is refused where <paramref name="min"/> is above 0.
    /// </summary>
    public static string ShownText(string text, int min, int max)
    {
        var trimmed = text.Trim();
        if (trimmed.Length < min || trimmed.Length > max || !Nicknames.IsShowable(trimmed))
            throw new ProtocolError(
                WebErrorKind.IncludeImpossibleString,
                "the text is empty, too long or not showable"
            );
        if (Chat.BannedWords.Shared.Holds(trimmed))
            throw new ProtocolError(WebErrorKind.IncludeImpossibleString, "the text holds a banned word");
        return trimmed;
    }

    public static int Mark(long mark) =>
        mark is >= 1 and <= MarkCount
            ? (int)mark
            : throw new ProtocolError(WebErrorKind.SendDataError, "no such clan mark");

    /// <summary>The caller's membership record: the clan id (0 without one) and when the caller may join again.</summary>
    public static JsonObject UserClans(ProtocolCall call, long clanId)
    {
        var left = new ClanStore(call.Db, call.Tx).LeftAt(call.UserId);
        return new JsonObject
        {
            [WebKey.ClanID] = clanId,
            [WebKey.RwdIdx] = 0,
            [WebKey.JoinTmLm] = Sections.Date(left == DateTime.MinValue ? left : left + RejoinWait),
        };
    }

    /// <summary>The caller's whole clan: membership, settings, every slot (vacated ones with user 0), board and rank.</summary>
    public static JsonObject Whole(ProtocolCall call, ClanRow clan)
    {
        var data = new JsonObject { [WebSection.user_clans] = UserClans(call, clan.ClanId) };
        Into(data, call, clan);
        return data;
    }

    /// <summary>Adds the clan's settings, slots, board and the caller's clan rank to a reply.</summary>
    public static void Into(JsonObject data, ProtocolCall call, ClanRow clan)
    {
        var store = new ClanStore(call.Db, call.Tx);
        var slots = store.Slots(clan.ClanId);
        data[WebSection.clans] = Record(clan, slots.Count(s => s.UserId != 0));
        data[WebSection.clan_members] = Members(call, slots);
        data[WebSection.clan_boards] = Board(call, store.Board(clan.ClanId));
        data[WebSection.MyClanRank] = ClanRanking.RankOf(call, clan.ClanId);
    }

    /// <summary>A clan's settings record; a reply with it replaces the client's whole record.</summary>
    public static JsonObject Record(ClanRow clan, int memberCount) =>
        new()
        {
            [WebKey.ClanID] = clan.ClanId,
            [WebKey.ClanName] = clan.Name,
            [WebKey.ClanMark] = clan.Mark,
            [WebKey.ClanTag] = clan.Tag,
            [WebKey.MstUserID] = clan.MasterId,
            [WebKey.ClanInfoTxt] = clan.Intro,
            [WebKey.ClanNoti] = clan.Notice,
            [WebKey.MemberCnt] = memberCount,
            [WebKey.PersonsCnt] = clan.Capacity,
            [WebKey.JoinRule] = clan.JoinRule,
            [WebKey.GoldBufTm] = Sections.Date(clan.GoldBuff),
            [WebKey.ExpBufTm] = Sections.Date(clan.ExpBuff),
            [WebKey.PrmtTm] = Sections.Date(clan.Promoted),
        };

    /// <summary>The empty record that replaces a clan the caller no longer belongs to.</summary>
    public static JsonObject NoClanRecord() =>
        Record(new ClanRow(0, "", "", 0, 0, "", "", 0, 0, default, default, default, default), 0);

    public static JsonObject Members(ProtocolCall call, List<MemberRow> slots) =>
        Sections.RecordSet(
            slots,
            slot => slot.Slot,
            slot =>
            {
                var record = new JsonObject
                {
                    [WebKey.MemIdx] = slot.Slot,
                    [WebKey.CnRank] = slot.Rank,
                    [WebKey.UserID] = slot.UserId,
                    [WebKey.JoinTime] = Sections.Date(slot.Joined),
                };
                if (slot.UserId != 0 && Players.Find(call, slot.UserId) is { } player)
                {
                    record[WebKey.NkNm] = player.Nickname;
                    record[WebKey.mtime] = Sections.Date(player.LastSeen);
                    record[WebKey.SvIdx] = Players.ServerIndex(player);
                    record[WebKey.CtrCd] = player.Country;
                    record[WebKey.UserLv] = player.Level;
                    record[WebKey.Medal] = player.Medal;
                    record[WebKey.IconIdx] = player.Icon;
                }
                else
                {
                    record[WebKey.NkNm] = "";
                    record[WebKey.SvIdx] = 0;
                    record[WebKey.IconIdx] = 0;
                }
                return record;
            }
        );

    static JsonObject Board(ProtocolCall call, List<BoardRow> posts) =>
        Sections.RecordSet(
            posts,
            post => post.BodIdx,
            post =>
            {
                var author = Players.Find(call, post.UserId);
                return new JsonObject
                {
                    [WebKey.BodIdx] = post.BodIdx,
                    [WebKey.BodKind] = post.Kind,
                    [WebKey.UserID] = post.UserId,
                    [WebKey.NkNm] = author?.Nickname ?? "",
                    [WebKey.BodTxt] = post.Text,
                    [WebKey.IconIdx] = author?.Icon ?? 0,
                    [WebKey.mtime] = Sections.Date(post.Created),
                };
            }
        );

    /// <summary>A clan as the clan list and the join-request list show it.</summary>
    public static JsonObject ListRow(ProtocolCall call, ClanRow clan)
    {
        var store = new ClanStore(call.Db, call.Tx);
        return new JsonObject
        {
            [WebKey.ClanID] = clan.ClanId,
            [WebKey.ClanMark] = clan.Mark,
            [WebKey.ClanName] = clan.Name,
            [WebKey.ClanTag] = clan.Tag,
            [WebKey.ClanInfoTxt] = clan.Intro,
            [WebKey.MstUserID] = clan.MasterId,
            [WebKey.NkNm] = Players.Find(call, clan.MasterId)?.Nickname ?? "",
            [WebKey.CtrCd] = Players.Find(call, clan.MasterId)?.Country ?? "",
            [WebKey.MemberCnt] = store.Members(clan.ClanId).Count,
            [WebKey.PersonsCnt] = clan.Capacity,
            [WebKey.JoinRule] = clan.JoinRule,
            [WebKey.CnPointSum0] = 0,
            [WebKey.CnPointSum1] = 0,
        };
    }

    /// <summary>The week and the buff rates the matches pay clan members by, from the tables.</summary>
    public static ClanMatchRules MatchRules(IGameTables tables, DateTime now) =>
        new(
            ClanWeek.Read(tables, now).IndexOf,
            (int)Constant(tables, now, (int)Tallowick.Protocol.Tables.ConstValue_TYPE.Const_ClanGoldBuffRateValue),
            (int)Constant(tables, now, (int)Tallowick.Protocol.Tables.ConstValue_TYPE.Const_ClanExpBuffRateValue)
        );

    /// <summary>A price of the constants table.</summary>
    public static long Constant(ProtocolCall call, int index) => Constant(call.Site.Tables, call.Now, index);

    static long Constant(IGameTables tables, DateTime now, int index)
    {
        foreach (var row in tables.NamedRows("const_values", now))
            if (RowValues.Long(row, "ConsIdx") == index)
                return RowValues.Long(row, "ConsVal");
        return 0;
    }
}
