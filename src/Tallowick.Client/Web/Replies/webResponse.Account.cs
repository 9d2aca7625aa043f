using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;
using static Tallowick.Client.Web.Replies.JsonRead;

namespace Tallowick.Client.Web.Replies;

/// <summary>Readers of the account, goods, mail time, box log, phrase, time-window and last-game keys.</summary>
public static partial class webResponse
{
    /// <summary>Posts left in the mailbox when the player last looked (written by the news screen and the mailbox reply).</summary>
    public const string PostCountKey = "PostCount";

    /// <summary>The whole date ("yyyy-MM-dd HH:mm:ss") of the newest mail the player has seen.</summary>
    public const string LastPostTimeKey = "LastPostTime";

    /// <summary>Goods whose growth is no gain to announce.</summary>
    static readonly HashSet<ITEMTYPE> SilentGoods =
    [
        ITEMTYPE.AD_REMOVE,
        ITEMTYPE.ATDDAY,
        ITEMTYPE.TUTO_BIT,
        ITEMTYPE.MONTH_CASH,
        ITEMTYPE.LV_REWARD,
        ITEMTYPE.CashGem,
    ];

    public static void Public_UsersData(User _user, JsonObject _data)
    {
        Set(_data, UserId, v => SetUserId(_user, U32(v)));
        Set(_data, LgnToken, v => _user.user_Users.LgnToken = JsonText(v));
        Set(_data, Nknm, v => _user.user_Users.NkNm = JsonText(v));
        Set(_data, ClanName, v => _user.user_Users.ClanName = Text(v));
        Set(_data, ClanMark, v => _user.user_Users.ClanMark = U16(v));
        Set(_data, CtrCd, v => _user.user_Users.CtrCd = Text(v));
        Set(_data, IconIdx, v => _user.user_Users.IconIdx = U8(v));
    }

    /// <summary>Another account signing in on this model must not inherit the previous account's records.</summary>
    static void SetUserId(User user, uint id)
    {
        if (user.user_Users.UserID != 0 && user.user_Users.UserID != id)
            user.ForgetAccountScoped();
        user.user_Users.UserID = id;
    }

    public static void Public_UserLoginData(User _user, JsonObject _data)
    {
        Set(_data, LggCd, v => _user.user_logins.LggCd = (LanguageCode)U8(v));
        Set(_data, ClanPush, v => _user.user_logins.ClanPush = U8(v));
    }

    /// <summary>Stores the totals; each grown count (but never a silent kind) is reported as a gain before it is stored.</summary>
    public static void Public_UserGoodsData(User _user, JsonObject _data, netData sendedData)
    {
        foreach (var record in Records(_data))
        {
            var kind = ItemKind(Required(record, ItTp));
            var count = I32(Required(record, ItNum));
            var changed = record.TryGetPropertyValue(mtime, out var m) ? Date(m) : DateTime.MinValue;
            var old = _user.Get_user_goods(kind);
            if (sendedData.Del_gainItemProcess is { } report && count > old && !SilentGoods.Contains(kind))
                report(new GainItem(kind, count - old));
            _user.User_Goods[kind] = new User_Good(kind, count, changed);
        }
    }

    /// <summary>Keeps the newest mail time and turns the news badge on when that mail is newer than the one last seen.</summary>
    public static void Public_UserPostLastTimeData(User _user, JsonObject _data)
    {
        _user.Post_lastTimes = Date(Required(_data, mtime));
        if (_user.MarkChanges.GetValueOrDefault(MarkTitleType.NewsCount))
            return;
        _user.MarkChanges[MarkTitleType.NewsCount] = HasUnseenPost(_user.Post_lastTimes);
        WebHost.RefreshLobbyBadges();
    }

    static bool HasUnseenPost(DateTime newest)
    {
        var store = WebHost.Store;
        if (store.HasKey(PostCountKey) && store.GetInt(PostCountKey) > 0)
            return true;
        if (!store.HasKey(LastPostTimeKey))
            return true;
        var seen = store.GetString(LastPostTimeKey);
        return !DateTime.TryParseExact(
                seen,
                WireDateFormat,
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var seenDate
            )
            || seenDate < newest;
    }

    /// <summary>Records the newest mail as seen: the news screen calls this when a post leaves the mailbox.</summary>
    public static void SavePostSeen(User user)
    {
        WebHost.Store.SetInt(PostCountKey, user.User_Posts.Count);
        WebHost.Store.SetString(LastPostTimeKey, ToWireDate(user.Post_lastTimes));
    }

    public static void Public_UserBoxOpenLogData(User _user, JsonArray _data)
    {
        for (var i = 0; i < _data.Count; i++)
        {
            var log = new List<GainItem>();
            var entry = Obj(_data[i]);
            if (entry.TryGetPropertyValue(WebKey.BoxRwd, out var rewards))
                foreach (var triple in Arr(rewards))
                    log.Add(RewardTriple(Arr(triple)));
            _user.User_BoxOpenLogs[i] = log;
        }
    }

    static GainItem RewardTriple(JsonArray triple) =>
        new(
            triple.Count > 0 ? ItemKind(JsonValue.Create(Text(triple[0]))) : ITEMTYPE.NONE,
            triple.Count > 1 ? I32(triple[1]) : 0,
            triple.Count > 2 ? I32(triple[2]) : 0
        );

    public static void Public_UserWordsData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var word = new User_Word();
            Set(o, WrdKind, v => word.WrdKind = ByNumber<USERWORD_TYPE>(v));
            Set(o, Words, v => word.Words = Text(v));
            _user.User_Words[word.WrdKind] = word;
        }
    }

    public static void Public_UserTimeData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var window = new User_Times();
            Set(o, TmIdx, v => window.TmIdx = I32(v));
            Set(o, TmSubIdx, v => window.TmSubIdx = I32(v));
            Set(o, stime, v => window.Stime = Date(v));
            Set(o, etime, v => window.Etime = Date(v));
            _user.User_Times[window.TmIdx] = window;
        }
    }

    public static void Public_User_CheckTimeData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var check = new User_CheckTime();
            Set(o, ChkTmIdx, v => check.ChkTmKnd = ByNumber<TIMEKIND>(v));
            Set(o, ChkTime, v => check.CheckTime = Date(v));
            _user.User_CheckTimes[check.ChkTmKnd] = check;
        }
    }

    public static void Public_userGameData(User _user, JsonObject _data)
    {
        Set(_data, PlayCnt, v => _user.user_Games.PlayCnt = U32(v));
        Set(_data, ViewFlg, v => _user.user_Games.GameProceedState = ByNumber<BattleGameProceedState>(v));
    }

    static JsonNode? Required(JsonObject o, string key) =>
        o.TryGetPropertyValue(key, out var value) ? value : throw new WebFormatException($"\"{key}\" is missing");
}
