using System.Globalization;
using System.Text.Json.Nodes;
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
        var users = new JsonObject { ["UserID"] = account.UserId };
        if (token != null)
            users["LgnToken"] = token;
        users["NkNm"] = account.Nickname;
        users["ClanName"] = "";
        users["ClanMark"] = 0;
        users["CtrCd"] = account.Country;
        users["IconIdx"] = account.Icon;
        return users;
    }

    /// <summary>An account with everything it holds: the reply of a claim, from which the client works out the gains.</summary>
    public static JsonObject Holdings(AccountRow account, Collection collection) =>
        new()
        {
            ["users"] = Users(account, token: null),
            ["user_goods"] = Goods(collection.Goods()),
            ["user_units"] = Units(collection.Cards(ItemKind.Unit)),
            ["user_weapons"] = Weapons(collection.Cards(ItemKind.Weapon)),
            ["user_skills"] = Skills(collection.Cards(ItemKind.Skill)),
        };

    public static JsonObject Logins(AccountRow account) => new() { ["LggCd"] = account.Language, ["ClanPush"] = 0 };

    public static JsonObject Goods(IEnumerable<GoodRow> goods) =>
        RecordSet(
            goods,
            good => (long)good.Kind,
            good => new JsonObject
            {
                ["ItTp"] = (int)good.Kind,
                ["ItNum"] = good.Count,
                ["mtime"] = Date(good.Changed),
            }
        );

    public static JsonObject Units(IEnumerable<CardRow> cards) => Cards(cards, "UnitIdx", "UnitTbIdx");

    public static JsonObject Weapons(IEnumerable<CardRow> cards) => Cards(cards, "WpnIdx", "WpnTbIdx");

    public static JsonObject Skills(IEnumerable<CardRow> cards) => Cards(cards, "SkIdx", "SkTbIdx");

    public static JsonObject UseUnits(LoadoutRow loadout) =>
        new()
        {
            ["UnitIdx"] = loadout.Unit,
            ["WpnIdx"] = loadout.Weapon,
            ["SkIdx1"] = loadout.Skill1,
            ["SkIdx2"] = loadout.Skill2,
        };

    /// <summary>The state of the account's matches: how many it played, none running, rewards taken.</summary>
    public static JsonObject Games(long playCount) => new() { ["PlayCnt"] = playCount, ["ViewFlg"] = 0 };

    /// <summary>The league medals: held now and the most ever held.</summary>
    public static JsonObject Tiers((long Medal, long Best) medals) =>
        new() { ["Medal"] = medals.Medal, ["BestMedal"] = medals.Best };

    static JsonObject Cards(IEnumerable<CardRow> cards, string gainKey, string tableKey) =>
        RecordSet(
            cards,
            card => card.GainIdx,
            card => new JsonObject
            {
                [gainKey] = card.GainIdx,
                [tableKey] = card.TableIdx,
                ["ItRk"] = card.Rank,
                ["RefLv"] = card.Level,
                ["LockFlg"] = card.Locked ? 1 : 0,
            }
        );
}
