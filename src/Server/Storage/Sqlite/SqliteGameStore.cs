/*
 * Each storage operation is a callback handed to one of two SqliteFile objects: `Read` for
 * queries, `Write` for changes. Inside it, SQL runs through the session with named parameters, and
 * rows become records through the shared readers at the end of the class. Accounts, mail, gifts
 * and rankings go to `_main`, while backups go to `_saves` and carry only the account's key.
 * Conditions such as "not yet received" or "limit not reached" sit in the SQL itself, and the
 * count of changed rows tells the caller whether the action took place. `Open` is the way in, and
 * `DisposeAsync` closes both files.
 */
using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace RizurMart.Server.Storage.Sqlite;

/// <summary>
/// The game store in SQLite: accounts, mail, gift events and rankings in the named file, and the uploaded saves
/// in a second file beside it ("NAME.saves.db"), so a burst of large uploads never holds up a login's write.
/// </summary>
public sealed class SqliteGameStore : IGameStore
{
    /// <summary>
    /// ReadAccount reads these by position, 0 for key up to 13 for replaced_session_hash. A column
    /// added anywhere but at the end shifts the numbers there.
    /// </summary>
    private const string AccountColumns =
        "key, user_id, game_id, platform, game_name, user_name, facebook_user_id, version, is_banned, " +
        "session_hash, last_restore_at, created_at, session_used_at, replaced_session_hash";

    /// <summary>
    /// ReadOpenMail depends on this order, with id at 0 and jp at 8. The INSERT statements spell
    /// out their own lists, because id is assigned by SQLite.
    /// </summary>
    private const string MailColumns =
        "id, reward_item, reward_amount, expire_date, talker, emotion, kr, en, jp";

    /// <summary>
    /// Serves both the SELECTs, read by position in ReadBackup, and the INSERT in InsertBackup,
    /// whose VALUES must keep the same order after the account key. A change here needs both of
    /// those changed too.
    /// </summary>
    private const string BackupColumns =
        "kind, data_file, fairy_stone, gold, hero_soul, egg1, egg2, egg3, saved_at";

    /// <summary>
    /// Pages of the saves file: a 200 KB save spans 7 of these against 50 of SQLite's default 4 KB, and each page
    /// is a frame of its own in the journal, written and checksummed one by one at the commit, then copied again
    /// at the checkpoint.
    /// </summary>
    internal const int SavesPageSize = 32768;

    private readonly SqliteFile _main;
    private readonly SqliteFile _saves;

    private SqliteGameStore(SqliteFile main, SqliteFile saves)
    {
        _main = main;
        _saves = saves;
    }

