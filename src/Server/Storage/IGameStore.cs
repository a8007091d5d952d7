namespace RizurMart.Server.Storage;

/// <summary>
/// Everything the game server keeps. The protocol code speaks only to this interface, so a deployment can
/// swap the SQLite store for another database. Each member is one atomic step; the rules (bans, sessions,
/// name filter, intervals) live in the protocol code, not here. A change is on the disk, safe from a power cut,
/// when its task ends; only those a client repeats by itself when they are lost may lag: a login, a session's
/// use, the gift-event mails granted before a login.
/// </summary>
public interface IGameStore : IAsyncDisposable
{
    /// <summary>The account with this client-held id, or null.</summary>
    Task<Account?> FindAccountAsync(string userId);

    /// <summary>
    /// The account registered with this game id on this platform, or null. Files from before game ids were kept
    /// unique may hold several: the first one made is the id holder's.
    /// </summary>
    Task<Account?> FindAccountByGameIdAsync(string gameId, string platform);

    /// <summary>The account linked to this social-network id, or null.</summary>
    Task<Account?> FindAccountByFacebookIdAsync(string facebookUserId);

    /// <summary>Creates an account; false (and nothing stored) when its shop name or its game id is taken.</summary>
    Task<bool> CreateAccountAsync(NewAccount account);

    /// <summary>
    /// Records a login: the account's platform values and new session, drops expired mails, and returns the
    /// unreceived mails in mailbox order.
    /// </summary>
    Task<IReadOnlyList<ServerMail>> LoginAsync(long accountKey, LoginUpdate update);

    /// <summary>Records that the account's session was used at <paramref name="now"/>.</summary>
    Task TouchSessionAsync(long accountKey, long now);

    /// <summary>The account's unreceived mails in mailbox order, without changing anything.</summary>
    Task<IReadOnlyList<ServerMail>> ListMailAsync(long accountKey);

    /// <summary>Adds a mail at the end of an account's mailbox and returns its id.</summary>
    Task<long> AddMailAsync(long accountKey, ServerMail mail);

    /// <summary>Marks the mail at this mailbox position received; false when there is none there.</summary>
    Task<bool> ReceiveMailAsync(long accountKey, int index, long now);

    /// <summary>Marks the account's unreceived mail of this id received; false when it has none such.</summary>
    Task<bool> ReceiveMailByIdAsync(long accountKey, long mailId, long now);

    /// <summary>Marks every unreceived mail received and returns how many there were.</summary>
    Task<int> ReceiveAllMailAsync(long accountKey, long now);

    /// <summary>Adds a gift event.</summary>
    Task AddGiftEventAsync(GiftEvent giftEvent);

    /// <summary>Mails the account every open gift event it has not had yet; returns how many.</summary>
    Task<int> GrantGiftEventsAsync(long accountKey, long now);

    /// <summary>Stores a backup, keeping the newest two of its kind for the account.</summary>
    Task SaveBackupAsync(long accountKey, BackupSave backup);

    /// <summary>The account's newest backup of any kind, or null.</summary>
    Task<BackupSave?> FindNewestBackupAsync(long accountKey);

    /// <summary>The account's backups of one kind, newest first.</summary>
    Task<IReadOnlyList<BackupSave>> ListBackupsAsync(long accountKey, BackupKind kind);

    /// <summary>
    /// Records a restore at <paramref name="now"/> when the last one lies more than
    /// <paramref name="intervalSeconds"/> back (or there was none); false, changing nothing, otherwise.
    /// </summary>
    Task<bool> TryClaimRestoreAsync(long accountKey, long now, long intervalSeconds);

    /// <summary>Links a social-network id to the account; false when another account holds it.</summary>
    Task<bool> LinkFacebookAsync(long accountKey, string facebookUserId);

    /// <summary>Sets or lifts an account's ban.</summary>
    Task SetBannedAsync(long accountKey, bool banned);

    /// <summary>
    /// Counts one of the account's ranking posts of the day; false, counting nothing, when it has made
    /// <paramref name="maxPosts"/> that day already. Only the current day's counts are kept.
    /// </summary>
    Task<bool> TryCountRankingPostAsync(long day, long accountKey, int maxPosts);

    /// <summary>Records a score for the day, keeping the account's best.</summary>
    Task SubmitScoreAsync(long day, long accountKey, string userName, int score, long now);

    /// <summary>The day's ranking seen from one account, with the top <paramref name="top"/> rows.</summary>
    Task<RankingBoard> GetRankingAsync(long day, long accountKey, int top);
}
