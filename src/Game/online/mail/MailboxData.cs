using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The mailbox's mails: the server mails that arrived with the login replies of this run, the list the panel
/// shows (built at its first read, server mails first, the game's own mails behind them), and the grant of a
/// mail's reward. Nothing of it is saved: server mails come again with every login until the server has marked
/// them received, and the game's own mails are posted again at every start until they are received.
/// </summary>
public static class MailboxData
{
#pragma warning disable CS8981 // the reward kinds are named as the server writes them
    /// <summary>The reward kinds; a member's name is a server mail's "rewardItem".</summary>
    public enum reward
    {
        fairystone, herosoul, egg1, egg2, egg3, giftbox, infernoSphere, expMarble, skinCoin, skinTicket,
        clerk210, clerk215, clerk216, clerk220, clerk222, clerk223,
    }
#pragma warning restore CS8981

    public const string mailIdKey = "mailId";
    public const string rewardItemKey = "rewardItem";
    public const string rewardAmountKey = "rewardAmount";
    public const string expireDateKey = "expireDate";
    public const string talkerKey = "talker";
    public const string emotionKey = "emotion";
    // The server's own id of a mail, kept beside the device's id that replaces it on arrival.
    private const string serverMailIdKey = "serverMailId";

    private static JsonArray _MailObjects = new();
    private static List<MailObject>? _mailObjects;

    /// <summary>The reusable builder of the arrival ids.</summary>
    public static readonly GKStringBuilder sb = new();

    static MailboxData() => StaticResets.Register(static () =>
    {
        _MailObjects = new JsonArray();
        _mailObjects = null;
    });

    /// <summary>The server mails that arrived during this run, in arrival order.</summary>
    public static JsonArray MailObjects => _MailObjects;

    /// <summary>The mails the panel shows, built from the arrived server mails at the first read.</summary>
    public static List<MailObject> mailObjects
    {
        get
        {
            if (_mailObjects != null) return _mailObjects;
            _mailObjects = new List<MailObject>(_MailObjects.Count);
            foreach (JsonNode? element in _MailObjects) _mailObjects.Add(ReadServerMail(element));
            return _mailObjects;
        }
    }

    /// <summary>
    /// Takes the server mails of a login reply (null when it had no "post"): each gets an id made on the device
    /// and joins the arrived mails; the badge follows whether there were any. Mails that come after the list was
    /// built (an account taken over at start-up logs in late) join it behind the other server mails, so each
    /// server mail's position stays the one the server counts.
    /// </summary>
    public static void AddMailObject(JsonArray? mailArray)
    {
        if (mailArray == null) return;
        JsonNode?[] elements = [.. mailArray];
        mailArray.Clear();
        int position = _mailObjects == null ? 0 : serverMailCount();
        foreach (JsonNode? element in elements)
        {
            // A damaged element keeps its place as a mail without a reward.
            var mail = element as JsonObject ?? new JsonObject();
            mail[serverMailIdKey] = Text(mail, mailIdKey);
            mail[mailIdKey] = sb.apend(MainController.currentTimeStamp.ToString(CultureInfo.InvariantCulture),
                GameRandom.Shared.Range(100, 120000).ToString(CultureInfo.InvariantCulture));
            _MailObjects.Add(mail);
            _mailObjects?.Insert(position++, ReadServerMail(mail));
        }
        MailboxControl.SetBadge(elements.Length > 0);
    }

    /// <summary>Whether a listed mail has exactly this id.</summary>
    public static bool hasMailIdIn_mailObjects(string mailId)
    {
        foreach (MailObject mail in mailObjects)
            if (mail.mailId == mailId) return true;
        return false;
    }

    /// <summary>Grants the mail's reward and shows the reward effect; the mail stays listed.</summary>
    public static void ReceiveMailObject(MailObject mail)
    {
        Grant(mail.rewardItem, mail.rewardAmount);
        DungeonRewardEffect.current?.show(EffectPicture(mail.rewardItem), mail.rewardAmount);
    }

    /// <summary>Grants the mail, then takes it off the list.</summary>
    public static void CheckMail(MailObject mail)
    {
        ReceiveMailObject(mail);
        mailObjects.Remove(mail);
    }

    /// <summary>
    /// Receives every listed mail in order and empties the list: a server mail is granted, a mail of the game's
    /// own only when the game-flow register knows it, and its action runs after the grant.
    /// </summary>
    public static void checkAllMails()
    {
        foreach (MailObject mail in mailObjects) ReceiveListed(mail);
        mailObjects.Clear();
    }

    /// <summary>
    /// Receives the game's own mails as <see cref="checkAllMails"/> does and leaves the server mails listed: for a
    /// receive-all the server has nothing to confirm for.
    /// </summary>
    public static void checkClientMails()
    {
        var list = mailObjects;
        var clientMails = list.FindAll(static mail => mail.isClientSend);
        foreach (MailObject mail in clientMails) ReceiveListed(mail);
        list.RemoveAll(static mail => mail.isClientSend);
    }