    /// <summary>Opens (creating when missing) the store in this file and its saves file.</summary>
    public static SqliteGameStore Open(string databasePath)
    {
        var fullPath = Path.GetFullPath(databasePath);
        // SQLite can create a missing database file but not a missing folder, so the folder has to
        // exist before the first file is opened.
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        var main = new SqliteFile(fullPath, SqliteSchema.Main, SqliteSchema.UpgradeMain);
        try
        {
            return new SqliteGameStore(main, new SqliteFile(SavesPathOf(fullPath), SqliteSchema.Saves, pageSize: SavesPageSize));
        }
        catch
        {
            // The main file is already open when the saves file fails, and no store exists yet to
            // own it, so it is closed here before the error goes on. The wait blocks because Open
            // is synchronous.
            main.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>The saves file that goes with the store in <paramref name="databasePath"/>: "NAME.saves.db" beside it.</summary>
    public static string SavesPathOf(string databasePath)
    {
        var fullPath = Path.GetFullPath(databasePath);
        // The extension is kept from the input: "/data/game.db" gives "/data/game.saves.db", and
        // "/data/game.sqlite" gives "/data/game.saves.sqlite".
        return Path.Combine(Path.GetDirectoryName(fullPath)!,
            Path.GetFileNameWithoutExtension(fullPath) + ".saves" + Path.GetExtension(fullPath));
    }

    public Task<Account?> FindAccountAsync(string userId) => _main.Read(session =>
    {
        var command = session.Command($"SELECT {AccountColumns} FROM accounts WHERE user_id = $id;", ("$id", userId));
        return ReadAccount(command);
    });

    /// <summary>
    /// The table does not force game_id and platform to be unique together, so the lowest key, the
    /// earliest row, is picked to make the answer the same on each call.
    /// </summary>
    public Task<Account?> FindAccountByGameIdAsync(string gameId, string platform) => _main.Read(session =>
    {
        var command = session.Command(
            $"SELECT {AccountColumns} FROM accounts WHERE game_id = $game AND platform = $platform " +
            "ORDER BY key LIMIT 1;",
            ("$game", gameId), ("$platform", platform));
        return ReadAccount(command);
    });

    public Task<Account?> FindAccountByFacebookIdAsync(string facebookUserId) => _main.Read(session =>
    {
        var command = session.Command($"SELECT {AccountColumns} FROM accounts WHERE facebook_user_id = $fb;",
            ("$fb", facebookUserId));
        return ReadAccount(command);
    });

    /// <summary>
    /// Returns false when no row was inserted: either the game id already exists on any platform,
    /// since the check leaves platform out, or the user name is taken. A duplicate user_id is not
    /// covered by the conflict clause and surfaces as a SQLite error. Creation also counts as the
    /// first use of the session, so `$now` fills both times.
    /// </summary>
    public Task<bool> CreateAccountAsync(NewAccount account) => _main.Write(session =>
    {
        var command = session.Command(
            "INSERT INTO accounts (user_id, game_id, platform, game_name, user_name, session_hash, created_at, " +
            "session_used_at) SELECT $id, $game, $platform, $gameName, $name, $session, $now, $now " +
            "WHERE NOT EXISTS (SELECT 1 FROM accounts WHERE game_id = $game) ON CONFLICT (user_name) DO NOTHING;",
            ("$id", account.UserId), ("$game", account.GameId), ("$platform", account.Platform),
            ("$gameName", account.GameName), ("$name", account.UserName), ("$session", account.SessionHash),
            ("$now", account.CreatedAt));
        return command.ExecuteNonQuery() == 1;
    });

    public Task<IReadOnlyList<ServerMail>> LoginAsync(long accountKey, LoginUpdate update) => _main.Write<IReadOnlyList<ServerMail>>(session =>
    {
        // The right-hand sides of an UPDATE see the row as it was before, so replaced_session_hash
        // receives the outgoing hash although session_hash is set in the same statement. With hash
        // A stored, a login with B leaves B current and A replaced; a further login with C leaves
        // C and B, and A is gone.
        var command = session.Command(
            "UPDATE accounts SET game_name = $gameName, platform = $platform, version = $version, " +
            "replaced_session_hash = session_hash, session_hash = $session, last_login_at = $now, " +
            "session_used_at = $now WHERE key = $key;",
            ("$gameName", update.GameName), ("$platform", update.Platform), ("$version", update.Version),
            ("$session", update.SessionHash), ("$now", update.Now), ("$key", accountKey));
        command.ExecuteNonQuery();

        // A login links Facebook only when the account has no link and no account holds that id.
        // Otherwise the statement changes nothing and the login still succeeds, unlike
        // LinkFacebookAsync, which can replace a link and reports a refusal.
        if (update.FacebookUserId is not null)
        {
            var link = session.Command(
                "UPDATE accounts SET facebook_user_id = $fb WHERE key = $key AND facebook_user_id IS NULL " +
                "AND NOT EXISTS (SELECT 1 FROM accounts WHERE facebook_user_id = $fb);",
                ("$fb", update.FacebookUserId), ("$key", accountKey));
            link.ExecuteNonQuery();
        }

        // Must run before the mail is read, or the login would return expired entries. Mail
        // expiring exactly at `$now` is already gone, while received mail stays whatever its date.
        var purge = session.Command(
            "DELETE FROM mails WHERE account_key = $key AND received_at IS NULL AND expire_date <= $now;",
            ("$key", accountKey), ("$now", update.Now));
        purge.ExecuteNonQuery();

        return ReadOpenMail(session, accountKey);
    }, durable: false);

    public Task TouchSessionAsync(long accountKey, long now) => _main.Write(session =>
    {
        var command = session.Command("UPDATE accounts SET session_used_at = $now WHERE key = $key;",
            ("$now", now), ("$key", accountKey));
        return command.ExecuteNonQuery();
    }, durable: false);

    /// <summary>
    /// Applies no expiry test: mail that has run out since the last login is still listed, because
    /// the deletion happens in LoginAsync.
    /// </summary>
    public Task<IReadOnlyList<ServerMail>> ListMailAsync(long accountKey) =>
        _main.Read<IReadOnlyList<ServerMail>>(session => ReadOpenMail(session, accountKey));

    public Task<long> AddMailAsync(long accountKey, ServerMail mail) => _main.Write(session =>
    {
        // RETURNING makes the insert yield the new row's id, which ExecuteScalar hands back as a
        // boxed long. The id carried by the incoming mail is not bound.
        var command = session.Command(
            "INSERT INTO mails (account_key, reward_item, reward_amount, expire_date, talker, emotion, kr, en, jp) " +
            "VALUES ($key, $item, $amount, $expire, $talker, $emotion, $kr, $en, $jp) RETURNING id;",
            [("$key", accountKey), .. MailValues(mail)]);
        return (long)command.ExecuteScalar()!;
    });

    public Task<bool> ReceiveMailAsync(long accountKey, int index, long now)
    {
        // SQLite treats a negative OFFSET as 0, so without this test an index of -1 would receive
        // the first mail.
        if (index < 0)
        {
            return Task.FromResult(false);
        }
        return _main.Write(session =>
        {
            // The index counts open mail in id order, the same order ReadOpenMail returns. With
            // open ids 4, 7 and 9, index 1 receives 7, after which index 1 means 9. An index past
            // the end makes the subquery NULL, no row matches and the result is false.
            var command = session.Command(
                "UPDATE mails SET received_at = $now WHERE id = (SELECT id FROM mails WHERE account_key = $key " +
                "AND received_at IS NULL ORDER BY id LIMIT 1 OFFSET $index);",
                ("$now", now), ("$key", accountKey), ("$index", index));
            return command.ExecuteNonQuery() == 1;
        });
    }

    /// <summary>
    /// The account key in the condition keeps one account from receiving another's mail by id. A
    /// repeated call finds received_at already set and returns false, so true comes back once per
    /// mail.
    /// </summary>
    public Task<bool> ReceiveMailByIdAsync(long accountKey, long mailId, long now) => _main.Write(session =>
    {
        var command = session.Command(
            "UPDATE mails SET received_at = $now WHERE id = $id AND account_key = $key AND received_at IS NULL;",
            ("$now", now), ("$id", mailId), ("$key", accountKey));
        return command.ExecuteNonQuery() == 1;
    });

    public Task<int> ReceiveAllMailAsync(long accountKey, long now) => _main.Write(session =>
    {
        var command = session.Command(
            "UPDATE mails SET received_at = $now WHERE account_key = $key AND received_at IS NULL;",
            ("$now", now), ("$key", accountKey));
        return command.ExecuteNonQuery();
    });

    public Task AddGiftEventAsync(GiftEvent giftEvent) => _main.Write(session =>
    {
        var command = session.Command(
            "INSERT INTO gift_events (reward_item, reward_amount, expire_date, talker, emotion, kr, en, jp, " +
            "starts_at, ends_at) VALUES ($item, $amount, $expire, $talker, $emotion, $kr, $en, $jp, $start, $end);",
            [.. MailValues(giftEvent.Mail), ("$start", giftEvent.StartsAt), ("$end", giftEvent.EndsAt)]);
        return command.ExecuteNonQuery();
    });

    public Task<int> GrantGiftEventsAsync(long accountKey, long now) => _main.Write(session =>
    {
        // Both statements below share this text so that they pick the same events. The window
        // includes its start and excludes its end: with starts_at 100 and ends_at 200, an event is
        // open at 100 and 199 but not at 200.
        const string open =
            "FROM gift_events e WHERE e.starts_at <= $now AND $now < e.ends_at AND NOT EXISTS " +
            "(SELECT 1 FROM gift_grants g WHERE g.event_id = e.id AND g.account_key = $key)";
        var mail = session.Command(
            "INSERT INTO mails (account_key, reward_item, reward_amount, expire_date, talker, emotion, kr, en, jp) " +
            $"SELECT $key, e.reward_item, e.reward_amount, e.expire_date, e.talker, e.emotion, e.kr, e.en, e.jp {open} " +
            "ORDER BY e.id;",
            ("$key", accountKey), ("$now", now));
        // The mail has to be inserted before the grants are recorded. Once a gift_grants row
        // exists, NOT EXISTS rejects its event, so the reverse order would send no mail.
        var granted = mail.ExecuteNonQuery();
        if (granted > 0)
        {
            var grant = session.Command($"INSERT INTO gift_grants (event_id, account_key) SELECT e.id, $key {open};",
                ("$key", accountKey), ("$now", now));
            grant.ExecuteNonQuery();
        }
        return granted;
    }, durable: false);

    public Task SaveBackupAsync(long accountKey, BackupSave backup)
    {
        // The save is encoded here, before it queues for the one writer, which then only copies bytes: binding
        // the text would have the writer encode 200 KB itself, a quarter of its time for a backup. The bytes go in
        // as text, as the column has always held them.
        var data = Encoding.UTF8.GetBytes(backup.DataFile);
        return _saves.Write(session => InsertBackup(session, accountKey, backup, data));
    }

    private static int InsertBackup(SqliteSession session, long accountKey, BackupSave backup, byte[] data)
    {
        // The cast turns the bound bytes into text. A TEXT column does not convert a blob by
        // itself, so without the cast the value would be stored as a blob.
        var insert = session.Command(
            $"INSERT INTO backups (account_key, {BackupColumns}) " +
            "VALUES ($key, $kind, CAST($data AS TEXT), $fairy, $gold, $soul, $egg1, $egg2, $egg3, $at);",
            ("$key", accountKey), ("$kind", (int)backup.Kind), ("$data", data),
            ("$fairy", backup.FairyStone), ("$gold", backup.Gold), ("$soul", backup.HeroSoul), ("$egg1", backup.Egg1),
            ("$egg2", backup.Egg2), ("$egg3", backup.Egg3), ("$at", backup.SavedAt));
        // Inserted before the pruning so that the new row is one of the two kept. With ids 5 and 8
        // stored for this kind, adding 9 keeps 9 and 8 and deletes 5; other kinds are untouched.
        insert.ExecuteNonQuery();

        // The previous copy of each kind stays, so an unwanted upload (a fresh save over a taken-over
        // account, say) can still be recovered by an operator.
        var prune = session.Command(
            "DELETE FROM backups WHERE account_key = $key AND kind = $kind AND id NOT IN " +
            "(SELECT id FROM backups WHERE account_key = $key AND kind = $kind ORDER BY id DESC LIMIT 2);",
            ("$key", accountKey), ("$kind", (int)backup.Kind));
        // The number of deleted rows only gives the write callback a result; SaveBackupAsync
        // exposes a plain Task.
        return prune.ExecuteNonQuery();
    }

    /// <summary>
    /// Looks across all kinds and takes the highest id, so the last save stored wins, whatever its
    /// saved_at says. Null means the account has no backup.
    /// </summary>
    public Task<BackupSave?> FindNewestBackupAsync(long accountKey) => _saves.Read(session =>
    {
        var command = session.Command(
            $"SELECT {BackupColumns} FROM backups WHERE account_key = $key ORDER BY id DESC LIMIT 1;",
            ("$key", accountKey));
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadBackup(reader) : null;
    });

    /// <summary>
    /// Newest first. Since InsertBackup prunes to two per kind, the second entry, if present, is
    /// the copy before the latest upload.
    /// </summary>
    public Task<IReadOnlyList<BackupSave>> ListBackupsAsync(long accountKey, BackupKind kind) => _saves.Read(session =>
    {
        var command = session.Command(
            $"SELECT {BackupColumns} FROM backups WHERE account_key = $key AND kind = $kind ORDER BY id DESC;",
            ("$key", accountKey), ("$kind", (int)kind));
        var backups = new List<BackupSave>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            backups.Add(ReadBackup(reader));
        }
        return (IReadOnlyList<BackupSave>)backups;
    });

    /// <summary>
    /// Test and update are one statement, so two claims cannot both pass on the same old value. A
    /// last_restore_at of 0 counts as never restored and passes at once. With 1000 stored and an
    /// interval of 600, a claim at 1600 is refused and one at 1601 is accepted. An unknown key also
    /// gives false.
    /// </summary>
    public Task<bool> TryClaimRestoreAsync(long accountKey, long now, long intervalSeconds) => _main.Write(session =>
    {
        var command = session.Command(
            "UPDATE accounts SET last_restore_at = $now WHERE key = $key " +
            "AND (last_restore_at = 0 OR $now > last_restore_at + $interval);",
            ("$now", now), ("$key", accountKey), ("$interval", intervalSeconds));
        return command.ExecuteNonQuery() == 1;
    });

    public Task<bool> LinkFacebookAsync(long accountKey, string facebookUserId) => _main.Write(session =>
    {
        var holder = session.Command("SELECT key FROM accounts WHERE facebook_user_id = $fb;", ("$fb", facebookUserId));
        // ExecuteScalar gives null when nobody holds the id, so the pattern fails and the link
        // proceeds, as it does when the holder is this same account. Another holder must be caught
        // here, because the UNIQUE column would make the update throw. A different id already on
        // this account is overwritten.
        if (holder.ExecuteScalar() is long holderKey && holderKey != accountKey)
        {
            return false;
        }
        var link = session.Command("UPDATE accounts SET facebook_user_id = $fb WHERE key = $key;",
            ("$fb", facebookUserId), ("$key", accountKey));
        link.ExecuteNonQuery();
        return true;
    });

    /// <summary>
    /// Changes the flag alone; the stored session hashes stay as they are. ReadAccount turns any
    /// non-zero value back into true.
    /// </summary>
    public Task SetBannedAsync(long accountKey, bool banned) => _main.Write(session =>
    {
        var command = session.Command("UPDATE accounts SET is_banned = $ban WHERE key = $key;",
            ("$ban", banned ? 1 : 0), ("$key", accountKey));
        return command.ExecuteNonQuery();
    });

    public Task<bool> TryCountRankingPostAsync(long day, long accountKey, int maxPosts) => _main.Write(session =>
    {
        // Counters matter only for the day being counted, so each call first drops those of
        // earlier days and the table stays small.
        session.Command("DELETE FROM ranking_posts WHERE day < $day;", ("$day", day)).ExecuteNonQuery();
        // The first post of a day inserts 1 and later ones add 1 while the counter is below the
        // limit. With maxPosts at 3, the third post raises 2 to 3, and the fourth fails `3 < 3`,
        // changes no row and returns false.
        var command = session.Command(
            "INSERT INTO ranking_posts (day, account_key, posts) VALUES ($day, $key, 1) " +
            "ON CONFLICT (day, account_key) DO UPDATE SET posts = posts + 1 WHERE posts < $max;",
            ("$day", day), ("$key", accountKey), ("$max", maxPosts));
        return command.ExecuteNonQuery() == 1;
    });

    public Task SubmitScoreAsync(long day, long accountKey, string userName, int score, long now) => _main.Write(session =>
    {
        // Keeps one row per account and day, holding its best score. An equal score changes
        // nothing, so the earlier reached_at survives, which matters because ties are ranked by
        // it. The user name is refreshed only along with a better score.
        var command = session.Command(
            "INSERT INTO rankings (day, account_key, user_name, score, reached_at) VALUES ($day, $key, $name, $score, $now) " +
            "ON CONFLICT (day, account_key) DO UPDATE SET score = excluded.score, reached_at = excluded.reached_at, " +
            "user_name = excluded.user_name WHERE excluded.score > rankings.score;",
            ("$day", day), ("$key", accountKey), ("$name", userName), ("$score", score), ("$now", now));
        return command.ExecuteNonQuery();
    });

    public Task<RankingBoard> GetRankingAsync(long day, long accountKey, int top) => _main.Read(session =>
    {
        var total = session.Command("SELECT COUNT(*) FROM rankings WHERE day = $day;", ("$day", day));
        var totalUsers = Convert.ToInt32(total.ExecuteScalar(), CultureInfo.InvariantCulture);

        var own = session.Command("SELECT score, reached_at FROM rankings WHERE day = $day AND account_key = $key;",
            ("$day", day), ("$key", accountKey));
        // Both stay 0 when the account has no score for this day. Real ranks begin at 1, so a rank
        // of 0 tells "not ranked" apart from a genuine score of 0.
        int score = 0, rank = 0;
        using (var reader = own.ExecuteReader())
        {
            if (reader.Read())
            {
                score = reader.GetInt32(0);
                var reachedAt = reader.GetInt64(1);
                reader.Close();
                // Equal scores rank by who reached them first.
                var ahead = session.Command(
                    "SELECT COUNT(*) FROM rankings WHERE day = $day AND (score > $score OR (score = $score AND " +
                    "(reached_at < $at OR (reached_at = $at AND account_key < $key))));",
                    ("$day", day), ("$score", score), ("$at", reachedAt), ("$key", accountKey));
                // The rank is one more than the number of rows ahead. With scores of 90 reached at
                // 5, 90 reached at 8 and 70, the account that reached 90 at 8 has one row ahead
                // and ranks 2.
                rank = Convert.ToInt32(ahead.ExecuteScalar(), CultureInfo.InvariantCulture) + 1;
            }
        }

        // This ordering must match the comparison used for the rank above, down to the account key
        // as last tie-breaker. Otherwise an account's place on the board could differ from its
        // reported rank.
        var board = session.Command(
            "SELECT user_name, score FROM rankings WHERE day = $day ORDER BY score DESC, reached_at, account_key LIMIT $top;",
            ("$day", day), ("$top", top));
        var rows = new List<RankingEntry>();
        using (var reader = board.ExecuteReader())
        {
            while (reader.Read())
            {
                rows.Add(new RankingEntry(reader.GetString(0), reader.GetInt32(1)));
            }
        }
        return new RankingBoard(totalUsers, score, rank, rows);
    });

    public async ValueTask DisposeAsync()
    {
        await _main.DisposeAsync();
        await _saves.DisposeAsync();
    }

    /// <summary>
    /// The names must match the placeholders in the INSERTs of AddMailAsync and AddGiftEventAsync,
    /// which combine this list with their own parameters.
    /// </summary>
    private static (string Name, object? Value)[] MailValues(ServerMail mail) =>
    [
        ("$item", mail.RewardItem), ("$amount", mail.RewardAmount), ("$expire", mail.ExpireDate),
        ("$talker", mail.Talker), ("$emotion", mail.Emotion), ("$kr", mail.Kr), ("$en", mail.En), ("$jp", mail.Jp),
    ];

    /// <summary>
    /// The order by id is a contract with ReceiveMailAsync, whose index is a position in this list.
    /// Talker and emotion are the two columns here that may be NULL.
    /// </summary>
    private static List<ServerMail> ReadOpenMail(SqliteSession session, long accountKey)
    {
        var command = session.Command(
            $"SELECT {MailColumns} FROM mails WHERE account_key = $key AND received_at IS NULL ORDER BY id;",
            ("$key", accountKey));
        var mails = new List<ServerMail>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            mails.Add(new ServerMail(
                reader.GetInt64(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3),
                reader.IsDBNull(4) ? null : reader.GetString(4), reader.IsDBNull(5) ? null : reader.GetString(5),
                reader.GetString(6), reader.GetString(7), reader.GetString(8)));
        }
        return mails;
    }

    private static Account? ReadAccount(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }
        // The positions follow AccountColumns. The replaced hash is NULL until an account's first
        // recorded login, and becomes an empty array so that callers need no null check.
        return new Account(
            reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
            reader.GetString(5), reader.IsDBNull(6) ? null : reader.GetString(6), reader.GetString(7),
            reader.GetInt64(8) != 0, (byte[])reader.GetValue(9), reader.GetInt64(10), reader.GetInt64(11),
            reader.GetInt64(12), reader.IsDBNull(13) ? [] : (byte[])reader.GetValue(13));
    }

    /// <summary>
    /// Reads the row the reader stands on, so the caller must have had true from `Read()` first.
    /// Positions follow BackupColumns.
    /// </summary>
    private static BackupSave ReadBackup(SqliteDataReader reader) => new(
        (BackupKind)reader.GetInt32(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3),
        reader.GetInt64(4), reader.GetInt64(5), reader.GetInt64(6), reader.GetInt64(7), reader.GetInt64(8));
}
