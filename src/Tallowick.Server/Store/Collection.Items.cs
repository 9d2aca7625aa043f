/*
 * Stores and changes the single cards, option items, slot experience and guide book entries of the
 * account whose id the collection was made with. Every statement filters on or writes that user id
 * and runs in the caller's transaction, with no copy kept in memory between calls. An option item
 * points to the card it is fitted to by kind and gain index, so removing a card also has to
 * release its items. Slot experience and book entries go by table index instead, and so outlast
 * the single copy of a card or item.
 */
namespace Tallowick.Server.Store;

/// <summary>Single cards, option items, slot experience and the guide book of one account.</summary>
public sealed partial class Collection
{
    /// <summary>The most option items an account holds: the client reads their gain indexes as 16 bits.</summary>
    public const long MaxOptionGain = ushort.MaxValue;

    /// <summary>
    /// Null when the account holds no such card. The kind is needed because gain indexes are
    /// counted per kind, so a hero and a weapon can both have index 1.
    /// </summary>
    public CardRow? Card(ItemKind kind, long gain) => Cards(kind).Find(card => card.GainIdx == gain);

    /// <summary>Stores a card's rank, level and lock.</summary>
    public void SaveCard(CardRow card) =>
        Sql.Execute(
            db,
            tx,
            "UPDATE cards SET rank = $r, level = $l, locked = $k WHERE user_id = $u AND kind = $i AND gain_idx = $g;",
            ("$r", card.Rank),
            ("$l", card.Level),
            ("$k", card.Locked ? 1 : 0),
            ("$u", userId),
            ("$i", (int)card.Kind),
            ("$g", card.GainIdx)
        );

    /// <summary>
    /// Takes a card out of the collection; the option items fitted to it go back to the inventory and are
    /// returned as they are now.
    /// </summary>
    public List<OptionItemRow> RemoveCard(ItemKind kind, long gain)
    {
        // The loadout is left alone, so a caller that removes an equipped card has to call
        // SetLoadout itself. Slot experience and the book entry stay, as they belong to the table
        // index.
        Sql.Execute(
            db,
            tx,
            "DELETE FROM cards WHERE user_id = $u AND kind = $k AND gain_idx = $g;",
            ("$u", userId),
            ("$k", (int)kind),
            ("$g", gain)
        );
        var released = new List<OptionItemRow>();
        // AddCard can give a removed card's gain index to a new card, which would then take over
        // any items still pointing to it. OptionItems returns a finished list, so saving inside
        // the loop does not disturb a running read.
        foreach (var item in OptionItems().Where(item => item.CardKind == kind && item.CardGain == gain))
        {
            // No kind, gain 0 and slot 0 together mark an item as unfitted; its ranks and lock are
            // kept.
            var free = item with { CardKind = ItemKind.None, CardGain = 0, Slot = 0 };
            SaveOptionItem(free);
            released.Add(free);
        }
        return released;
    }

    /// <summary>
    /// Only updates the row that GiveStarterKit inserted; without that row nothing is stored. The
    /// gain indexes are not compared with the cards held.
    /// </summary>
    public void SetLoadout(LoadoutRow loadout) =>
        Sql.Execute(
            db,
            tx,
            "UPDATE loadouts SET unit_gain = $a, weapon_gain = $w, skill1_gain = $s, skill2_gain = $t WHERE user_id = $u;",
            ("$a", loadout.Unit),
            ("$w", loadout.Weapon),
            ("$s", loadout.Skill1),
            ("$t", loadout.Skill2),
            ("$u", userId)
        );

    /// <summary>
    /// All option items by gain index, fitted or not. The constructor takes the columns by
    /// position, so the select list and the arguments must change together.
    /// </summary>
    public List<OptionItemRow> OptionItems()
    {
        var items = new List<OptionItemRow>();
        Sql.Query(
            db,
            tx,
            "SELECT gain_idx, table_idx, rank, effect_rank1, effect_rank2, effect_rank3, locked, card_kind, card_gain, slot "
                + "FROM option_items WHERE user_id = $u ORDER BY gain_idx;",
            row =>
                items.Add(
                    new OptionItemRow(
                        row.GetInt64(0),
                        row.GetInt64(1),
                        row.GetInt32(2),
                        row.GetInt32(3),
                        row.GetInt32(4),
                        row.GetInt32(5),
                        row.GetInt32(6) != 0,
                        (ItemKind)row.GetInt32(7),
                        row.GetInt64(8),
                        row.GetInt32(9)
                    )
                ),
            ("$u", userId)
        );
        return items;
    }

    /// <summary>
    /// Reads the whole inventory to find one item, so a caller with many to look up does better to
    /// keep the list from OptionItems.
    /// </summary>
    public OptionItemRow? OptionItem(long gain) => OptionItems().Find(item => item.GainIdx == gain);