    /// <summary>Whether a server mail is listed.</summary>
    public static bool hasServerMail() => serverMailCount() > 0;

    /// <summary>The picture of a reward kind in the mailbox list.</summary>
    public static Sprite? ListPicture(reward kind) => kind switch
    {
        reward.fairystone => ItemSymbolImages.getFairystoneImg(),
        reward.herosoul => ItemSymbolImages.getHeroSoulImg(),
        reward.egg1 => ItemSymbolImages.GetEggImage(0),
        reward.egg2 => ItemSymbolImages.GetEggImage(1),
        reward.egg3 => ItemSymbolImages.GetEggImage(2),
        reward.giftbox => ItemSymbolImages.getGiftBox(),
        reward.infernoSphere => ItemSymbolImages.current!.infernoSphere,
        reward.expMarble => ItemSymbolImages.getExpMarbleImg(),
        reward.skinCoin => ItemSymbolImages.current!.skinCoin,
        reward.skinTicket => ItemSymbolImages.current!.skinTicket,
        _ => ClerkImagePool.current?.getSclerkImage(SpecialClerk(kind)),
    };

    /// <summary>The picture the reward effect shows for a kind: the pet coins for eggs, else the list picture.</summary>
    public static Sprite? EffectPicture(reward kind) => kind switch
    {
        reward.egg1 => ItemSymbolImages.petCoinBronze(),
        reward.egg2 => ItemSymbolImages.petCoinSilver(),
        reward.egg3 => ItemSymbolImages.petCoinGold(),
        _ => ListPicture(kind),
    };

    // Inferno spheres go to every summoned boss's own stock, each capped at its maximum; a clerk mail brings its
    // one special clerk whatever its amount; EXP marbles are the pets' marbles, not the wallet's.
    private static void Grant(reward kind, int amount)
    {
        switch (kind)
        {
            case reward.fairystone: CurrencyData.addFairystone(amount); break;
            case reward.herosoul: CurrencyData.addHeroSoul(amount); break;
            case reward.egg1: PetData.addEgg(1, amount); break;
            case reward.egg2: PetData.addEgg(2, amount); break;
            case reward.egg3: PetData.addEgg(3, amount); break;
            case reward.giftbox: MrVederData.AddGiftBox(amount); break;
            case reward.infernoSphere: MrVederData.addInfernoSphere(amount); break;
            case reward.expMarble: PetData.petExpMarbleCount = PetData.petExpMarbleCount + amount; break;
            case reward.skinCoin: SkinData.AddSkinCoin(amount); break;
            case reward.skinTicket: SkinData.AddSkinTicket(amount); break;
            default: MartInsdeData.addSClerk(MartInsdeData.getSClerkEachDAta(SpecialClerk(kind))); break;
        }
    }

    private static void ReceiveListed(MailObject mail)
    {
        if (!mail.isClientSend)
        {
            ReceiveMailObject(mail);
            return;
        }
        if (!RewardFGFData.receiveReward(mail.mailId)) return;
        ReceiveMailObject(mail);
        mail.receiveItemCallback?.Invoke();
    }

    private static int SpecialClerk(reward kind) => kind switch
    {
        reward.clerk210 => 210,
        reward.clerk215 => 215,
        reward.clerk216 => 216,
        reward.clerk220 => 220,
        reward.clerk222 => 222,
        _ => 223,
    };

    private static int serverMailCount()
    {
        int count = 0;
        foreach (MailObject mail in mailObjects)
            if (!mail.isClientSend) count++;
        return count;
    }

    // A server mail as the list shows it. Server data never stops the mailbox: a kind it does not name or an
    // expiry that is no number reads as a mail without a reward that has expired; the sender's face falls back
    // when the row is filled.
    private static MailObject ReadServerMail(JsonNode? element)
    {
        var mail = new MailObject
        {
            title = Title(element),
            mailId = Text(element, mailIdKey),
            serverMailId = Text(element, serverMailIdKey),
            talker = Text(element, talkerKey),
            emotion = Text(element, emotionKey),
            isClientSend = false,
        };
        string kind = Text(element, rewardItemKey);
        if (kind.Length > 0 && EnumParser.TryParseEnum(kind, out reward item))
        {
            mail.rewardItem = item;
            mail.rewardAmount = int.TryParse(Text(element, rewardAmountKey), NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture, out int amount) ? amount : 0;
        }
        mail.ExpireTimeStamp = long.TryParse(Text(element, expireDateKey), NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture, out long expire) ? expire : 0;
        return mail;
    }

    // The title in the player's language; a language the mail carries no title in shows its English one (then
    // its Korean one).
    private static string Title(JsonNode? element) => Localize.currentLocal switch
    {
        Local.Korean => Text(element, "kr"),
        Local.English => Text(element, "en"),
        Local.Japanese => Text(element, "jp"),
        _ => Text(element, "en") is { Length: > 0 } english ? english : Text(element, "kr"),
    };

    private static string Text(JsonNode? element, string key) => (element as JsonObject)?[key] is JsonValue value
        ? value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString()
        : "";
}
