/*
 * Supplies the SQL that SqliteGameStore.Open passes to its two SqliteFile objects: `Main` together
 * with `UpgradeMain` for the main file, and `Saves` alone for the backups. The scripts create
 * tables and indexes only where they are missing, so they leave an existing table's columns alone;
 * bringing an older accounts table up to date is the job of `UpgradeMain`. The store's queries
 * rely on these names and constraints. Backups name their account by number without a foreign key,
 * since SQLite cannot reference a table in another file.
 */
namespace RizurMart.Server.Storage.Sqlite;

/// <summary>The tables of the SQLite store's two files, created when missing.</summary>
internal static class SqliteSchema
{
    /// <summary>
    /// A column added to a table here reaches new files only, so existing ones need a matching step
    /// in UpgradeMain. Several constraints carry store logic: UNIQUE on user_name is the conflict
    /// target in CreateAccountAsync, and the (day, account_key) keys are those of the ranking
    /// upserts. UNIQUE on facebook_user_id still allows many accounts without a link, as SQLite
    /// treats NULLs as distinct. The mails_open index covers unreceived mail only, so queries must
    /// state `received_at IS NULL` to use it.
    /// </summary>
    public const string Main = """
        CREATE TABLE IF NOT EXISTS accounts (
            key INTEGER PRIMARY KEY,
            user_id TEXT NOT NULL UNIQUE,
            game_id TEXT NOT NULL,
            platform TEXT NOT NULL,
            game_name TEXT NOT NULL,
            user_name TEXT NOT NULL UNIQUE,
            facebook_user_id TEXT UNIQUE,
            version TEXT NOT NULL DEFAULT '',
            is_banned INTEGER NOT NULL DEFAULT 0,
            session_hash BLOB NOT NULL,
            last_restore_at INTEGER NOT NULL DEFAULT 0,
            last_login_at INTEGER NOT NULL DEFAULT 0,
            created_at INTEGER NOT NULL,
            session_used_at INTEGER NOT NULL DEFAULT 0,
            replaced_session_hash BLOB
        );
        CREATE INDEX IF NOT EXISTS accounts_by_game_id ON accounts (game_id, platform, key);

        CREATE TABLE IF NOT EXISTS mails (
            id INTEGER PRIMARY KEY,
            account_key INTEGER NOT NULL REFERENCES accounts (key),
            reward_item TEXT NOT NULL,
            reward_amount INTEGER NOT NULL,
            expire_date INTEGER NOT NULL,
            talker TEXT,
            emotion TEXT,
            kr TEXT NOT NULL,
            en TEXT NOT NULL,
            jp TEXT NOT NULL,
            received_at INTEGER
        );
        CREATE INDEX IF NOT EXISTS mails_open ON mails (account_key, id) WHERE received_at IS NULL;

        CREATE TABLE IF NOT EXISTS gift_events (
            id INTEGER PRIMARY KEY,
            reward_item TEXT NOT NULL,
            reward_amount INTEGER NOT NULL,
            expire_date INTEGER NOT NULL,
            talker TEXT,
            emotion TEXT,
            kr TEXT NOT NULL,
            en TEXT NOT NULL,
            jp TEXT NOT NULL,
            starts_at INTEGER NOT NULL,
            ends_at INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS gift_grants (
            event_id INTEGER NOT NULL REFERENCES gift_events (id),
            account_key INTEGER NOT NULL REFERENCES accounts (key),
            PRIMARY KEY (event_id, account_key)
        );

        CREATE TABLE IF NOT EXISTS rankings (
            day INTEGER NOT NULL,
            account_key INTEGER NOT NULL REFERENCES accounts (key),
            user_name TEXT NOT NULL,
            score INTEGER NOT NULL,
            reached_at INTEGER NOT NULL,
            PRIMARY KEY (day, account_key)
        );
        CREATE INDEX IF NOT EXISTS rankings_in_order ON rankings (day, score DESC, reached_at, account_key);

        CREATE TABLE IF NOT EXISTS ranking_posts (
            day INTEGER NOT NULL,
            account_key INTEGER NOT NULL REFERENCES accounts (key),
            posts INTEGER NOT NULL,
            PRIMARY KEY (day, account_key)
        );
        """;

    /// <summary>Adds to a main file made by an older server what its tables lack.</summary>
    public static void UpgradeMain(SqliteSession session)
    {
        var hasSessionUse = false;
        var hasReplacedSession = false;
        // The block closes the reader before the ALTER statements run, so that no query on the
        // table's description is still open while the table changes.
        using (var columns = session.Command("SELECT name FROM pragma_table_info('accounts');").ExecuteReader())
        {
            while (columns.Read())
            {
                // The `|=` keeps a match found on an earlier row; a plain assignment would leave
                // only the answer for the last column.
                hasSessionUse |= columns.GetString(0) == "session_used_at";
                hasReplacedSession |= columns.GetString(0) == "replaced_session_hash";
            }
        }
        // The column stays NULL on existing rows, which ReadAccount turns into an empty array.
        if (!hasReplacedSession)
        {
            session.Command("ALTER TABLE accounts ADD COLUMN replaced_session_hash BLOB;").ExecuteNonQuery();
        }
        // SQLite accepts a new NOT NULL column only with a non-null default, hence the 0. The
        // fill-in that follows belongs inside this branch: run on a file that already has the
        // column, it would overwrite real use times. For an account with last_login_at 0 and
        // created_at 500, it stores 500.
        if (!hasSessionUse)
        {
            session.Command("ALTER TABLE accounts ADD COLUMN session_used_at INTEGER NOT NULL DEFAULT 0;").ExecuteNonQuery();
            // A session counts as used at its login, so the upgrade ends none that is still fresh.
            session.Command("UPDATE accounts SET session_used_at = MAX(last_login_at, created_at);").ExecuteNonQuery();
        }
    }

    /// <summary>The saves file; "account_key" is the key of the account in the main file.</summary>
    public const string Saves = """
        CREATE TABLE IF NOT EXISTS backups (
            id INTEGER PRIMARY KEY,
            account_key INTEGER NOT NULL,
            kind INTEGER NOT NULL,
            data_file TEXT NOT NULL,
            fairy_stone INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            hero_soul INTEGER NOT NULL,
            egg1 INTEGER NOT NULL,
            egg2 INTEGER NOT NULL,
            egg3 INTEGER NOT NULL,
            saved_at INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS backups_by_account ON backups (account_key, kind, id);
        """;
}