    /// <summary>Adds an unfitted option item under the next gain index and enters it in the guide book.</summary>
    public long AddOptionItem(long tableIdx, int rank, int effectRank1, int effectRank2, int effectRank3)
    {
        // One past the highest index held, or 1 for an empty inventory: with 1, 2 and 5 held the
        // next is 6, as gaps are not filled.
        var gain = (long)
            Sql.Scalar(
                db,
                tx,
                "SELECT COALESCE(MAX(gain_idx), 0) + 1 FROM option_items WHERE user_id = $u;",
                ("$u", userId)
            )!;
        // Index 65535 is still given out; 65536 throws here, before the item or its book entry is
        // written.
        if (gain > MaxOptionGain)
            throw new CollectionFullException(ItemKind.OptionItem);
        // The lock and the fitting columns are not listed, so they start at their defaults.
        Sql.Execute(
            db,
            tx,
            "INSERT INTO option_items (user_id, gain_idx, table_idx, rank, effect_rank1, effect_rank2, effect_rank3) "
                + "VALUES ($u, $g, $t, $r, $a, $b, $c);",
            ("$u", userId),
            ("$g", gain),
            ("$t", tableIdx),
            ("$r", rank),
            ("$a", effectRank1),
            ("$b", effectRank2),
            ("$c", effectRank3)
        );
        RaiseBook(tableIdx, rank);
        return gain;
    }

    /// <summary>Stores everything of an option item but its gain index.</summary>
    public void SaveOptionItem(OptionItemRow item) =>
        Sql.Execute(
            db,
            tx,
            "UPDATE option_items SET table_idx = $t, rank = $r, effect_rank1 = $a, effect_rank2 = $b, effect_rank3 = $c, "
                + "locked = $k, card_kind = $i, card_gain = $n, slot = $s WHERE user_id = $u AND gain_idx = $g;",
            ("$t", item.TableIdx),
            ("$r", item.Rank),
            ("$a", item.EffectRank1),
            ("$b", item.EffectRank2),
            ("$c", item.EffectRank3),
            ("$k", item.Locked ? 1 : 0),
            ("$i", (int)item.CardKind),
            ("$n", item.CardGain),
            ("$s", item.Slot),
            ("$u", userId),
            ("$g", item.GainIdx)
        );

    /// <summary>
    /// Does nothing when the index is not held. The book entry stays. Removing the highest item
    /// frees its index: after 3 is taken from 1, 2 and 3, the next item added gets 3 again.
    /// </summary>
    public void RemoveOptionItem(long gain) =>
        Sql.Execute(
            db,
            tx,
            "DELETE FROM option_items WHERE user_id = $u AND gain_idx = $g;",
            ("$u", userId),
            ("$g", gain)
        );

    /// <summary>The slot experience by card table index; every copy of a card shares it.</summary>
    public List<(long TableIdx, long Exp)> SlotExps()
    {
        var exps = new List<(long, long)>();
        // AddCard makes a record for each card's table index, so cards that have gained nothing
        // yet are listed too.
        Sql.Query(
            db,
            tx,
            "SELECT table_idx, exp FROM slot_exps WHERE user_id = $u ORDER BY table_idx;",
            row => exps.Add((row.GetInt64(0), row.GetInt64(1))),
            ("$u", userId)
        );
        return exps;
    }

    /// <summary>The slot experience of a card, or null when the account has no record for it.</summary>
    public long? SlotExp(long tableIdx) =>
        (long?)
            Sql.Scalar(
                db,
                tx,
                "SELECT exp FROM slot_exps WHERE user_id = $u AND table_idx = $t;",
                ("$u", userId),
                ("$t", tableIdx)
            );

    /// <summary>
    /// Adds to the total rather than replacing it, and makes the record if there is none. In the
    /// update, exp is the stored total and excluded.exp the amount given; the sum stops at
    /// 4294967295, so 4294967290 plus 10 stores that.
    /// </summary>
    public void AddSlotExp(long tableIdx, long exp) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO slot_exps (user_id, table_idx, exp) VALUES ($u, $t, $e) "
                + "ON CONFLICT(user_id, table_idx) DO UPDATE SET exp = MIN(exp + excluded.exp, $max);",
            ("$u", userId),
            ("$t", tableIdx),
            ("$e", exp),
            ("$max", (long)uint.MaxValue)
        );

    /// <summary>
    /// Each entry carries two ranks that move apart: RaiseBook lifts the rank held, and
    /// SetBookReward sets the rank rewarded.
    /// </summary>
    public List<BookRow> Books()
    {
        var books = new List<BookRow>();
        Sql.Query(
            db,
            tx,
            "SELECT table_idx, rank, reward_rank FROM books WHERE user_id = $u ORDER BY table_idx;",
            row => books.Add(new BookRow(row.GetInt64(0), row.GetInt32(1), row.GetInt32(2))),
            ("$u", userId)
        );
        return books;
    }

    /// <summary>
    /// Null for an item the account has never had entered.
    /// </summary>
    public BookRow? Book(long tableIdx) => Books().Find(book => book.TableIdx == tableIdx);

    /// <summary>Enters an item in the guide book, or raises its entry to the rank when that is higher.</summary>
    public void RaiseBook(long tableIdx, int rank) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO books (user_id, table_idx, rank) VALUES ($u, $t, $r) "
                + "ON CONFLICT(user_id, table_idx) DO UPDATE SET rank = MAX(rank, excluded.rank);",
            ("$u", userId),
            ("$t", tableIdx),
            ("$r", rank)
        );

    /// <summary>
    /// Needs an existing entry, or nothing is stored. The rank is written as given, without a look
    /// at the rank held or the one rewarded before, so the caller compares them first.
    /// </summary>
    public void SetBookReward(long tableIdx, int rank) =>
        Sql.Execute(
            db,
            tx,
            "UPDATE books SET reward_rank = $r WHERE user_id = $u AND table_idx = $t;",
            ("$r", rank),
            ("$u", userId),
            ("$t", tableIdx)
        );
}
