/*
 * Reads and writes one account's store state in SQLite: purchase limits, first-purchase bits,
 * adverts watched, the card shop with its offers, and the timed offer. Every statement runs on the
 * transaction passed in and is filtered or keyed by the user id; committing is left to the caller.
 * Nothing is cached, so a read after a save in the same transaction sees the new values. Saves are
 * upserts that replace the stored values, so a caller reads a row, works out the new one and saves
 * it whole. Rows come back as stored, with no check for a period or day that has passed.
 */
using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>One account's store records, inside the caller's transaction.</summary>
public sealed class ShopLedger(SqliteConnection db, SqliteTransaction tx, uint userId)
{
    public List<ShopLimitRow> Limits()
    {
        var rows = new List<ShopLimitRow>();
        // Columns are read by position, so the SELECT list and the reader indexes must change
        // together.
        Sql.Query(
            db,
            tx,
            "SELECT shop_idx, count, period_end, mtime FROM shop_limits WHERE user_id = $u ORDER BY shop_idx;",
            r =>
                rows.Add(
                    new ShopLimitRow(
                        r.GetInt32(0),
                        r.GetInt32(1),
                        WireDateText.Parse(r.GetString(2)),
                        WireDateText.Parse(r.GetString(3))
                    )
                ),
            ("$u", userId)
        );
        return rows;
    }

    /// <summary>
    /// Null means no purchase count was ever saved for the entry. The conflict key in SaveLimit
    /// keeps one row per entry, so the first match is the only one.
    /// </summary>
    public ShopLimitRow? Limit(int shopIdx) => Limits().Find(row => row.ShopIdx == shopIdx);

