namespace Tallowick.Server.Store;

/// <summary>The schema as a list of small scripts; a database records which versions it has run.</summary>
public static class Migrations
{
    /// <summary>Every schema version in order; version n is the script at index n - 1.</summary>
    public static readonly IReadOnlyList<string> Scripts =
    [
        // 1: accounts, sign-ins, login tokens and the collection.
        """
            CREATE TABLE accounts (
                user_id INTEGER PRIMARY KEY AUTOINCREMENT,
                nickname TEXT NOT NULL DEFAULT '',
                country TEXT NOT NULL DEFAULT '',
                language INTEGER NOT NULL DEFAULT 0,
                icon INTEGER NOT NULL DEFAULT 0,
                created TEXT NOT NULL
            );
            CREATE TABLE sign_ins (
                sign_in_id INTEGER PRIMARY KEY AUTOINCREMENT,
                platform INTEGER NOT NULL,
                key_bucket INTEGER NOT NULL,
                key_salt BLOB NOT NULL,
                key_hash BLOB NOT NULL,
                email TEXT NOT NULL DEFAULT '',
                user_id INTEGER NOT NULL REFERENCES accounts(user_id)
            );
            CREATE INDEX sign_ins_by_bucket ON sign_ins(platform, key_bucket);
            CREATE TABLE login_tokens (
                user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id),
                token_hash BLOB NOT NULL,
                issued TEXT NOT NULL
            );
            CREATE TABLE goods (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                kind INTEGER NOT NULL,
                count INTEGER NOT NULL,
                mtime TEXT NOT NULL,
                PRIMARY KEY (user_id, kind)
            );
            CREATE TABLE cards (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                kind INTEGER NOT NULL,
                gain_idx INTEGER NOT NULL,
                table_idx INTEGER NOT NULL,
                rank INTEGER NOT NULL,
                level INTEGER NOT NULL,
                locked INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (user_id, kind, gain_idx)
            );
            CREATE TABLE loadouts (
                user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id),
                unit_gain INTEGER NOT NULL,
                weapon_gain INTEGER NOT NULL,
                skill1_gain INTEGER NOT NULL,
                skill2_gain INTEGER NOT NULL
            );
            CREATE TABLE posts (
                post_idx INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                sender_id INTEGER NOT NULL DEFAULT 0,
                sender_clan INTEGER NOT NULL DEFAULT 0,
                sender_name TEXT NOT NULL DEFAULT '',
                kind INTEGER NOT NULL DEFAULT 0,
                item_kind INTEGER NOT NULL DEFAULT 0,
                item_idx INTEGER NOT NULL DEFAULT 0,
                item_count INTEGER NOT NULL DEFAULT 0,
                text TEXT NOT NULL DEFAULT '',
                expiry_days INTEGER NOT NULL DEFAULT 0,
                taken INTEGER NOT NULL DEFAULT 0,
                created TEXT NOT NULL
            );
            CREATE INDEX posts_by_user ON posts(user_id);
            """,
        // 2: profile pictures, stored under a name the server makes.
        """
            ALTER TABLE accounts ADD COLUMN picture TEXT NOT NULL DEFAULT '';
            """,
        // 3: what matches leave behind: the count played, the last match's rewards and mission counts.
        """
            CREATE TABLE game_records (
                user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id),
                play_count INTEGER NOT NULL DEFAULT 0,
                win_count INTEGER NOT NULL DEFAULT 0
            );
            CREATE TABLE game_rewards (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                slot INTEGER NOT NULL,
                item_kind INTEGER NOT NULL,
                item_idx INTEGER NOT NULL DEFAULT 0,
                item_count INTEGER NOT NULL,
                PRIMARY KEY (user_id, slot)
            );
            CREATE TABLE mission_counts (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                kind INTEGER NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (user_id, kind)
            );
            """,
        // 4: league medals, now and the most ever held.
        """
            ALTER TABLE game_records ADD COLUMN medal INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE game_records ADD COLUMN best_medal INTEGER NOT NULL DEFAULT 0;
            """,
        // 5: when each login token was last used, for tokens left unused expire.
        """
            ALTER TABLE login_tokens ADD COLUMN last_used TEXT NOT NULL DEFAULT '';
            UPDATE login_tokens SET last_used = issued;
            """,
        // 6: option items, the slot experience of each card and the guide book; held cards enter the book and
        // get their slot experience record.
        """
            CREATE TABLE option_items (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                gain_idx INTEGER NOT NULL,
                table_idx INTEGER NOT NULL,
                rank INTEGER NOT NULL,
                effect_rank1 INTEGER NOT NULL,
                effect_rank2 INTEGER NOT NULL,
                effect_rank3 INTEGER NOT NULL,
                locked INTEGER NOT NULL DEFAULT 0,
                card_kind INTEGER NOT NULL DEFAULT 0,
                card_gain INTEGER NOT NULL DEFAULT 0,
                slot INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (user_id, gain_idx)
            );
            CREATE TABLE slot_exps (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                table_idx INTEGER NOT NULL,
                exp INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (user_id, table_idx)
            );
            CREATE TABLE books (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                table_idx INTEGER NOT NULL,
                rank INTEGER NOT NULL,
                reward_rank INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (user_id, table_idx)
            );
            INSERT OR IGNORE INTO slot_exps (user_id, table_idx) SELECT DISTINCT user_id, table_idx FROM cards;
            INSERT INTO books (user_id, table_idx, rank)
                SELECT user_id, table_idx, MAX(rank) FROM cards GROUP BY user_id, table_idx;
            """,
        // 7: clans, their members (a vacated slot keeps its row with user 0), join requests, boards, the
        // weekly clan missions, friends, renames, the last picture index given, the league week of each account
        // and the AI heroes' accounts.
        """
            ALTER TABLE accounts ADD COLUMN ai INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE accounts ADD COLUMN renames INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE accounts ADD COLUMN last_picture_icon INTEGER NOT NULL DEFAULT 0;
            CREATE TABLE clans (
                clan_id INTEGER PRIMARY KEY AUTOINCREMENT,
                name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                tag TEXT NOT NULL,
                mark INTEGER NOT NULL,
                master_id INTEGER NOT NULL,
                intro TEXT NOT NULL DEFAULT '',
                notice TEXT NOT NULL DEFAULT '',
                capacity INTEGER NOT NULL,
                join_rule INTEGER NOT NULL,
                gold_buff TEXT NOT NULL,
                exp_buff TEXT NOT NULL,
                promoted TEXT NOT NULL,
                created TEXT NOT NULL
            );
            CREATE TABLE clan_members (
                clan_id INTEGER NOT NULL REFERENCES clans(clan_id),
                slot INTEGER NOT NULL,
                user_id INTEGER NOT NULL DEFAULT 0,
                rank INTEGER NOT NULL DEFAULT 0,
                joined TEXT NOT NULL,
                PRIMARY KEY (clan_id, slot)
            );
            CREATE INDEX clan_members_by_user ON clan_members(user_id);
            CREATE TABLE clan_requests (
                clan_id INTEGER NOT NULL REFERENCES clans(clan_id),
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                created TEXT NOT NULL,
                PRIMARY KEY (clan_id, user_id)
            );
            CREATE TABLE clan_boards (
                clan_id INTEGER NOT NULL REFERENCES clans(clan_id),
                bod_idx INTEGER NOT NULL,
                kind INTEGER NOT NULL,
                user_id INTEGER NOT NULL,
                text TEXT NOT NULL DEFAULT '',
                created TEXT NOT NULL,
                PRIMARY KEY (clan_id, bod_idx)
            );
            CREATE TABLE clan_mission_counts (
                clan_id INTEGER NOT NULL,
                week INTEGER NOT NULL,
                kind INTEGER NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (clan_id, week, kind)
            );
            CREATE TABLE clan_mission_rewards (
                user_id INTEGER NOT NULL,
                week INTEGER NOT NULL,
                kind INTEGER NOT NULL,
                steps INTEGER NOT NULL,
                PRIMARY KEY (user_id, week, kind)
            );
            CREATE TABLE clan_leaves (user_id INTEGER PRIMARY KEY, left_at TEXT NOT NULL);
            CREATE TABLE friends (
                user_id INTEGER NOT NULL,
                friend_id INTEGER NOT NULL,
                created TEXT NOT NULL,
                PRIMARY KEY (user_id, friend_id)
            );
            CREATE TABLE league_weeks (
                user_id INTEGER PRIMARY KEY,
                week INTEGER NOT NULL,
                start_medal INTEGER NOT NULL,
                view_flag INTEGER NOT NULL DEFAULT 0,
                last_rank INTEGER NOT NULL DEFAULT 0,
                reward_tier INTEGER NOT NULL DEFAULT 0,
                last_week_medal INTEGER NOT NULL DEFAULT 0
            );
            """,
        // 8: the store: purchase limits, first purchases, adverts watched, the daily card shop and the timed offer.
        """
            CREATE TABLE shop_limits (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                shop_idx INTEGER NOT NULL,
                count INTEGER NOT NULL,
                period_end TEXT NOT NULL,
                mtime TEXT NOT NULL,
                PRIMARY KEY (user_id, shop_idx)
            );
            CREATE TABLE shop_firsts (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                tab INTEGER NOT NULL,
                bits INTEGER NOT NULL,
                PRIMARY KEY (user_id, tab)
            );
            CREATE TABLE ads_watched (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                kind INTEGER NOT NULL,
                count INTEGER NOT NULL,
                mtime TEXT NOT NULL,
                PRIMARY KEY (user_id, kind)
            );
            CREATE TABLE card_shops (
                user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id),
                day TEXT NOT NULL,
                refreshes INTEGER NOT NULL,
                refreshed TEXT NOT NULL
            );
            CREATE TABLE card_shop_offers (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                shop_idx INTEGER NOT NULL,
                item_kind INTEGER NOT NULL,
                item_idx INTEGER NOT NULL,
                rank INTEGER NOT NULL,
                sale INTEGER NOT NULL,
                bought INTEGER NOT NULL,
                PRIMARY KEY (user_id, shop_idx)
            );
            CREATE TABLE shop_offers (
                user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id),
                shop_idx INTEGER NOT NULL,
                opened TEXT NOT NULL
            );
            """,
        // 9: missions of the day and the week in their fixed slots and what each day and week counted, achievement steps rewarded, the battle pass,
        // quiz answers, coupons used, partner codes issued and the times of the last daily and weekly resets.
        """
            CREATE TABLE missions (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                period INTEGER NOT NULL,
                slot INTEGER NOT NULL,
                kind INTEGER NOT NULL,
                starts TEXT NOT NULL,
                rewarded INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (user_id, period, slot)
            );
            CREATE TABLE period_counts (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                period INTEGER NOT NULL,
                starts TEXT NOT NULL,
                kind INTEGER NOT NULL,
                count INTEGER NOT NULL,
                PRIMARY KEY (user_id, period, starts, kind)
            );
            CREATE TABLE achievement_rewards (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                kind INTEGER NOT NULL,
                step_bits INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (user_id, kind)
            );
            CREATE TABLE battle_passes (
                user_id INTEGER PRIMARY KEY REFERENCES accounts(user_id),
                season INTEGER NOT NULL,
                bought_season INTEGER NOT NULL DEFAULT 0,
                exp INTEGER NOT NULL DEFAULT 0,
                reward_bits INTEGER NOT NULL DEFAULT 0,
                repeat_level INTEGER NOT NULL DEFAULT 0
            );
            CREATE TABLE quiz_answers (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                quiz INTEGER NOT NULL,
                answer INTEGER NOT NULL,
                PRIMARY KEY (user_id, quiz)
            );
            CREATE TABLE coupons_used (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                code TEXT NOT NULL,
                used TEXT NOT NULL,
                PRIMARY KEY (user_id, code)
            );
            CREATE TABLE issued_codes (
                code_id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                code TEXT NOT NULL UNIQUE,
                issued TEXT NOT NULL
            );
            CREATE TABLE check_times (
                user_id INTEGER NOT NULL REFERENCES accounts(user_id),
                kind INTEGER NOT NULL,
                at TEXT NOT NULL,
                PRIMARY KEY (user_id, kind)
            );
            """,
        // 10: whether the last match's reward was doubled for a watched advert, so that it is doubled once.
        """
            ALTER TABLE game_rewards ADD COLUMN doubled INTEGER NOT NULL DEFAULT 0;
            """,
    ];
}
