/*
 * Holds the SQL that builds and upgrades the database, one script per schema version. Versions
 * count from 1, so NameKeys = 2 points at the second script, which adds the name_key column. Each
 * script relies on the tables of the ones before it: the second alters users, the third indexes
 * barriers, the fourth refers to both. The unique keys are part of the storage logic as well,
 * since the repository inserts with ON CONFLICT DO NOTHING and reads the number of changed rows to
 * learn who won a race.
 */
namespace Warline.Server.Storage;

/// <summary>
/// The schema, one script per version, in SQL that SQLite and PostgreSQL both read; "{IDENTITY}"
/// stands for each dialect's generated integer key. Booleans are integers 0 and 1, instants Unix
/// milliseconds.
/// </summary>
internal static class Schema
{
    /// <summary>The version that brought the users' name keys, which code fills for the accounts already there.</summary>
    public const int NameKeys = 2;

    /// <summary>
    /// Position is meaning here: element 0 is version 1, so a new script goes at the end, and
    /// inserting one earlier would shift NameKeys off its script. Within a script a table must come
    /// before those that reference it. The strings are not interpolated, so {IDENTITY} stays in the
    /// text until it is replaced. Columns such as name_key and daily_day are unique yet nullable,
    /// because both dialects let many rows hold NULL: accounts without a key and gift codes tied to
    /// no day can coexist. The repository's duplicate handling needs UNIQUE (user_id, mail_key) and
    /// the composite primary keys of victory_claims and gift_redemptions.
    /// </summary>
    public static readonly string[] Versions =
    {
        """
        CREATE TABLE users (
            id {IDENTITY},
            user_name TEXT NOT NULL UNIQUE,
            pwd_hash TEXT NOT NULL,
            gold INTEGER NOT NULL DEFAULT 0,
            medal INTEGER NOT NULL DEFAULT 0,
            max_medal INTEGER NOT NULL DEFAULT 0,
            achieve TEXT,
            config TEXT,
            created_at BIGINT NOT NULL
        );
        CREATE TABLE sessions (
            token_hash TEXT PRIMARY KEY,
            user_id INTEGER NOT NULL REFERENCES users(id),
            expires_at BIGINT NOT NULL
        );
        CREATE INDEX sessions_user ON sessions(user_id);
        CREATE TABLE worlds (
            id INTEGER PRIMARY KEY,
            sort INTEGER NOT NULL,
            chinese_name TEXT NOT NULL,
            english_name TEXT,
            introduce TEXT,
            x DOUBLE PRECISION NOT NULL,
            y DOUBLE PRECISION NOT NULL,
            level INTEGER NOT NULL,
            icon_name TEXT,
            reputation INTEGER NOT NULL,
            is_active INTEGER NOT NULL
        );
        CREATE TABLE barriers (
            id {IDENTITY},
            kind INTEGER NOT NULL,
            world_id INTEGER NOT NULL DEFAULT 0,
            demon_group INTEGER NOT NULL DEFAULT -1,
            sort INTEGER NOT NULL DEFAULT 0,
            chinese_name TEXT,
            introduce TEXT,
            barrier_data TEXT NOT NULL,
            is_double INTEGER NOT NULL DEFAULT 0,
            reputation INTEGER NOT NULL DEFAULT 0,
            owner_id INTEGER,
            created_at BIGINT NOT NULL
        );
        CREATE INDEX barriers_world ON barriers(kind, world_id, sort);
        CREATE TABLE strategies (
            barrier_id INTEGER PRIMARY KEY REFERENCES barriers(id),
            user_id INTEGER NOT NULL REFERENCES users(id),
            chinese_name TEXT,
            barrier_data TEXT NOT NULL,
            updated_at BIGINT NOT NULL
        );
        CREATE TABLE user_worlds (
            user_id INTEGER NOT NULL REFERENCES users(id),
            world_id INTEGER NOT NULL REFERENCES worlds(id),
            occupied_at BIGINT NOT NULL,
            PRIMARY KEY (user_id, world_id)
        );
        CREATE TABLE land_defences (
            user_id INTEGER NOT NULL REFERENCES users(id),
            world_id INTEGER NOT NULL REFERENCES worlds(id),
            chinese_name TEXT,
            introduce TEXT,
            barrier_data TEXT NOT NULL,
            is_double INTEGER NOT NULL,
            reputation INTEGER NOT NULL,
            updated_at BIGINT NOT NULL,
            PRIMARY KEY (user_id, world_id)
        );
        CREATE INDEX land_defences_updated ON land_defences(updated_at);
        CREATE TABLE formation_slots (
            user_id INTEGER NOT NULL REFERENCES users(id),
            fm_index INTEGER NOT NULL,
            barrier_data TEXT NOT NULL,
            updated_at BIGINT NOT NULL,
            PRIMARY KEY (user_id, fm_index)
        );
        CREATE TABLE demon_counters (
            group_index INTEGER PRIMARY KEY,
            counter INTEGER NOT NULL
        );
        CREATE TABLE server_state (
            name TEXT PRIMARY KEY,
            value BIGINT NOT NULL
        );
        CREATE TABLE victory_claims (
            user_id INTEGER NOT NULL REFERENCES users(id),
            kind INTEGER NOT NULL,
            day INTEGER NOT NULL,
            slot INTEGER NOT NULL,
            claimed_at BIGINT NOT NULL,
            PRIMARY KEY (user_id, kind, day, slot)
        );
        CREATE TABLE mails (
            id {IDENTITY},
            user_id INTEGER NOT NULL REFERENCES users(id),
            mail_key TEXT NOT NULL,
            title TEXT NOT NULL,
            gold INTEGER NOT NULL,
            medal INTEGER NOT NULL,
            created_at BIGINT NOT NULL,
            delivered_at BIGINT,
            UNIQUE (user_id, mail_key)
        );
        CREATE INDEX mails_waiting ON mails(user_id, delivered_at);
        CREATE TABLE gift_codes (
            code TEXT PRIMARY KEY,
            title TEXT NOT NULL,
            gold INTEGER NOT NULL,
            medal INTEGER NOT NULL,
            valid_from BIGINT NOT NULL,
            valid_until BIGINT NOT NULL,
            daily_day INTEGER UNIQUE
        );
        CREATE TABLE gift_redemptions (
            code TEXT NOT NULL REFERENCES gift_codes(code),
            user_id INTEGER NOT NULL REFERENCES users(id),
            redeemed_at BIGINT NOT NULL,
            PRIMARY KEY (code, user_id)
        );
        CREATE TABLE stocks (
            id INTEGER PRIMARY KEY,
            sort INTEGER NOT NULL,
            chinese_name TEXT NOT NULL,
            gold INTEGER NOT NULL,
            last4 INTEGER NOT NULL DEFAULT 0,
            last3 INTEGER NOT NULL DEFAULT 0,
            last2 INTEGER NOT NULL DEFAULT 0,
            last1 INTEGER NOT NULL DEFAULT 0,
            last0 INTEGER NOT NULL DEFAULT 0,
            is_active INTEGER NOT NULL,
            period BIGINT NOT NULL,
            base_gold INTEGER NOT NULL,
            delisted_period BIGINT NOT NULL DEFAULT -1
        );
        CREATE TABLE user_stocks (
            user_id INTEGER NOT NULL REFERENCES users(id),
            stock_id INTEGER NOT NULL REFERENCES stocks(id),
            gold INTEGER NOT NULL,
            held INTEGER NOT NULL CHECK (held >= 0),
            PRIMARY KEY (user_id, stock_id)
        );
        """,
        // Names compare by a key (SqlGameRepository fills it for the accounts made before); failed logins
        // make an account wait. Credits were once unchecked, and a SQLite file holds numbers past an
        // int: bring them back to the limit.
        """
        ALTER TABLE users ADD COLUMN name_key TEXT;
        CREATE UNIQUE INDEX users_name_key ON users(name_key);
        ALTER TABLE users ADD COLUMN login_failures INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE users ADD COLUMN login_wait_ms BIGINT NOT NULL DEFAULT 0;
        ALTER TABLE users ADD COLUMN login_wait_until BIGINT NOT NULL DEFAULT 0;
        UPDATE users SET gold = 2147483647 WHERE gold > 2147483647;
        UPDATE users SET gold = -2147483648 WHERE gold < -2147483648;
        UPDATE users SET medal = 2147483647 WHERE medal > 2147483647;
        UPDATE users SET medal = -2147483648 WHERE medal < -2147483648;
        UPDATE users SET max_medal = 2147483647 WHERE max_medal > 2147483647;
        """,
        // The upload quota counts a player's own levels.
        """
        CREATE INDEX barriers_owner ON barriers(owner_id, kind);
        """,
        // The levels each player has won, as the server saw it playing the replay: occupations need them all.
        """
        CREATE TABLE victories (
            user_id INTEGER NOT NULL REFERENCES users(id),
            barrier_id INTEGER NOT NULL REFERENCES barriers(id),
            won_at BIGINT NOT NULL,
            PRIMARY KEY (user_id, barrier_id)
        );
        """,
    };
}
