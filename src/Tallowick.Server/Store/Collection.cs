using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>One account's goods, cards and loadout, inside the caller's transaction.</summary>
public sealed partial class Collection(SqliteConnection db, SqliteTransaction tx, uint userId)
{
    /// <summary>Stores the starter goods, cards and loadout of a new account.</summary>
    public void GiveStarterKit(DateTime now)
    {
        foreach (var (kind, count) in StarterKit.Goods)
            SetGood(kind, count, now);
        var hero = AddCard(ItemKind.Unit, StarterKit.Hero);
        var weapon = AddCard(ItemKind.Weapon, StarterKit.Weapon);
        AddCard(ItemKind.Weapon, StarterKit.SpareWeapon);
        var skill1 = AddCard(ItemKind.Skill, StarterKit.FirstSkill);
        var skill2 = AddCard(ItemKind.Skill, StarterKit.SecondSkill);
        Sql.Execute(
            db,
            tx,
            "INSERT INTO loadouts (user_id, unit_gain, weapon_gain, skill1_gain, skill2_gain) VALUES ($u, $a, $w, $s, $t);",
            ("$u", userId),
            ("$a", hero),
            ("$w", weapon),
            ("$s", skill1),
            ("$t", skill2)
        );
        new Mailbox(db, tx, userId).Send(
            StarterKit.WelcomeMailKind,
            ItemKind.Gem,
            0,
            StarterKit.WelcomeGems,
            "",
            StarterKit.WelcomeMailDays,
            now
        );
    }

    /// <summary>How many of a good the account holds; 0 for one it has never had.</summary>
    public long Good(ItemKind kind) =>
        (long?)
            Sql.Scalar(
                db,
                tx,
                "SELECT count FROM goods WHERE user_id = $u AND kind = $k;",
                ("$u", userId),
                ("$k", (int)kind)
            )
        ?? 0;

    public void SetGood(ItemKind kind, long count, DateTime now) =>
        Sql.Execute(
            db,
            tx,
            "INSERT INTO goods (user_id, kind, count, mtime) VALUES ($u, $k, $c, $t) "
                + "ON CONFLICT(user_id, kind) DO UPDATE SET count = excluded.count, mtime = excluded.mtime;",
            ("$u", userId),
            ("$k", (int)kind),
            ("$c", count),
            ("$t", WireDateText.Of(now))
        );

    /// <summary>
    /// The most skill cards an account holds: the client reads each equipped skill's gain index as one byte,
    /// so skill indexes run from 1 to this.
    /// </summary>
    public const long MaxSkillGain = byte.MaxValue;

    /// <summary>
    /// Adds a card under a new gain index of that kind and returns the index: the next after the highest, or
    /// for skills the lowest free one of 1 to <see cref="MaxSkillGain"/>. A full set of skills is refused.
    /// </summary>
    public long AddCard(ItemKind kind, uint tableIdx, int rank = StarterKit.StartRank)
    {
        var gain = kind == ItemKind.Skill ? FreeSkillGain() : NextGain(kind);
        Sql.Execute(
            db,
            tx,
            "INSERT INTO cards (user_id, kind, gain_idx, table_idx, rank, level) VALUES ($u, $k, $g, $t, $r, $l);",
            ("$u", userId),
            ("$k", (int)kind),
            ("$g", gain),
            ("$t", tableIdx),
            ("$r", rank),
            ("$l", StarterKit.StartLevel)
        );
        Sql.Execute(
            db,
            tx,
            "INSERT OR IGNORE INTO slot_exps (user_id, table_idx) VALUES ($u, $t);",
            ("$u", userId),
            ("$t", tableIdx)
        );
        RaiseBook(tableIdx, rank);
        return gain;
    }

    long NextGain(ItemKind kind) =>
        (long)
            Sql.Scalar(
                db,
                tx,
                "SELECT COALESCE(MAX(gain_idx), 0) + 1 FROM cards WHERE user_id = $u AND kind = $k;",
                ("$u", userId),
                ("$k", (int)kind)
            )!;

    /// <summary>The lowest skill index of 1 to the most that no card holds: 1, or one past a held index.</summary>
    long FreeSkillGain() =>
        Sql.Scalar(
            db,
            tx,
            "SELECT MIN(n) FROM (SELECT 1 AS n UNION SELECT gain_idx + 1 FROM cards WHERE user_id = $u AND kind = $k) "
                + "WHERE n <= $max AND n NOT IN (SELECT gain_idx FROM cards WHERE user_id = $u AND kind = $k);",
            ("$u", userId),
            ("$k", (int)ItemKind.Skill),
            ("$max", MaxSkillGain)
        )
            is long free
            ? free
            : throw new CollectionFullException(ItemKind.Skill);

    public List<GoodRow> Goods()
    {
        var goods = new List<GoodRow>();
        Sql.Query(
            db,
            tx,
            "SELECT kind, count, mtime FROM goods WHERE user_id = $u ORDER BY kind;",
            row =>
                goods.Add(
                    new GoodRow((ItemKind)row.GetInt32(0), row.GetInt64(1), WireDateText.Parse(row.GetString(2)))
                ),
            ("$u", userId)
        );
        return goods;
    }

    public List<CardRow> Cards(ItemKind kind)
    {
        var cards = new List<CardRow>();
        Sql.Query(
            db,
            tx,
            "SELECT gain_idx, table_idx, rank, level, locked FROM cards WHERE user_id = $u AND kind = $k ORDER BY gain_idx;",
            row =>
                cards.Add(
                    new CardRow(
                        kind,
                        row.GetInt64(0),
                        row.GetInt64(1),
                        row.GetInt32(2),
                        row.GetInt32(3),
                        row.GetInt32(4) != 0
                    )
                ),
            ("$u", userId),
            ("$k", (int)kind)
        );
        return cards;
    }

    public LoadoutRow? Loadout()
    {
        LoadoutRow? loadout = null;
        Sql.Query(
            db,
            tx,
            "SELECT unit_gain, weapon_gain, skill1_gain, skill2_gain FROM loadouts WHERE user_id = $u;",
            row => loadout = new LoadoutRow(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3)),
            ("$u", userId)
        );
        return loadout;
    }
}
