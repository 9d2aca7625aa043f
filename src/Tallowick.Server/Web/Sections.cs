using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web;

/// <summary>Builds the reply sections that carry an account's records, under the client's key names.</summary>
public static class Sections
{
    /// <summary>The picture index the client reads as "built-in avatar" below and "uploaded picture" from.</summary>
    public const int FirstPictureIcon = 100;

    public static string Date(DateTime date) => WireDateText.Of(date);

    /// <summary>A record set: an object whose member names are only the records' keys.</summary>
    public static JsonObject RecordSet<T>(IEnumerable<T> rows, Func<T, long> key, Func<T, JsonObject> record)
    {
        var set = new JsonObject();
        foreach (var row in rows)
            set[key(row).ToString(CultureInfo.InvariantCulture)] = record(row);
        return set;
    }

    public static JsonObject Users(AccountRow account, string? token)
    {
        var users = new JsonObject { [WebKey.UserID] = account.UserId };
        if (token != null)
            users[WebKey.LgnToken] = token;
        users[WebKey.NkNm] = account.Nickname;
        users[WebKey.ClanName] = "";
        users[WebKey.ClanMark] = 0;
        users[WebKey.CtrCd] = account.Country;
        users[WebKey.IconIdx] = account.Icon;
        return users;
    }

    /// <summary>An account with everything it holds: the reply of a claim, from which the client works out the gains.</summary>
    public static JsonObject Holdings(AccountRow account, Collection collection) =>
        new()
        {
            [WebSection.users] = Users(account, token: null),
            [WebSection.user_goods] = Goods(collection.Goods()),
            [WebSection.user_units] = Units(collection.Cards(ItemKind.Unit)),
            [WebSection.user_weapons] = Weapons(collection.Cards(ItemKind.Weapon)),
            [WebSection.user_skills] = Skills(collection.Cards(ItemKind.Skill)),
        };

    public static JsonObject Logins(AccountRow account) =>
        new() { [WebKey.LggCd] = account.Language, [WebKey.ClanPush] = 0 };

    public static JsonObject Goods(IEnumerable<GoodRow> goods) =>
        RecordSet(
            goods,
            good => (long)good.Kind,
            good => new JsonObject
            {
                [WebKey.ItTp] = (int)good.Kind,
                [WebKey.ItNum] = good.Count,
                [WebKey.mtime] = Date(good.Changed),
            }
        );

    public static JsonObject Units(IEnumerable<CardRow> cards) => Cards(cards, WebKey.UnitIdx, WebKey.UnitTbIdx);

    public static JsonObject Weapons(IEnumerable<CardRow> cards) => Cards(cards, WebKey.WpnIdx, WebKey.WpnTbIdx);

    public static JsonObject Skills(IEnumerable<CardRow> cards) => Cards(cards, WebKey.SkIdx, WebKey.SkTbIdx);

    public static JsonObject UseUnits(LoadoutRow loadout) =>
        new()
        {
            [WebKey.UnitIdx] = loadout.Unit,
            [WebKey.WpnIdx] = loadout.Weapon,
            [WebKey.SkIdx1] = loadout.Skill1,
            [WebKey.SkIdx2] = loadout.Skill2,
        };

    /// <summary>The state of the account's matches: how many it played, none running, rewards taken.</summary>
    public static JsonObject Games(long playCount) => new() { [WebKey.PlayCnt] = playCount, [WebKey.ViewFlg] = 0 };

    /// <summary>The league medals: held now and the most ever held.</summary>
    public static JsonObject Tiers((long Medal, long Best) medals) =>
        new() { [WebKey.Medal] = medals.Medal, [WebKey.BestMedal] = medals.Best };

    static JsonObject Cards(IEnumerable<CardRow> cards, string gainKey, string tableKey) =>
        RecordSet(
            cards,
            card => card.GainIdx,
            card => new JsonObject
            {
                [gainKey] = card.GainIdx,
                [tableKey] = card.TableIdx,
                [WebKey.ItRk] = card.Rank,
                [WebKey.RefLv] = card.Level,
                [WebKey.LockFlg] = card.Locked ? 1 : 0,
            }
        );
}