    /// <summary>
    /// Count is the new total, not an increment: with 2 stored, saving 3 leaves 3, not 5.
    /// </summary>
    public void SaveLimit(ShopLimitRow row) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO shop_limits (user_id, shop_idx, count, period_end, mtime) VALUES ($u, $s, $c, $e, $m) "
                + "ON CONFLICT(user_id, shop_idx) DO UPDATE SET count = excluded.count, "
                + "period_end = excluded.period_end, mtime = excluded.mtime;",
            ("$u", userId),
            ("$s", row.ShopIdx),
            ("$c", row.Count),
            ("$e", WireDateText.Of(row.PeriodEnd)),
            ("$m", WireDateText.Of(row.Mtime))
        );

    /// <summary>The first-purchase bits of each tab, one bit an entry.</summary>
    public Dictionary<int, long> Firsts()
    {
        // A tab with no saved row has no key here, so a lookup must allow for its absence.
        var bits = new Dictionary<int, long>();
        Sql.Query(
            db,
            tx,
            "SELECT tab, bits FROM shop_firsts WHERE user_id = $u ORDER BY tab;",
            r => bits[r.GetInt32(0)] = r.GetInt64(1),
            ("$u", userId)
        );
        return bits;
    }

    /// <summary>
    /// Overwrites the tab's whole mask, so new bits must be combined with those from Firsts. With 5
    /// stored, adding bit 1 means saving 7; saving 2 alone would drop bits 0 and 2.
    /// </summary>
    public void SaveFirsts(int tab, long bits) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO shop_firsts (user_id, tab, bits) VALUES ($u, $t, $b) "
                + "ON CONFLICT(user_id, tab) DO UPDATE SET bits = excluded.bits;",
            ("$u", userId),
            ("$t", tab),
            ("$b", bits)
        );

    public List<AdRow> Ads()
    {
        var rows = new List<AdRow>();
        Sql.Query(
            db,
            tx,
            "SELECT kind, count, mtime FROM ads_watched WHERE user_id = $u ORDER BY kind;",
            r => rows.Add(new AdRow(r.GetInt32(0), r.GetInt32(1), WireDateText.Parse(r.GetString(2)))),
            ("$u", userId)
        );
        return rows;
    }

    /// <summary>
    /// Null until an advert of this kind is first saved; a row from an earlier day still comes back
    /// with its old count.
    /// </summary>
    public AdRow? Ad(int kind) => Ads().Find(row => row.Kind == kind);

    public void SaveAd(AdRow row) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO ads_watched (user_id, kind, count, mtime) VALUES ($u, $k, $c, $m) "
                + "ON CONFLICT(user_id, kind) DO UPDATE SET count = excluded.count, mtime = excluded.mtime;",
            ("$u", userId),
            ("$k", row.Kind),
            ("$c", row.Count),
            ("$m", WireDateText.Of(row.Mtime))
        );

    public CardShopRow? CardShop()
    {
        // Stays null when the account has no row; user_id alone is the conflict key on saving, so
        // at most one row is read.
        CardShopRow? row = null;
        Sql.Query(
            db,
            tx,
            "SELECT day, refreshes, refreshed FROM card_shops WHERE user_id = $u;",
            r =>
                row = new CardShopRow(
                    WireDateText.Parse(r.GetString(0)),
                    r.GetInt32(1),
                    WireDateText.Parse(r.GetString(2))
                ),
            ("$u", userId)
        );
        return row;
    }

    public void SaveCardShop(CardShopRow row) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO card_shops (user_id, day, refreshes, refreshed) VALUES ($u, $d, $n, $r) "
                + "ON CONFLICT(user_id) DO UPDATE SET day = excluded.day, refreshes = excluded.refreshes, "
                + "refreshed = excluded.refreshed;",
            ("$u", userId),
            ("$d", WireDateText.Of(row.Day)),
            ("$n", row.Refreshes),
            ("$r", WireDateText.Of(row.Refreshed))
        );

    public List<CardOfferRow> CardOffers()
    {
        var rows = new List<CardOfferRow>();
        Sql.Query(
            db,
            tx,
            "SELECT shop_idx, item_kind, item_idx, rank, sale, bought FROM card_shop_offers WHERE user_id = $u "
                + "ORDER BY shop_idx;",
            r =>
                rows.Add(
                    new CardOfferRow(
                        r.GetInt32(0),
                        (ItemKind)r.GetInt32(1),
                        r.GetInt64(2),
                        r.GetInt32(3),
                        r.GetInt32(4),
                        r.GetInt32(5) != 0
                    )
                ),
            ("$u", userId)
        );
        return rows;
    }

    /// <summary>
    /// Replaces the offer in its slot, the bought mark included, so a new card put there must come
    /// with Bought false to be open again. Slots not saved again keep their old offer, as no method
    /// here deletes rows.
    /// </summary>
    public void SaveCardOffer(CardOfferRow row) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO card_shop_offers (user_id, shop_idx, item_kind, item_idx, rank, sale, bought) "
                + "VALUES ($u, $s, $k, $i, $r, $p, $b) ON CONFLICT(user_id, shop_idx) DO UPDATE SET "
                + "item_kind = excluded.item_kind, item_idx = excluded.item_idx, rank = excluded.rank, "
                + "sale = excluded.sale, bought = excluded.bought;",
            ("$u", userId),
            ("$s", row.ShopIdx),
            ("$k", (int)row.Kind),
            ("$i", row.ItemIdx),
            ("$r", row.Rank),
            ("$p", row.Sale),
            ("$b", row.Bought ? 1 : 0)
        );

    /// <summary>The timed offer: its shop index and when it was set; none before the first.</summary>
    public (int ShopIdx, DateTime Opened)? Offer()
    {
        (int, DateTime)? offer = null;
        Sql.Query(
            db,
            tx,
            "SELECT shop_idx, opened FROM shop_offers WHERE user_id = $u;",
            r => offer = (r.GetInt32(0), WireDateText.Parse(r.GetString(1))),
            ("$u", userId)
        );
        return offer;
    }

    /// <summary>
    /// An account holds a single timed offer, so saving another index overwrites the previous offer
    /// and its opening time.
    /// </summary>
    public void SaveOffer(int shopIdx, DateTime opened) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO shop_offers (user_id, shop_idx, opened) VALUES ($u, $s, $o) "
                + "ON CONFLICT(user_id) DO UPDATE SET shop_idx = excluded.shop_idx, opened = excluded.opened;",
            ("$u", userId),
            ("$s", shopIdx),
            ("$o", WireDateText.Of(opened))
        );
}
