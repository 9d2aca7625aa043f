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
            [WebSection.user_item_exps] = SlotExps(collection.SlotExps()),
            [WebSection.user_books] = Books(collection.Books()),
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

    /// <summary>The section name of a card kind's records.</summary>
    public static string CardSection(ItemKind kind) =>
        kind switch
        {
            ItemKind.Unit => WebSection.user_units,
            ItemKind.Weapon => WebSection.user_weapons,
            _ => WebSection.user_skills,
        };

    /// <summary>
    /// A card kind's records: the cards given, and for each gain index consumed a record with table index 0,
    /// which is how the client learns that a card is gone.
    /// </summary>
    public static JsonObject CardsOf(ItemKind kind, IEnumerable<CardRow> cards, IEnumerable<long> consumed)
    {
        var rows = cards.Concat(consumed.Select(gain => new CardRow(kind, gain, 0, 0, 0, false)));
        return kind switch
        {
            ItemKind.Unit => Units(rows),
            ItemKind.Weapon => Weapons(rows),
            _ => Skills(rows),
        };
    }

    /// <summary>Option item records; a consumed or sold item is sent with table index 0.</summary>
    public static JsonObject OptionItems(IEnumerable<OptionItemRow> items, IEnumerable<long>? consumed = null) =>
        RecordSet(
            items.Concat(
                (consumed ?? []).Select(gain => new OptionItemRow(gain, 0, 0, 0, 0, 0, false, ItemKind.None, 0, 0))
            ),
            item => item.GainIdx,
            item => new JsonObject
            {
                [WebKey.OtIdx] = item.GainIdx,
                [WebKey.OtTbIdx] = item.TableIdx,
                [WebKey.LockFlg] = item.Locked ? 1 : 0,
                [WebKey.ItRk] = item.Rank,
                [WebKey.ItOpRk1] = item.EffectRank1,
                [WebKey.ItOpRk2] = item.EffectRank2,
                [WebKey.ItOpRk3] = item.EffectRank3,
                [WebKey.EqItTp] = (int)item.CardKind,
                [WebKey.EqItIdx] = item.CardGain,
                [WebKey.EqSlIdx] = item.Slot,
            }
        );

    public static JsonObject SlotExps(IEnumerable<(long TableIdx, long Exp)> exps) =>
        RecordSet(
            exps,
            exp => exp.TableIdx,
            exp => new JsonObject { [WebKey.ItTbIdx] = exp.TableIdx, [WebKey.ItExp] = exp.Exp }
        );

    public static JsonObject Books(IEnumerable<BookRow> books) =>
        RecordSet(
            books,
            book => book.TableIdx,
            book => new JsonObject
            {
                [WebKey.ItTbIdx] = book.TableIdx,
                [WebKey.ItRk] = book.Rank,
                [WebKey.RwdItRk] = book.RewardRank,
            }
        );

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
