using System.Text.Json;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Online;

/// <summary>
/// The game-flow mails' record: the time of the first start and the register of every game-flow mail ever sent
/// with its received mark, kept in the save as an array of "id-true" / "id-false" texts at the register's
/// positions; and the two reward tables.
/// </summary>
public static class RewardFGFData
{
    public const string category = "RewardFGFData";
    public const string firstSend7RewardTimeKey = "firstSend7RewardTime";
    public const string mailIdsKey = "mailIds";

    // Kept in 64 bits: a time in seconds outgrows 32 bits in 2038.
    private static readonly Saved<long> _firstSend7RewardTime = Saved.Long(category, firstSend7RewardTimeKey);
    private static readonly List<MailObjectClient> _mailIds = new();
    private static bool _mailIdsMade;

    /// <summary>The first-week gift of each day 0 to 6.</summary>
    public static readonly MailboxData.reward[] rewardSort7Day =
    [
        MailboxData.reward.fairystone, MailboxData.reward.egg2, MailboxData.reward.skinCoin, MailboxData.reward.expMarble,
        MailboxData.reward.egg3, MailboxData.reward.skinCoin, MailboxData.reward.fairystone,
    ];
    public static readonly int[] rewardAmount7Day = [100, 5, 5, 10, 3, 10, 500];

    /// <summary>The quest numbers whose reaching sends a milestone gift, and the gifts.</summary>
    public static readonly int[] rewardQuestNum = [2, 6, 14, 21, 31, 41];
    public static readonly MailboxData.reward[] rewardSortQuest =
    [
        MailboxData.reward.giftbox, MailboxData.reward.egg1, MailboxData.reward.skinCoin, MailboxData.reward.expMarble,
        MailboxData.reward.egg2, MailboxData.reward.fairystone,
    ];
    public static readonly int[] rewardAmountQuest = [10, 3, 5, 5, 3, 200];

    static RewardFGFData() => StaticResets.Register(static () =>
    {
        _firstSend7RewardTime.Reset();
        _mailIds.Clear();
        _mailIdsMade = false;
    });

    /// <summary>Server time in seconds of the first start; 0 until the first start sets it.</summary>
    public static long firstSend7RewardTime
    {
        get => _firstSend7RewardTime.Value;
        set => _firstSend7RewardTime.Value = value;
    }

    /// <summary>The register, in the order the mails were first sent; loaded from the save at its first use.</summary>
    public static IReadOnlyList<MailObjectClient> mailIds
    {
        get
        {
            makeMailIds();
            return _mailIds;
        }
    }

    /// <summary>
    /// Loads the register from the save, once: a mail registered before the start-up step runs (a quest reached
    /// in the first frames) is then neither lost nor registered a second time.
    /// </summary>
    public static void makeMailIds()
    {
        if (_mailIdsMade) return;
        _mailIdsMade = true;
        _mailIds.Clear();
        if (savedArray() is not { } saved) return;
        foreach (JsonNode? entry in saved)
        {
            string[] parts = EntryText(entry).Split('-');
            _mailIds.Add(new MailObjectClient(parts[0], parts.Length > 1 && parts[1] == "true"));
        }
    }

    /// <summary>Registers a mail id unless it is registered already, received or not; true when it was new.</summary>
    public static bool addMailId(string mailId)
    {
        makeMailIds();
        foreach (MailObjectClient entry in _mailIds)
            if (entry.mailId == mailId) return false;
        _mailIds.Add(new MailObjectClient(mailId, false));
        ensureSavedArray().Add(JsonValue.Create(Entry(mailId, false)));
        return true;
    }

    /// <summary>Marks a registered mail received, also one received before; false for an id the register does not know.</summary>
    public static bool receiveReward(string mailId)
    {
        makeMailIds();
        int index = _mailIds.FindIndex(entry => entry.mailId == mailId);
        if (index < 0) return false;
        _mailIds[index] = new MailObjectClient(mailId, true);
        // The saved array and the register keep the same length and order.
        ensureSavedArray()[index] = Entry(mailId, true);
        return true;
    }

    private static string Entry(string mailId, bool received) => mailId + (received ? "-true" : "-false");

    private static string EntryText(JsonNode? entry) =>
        entry is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : "";

    private static JsonArray? savedArray() => (SaveData.data[category] as JsonObject)?[mailIdsKey] as JsonArray;

    private static JsonArray ensureSavedArray()
    {
        if (SaveData.data[category] is not JsonObject record)
        {
            record = new JsonObject();
            SaveData.data[category] = record;
        }
        if (record[mailIdsKey] is JsonArray saved) return saved;
        saved = new JsonArray();
        record[mailIdsKey] = saved;
        return saved;
    }
}
