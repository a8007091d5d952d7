using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The reward mails the game itself posts as the player goes on: a gift on each of the first seven days and one
/// at each quest milestone. Each is registered once when first sent and posted again at every start until the
/// player receives it.
/// </summary>
public partial class RewardForGameFlow : Component
{
    /// <summary>Seconds a game-flow mail stays before it shows as expired: 30 days.</summary>
    public const long mailLifeTime = 2592000;

    /// <summary>The prefix of the first-week mails' ids.</summary>
    public const string rewardfor7day = "rewardfor7day";

    /// <summary>The prefix of the quest-milestone mails' ids.</summary>
    public const string rewardForQuest = "rewardForQuest";

    private const int lastQuestWithMilestone = 50;

    // The talks played after the milestone mails 0 to 5 are received.
    private static readonly string[] questTalks =
        ["rewardQuest1", "rewardQuest2", "rewardQuest3", "rewardQuest4", "rewardQuest5", "rewardQuest6"];

    /// <summary>The one game-flow mail poster of the scene.</summary>
    public static RewardForGameFlow? current;

    /// <summary>The reusable builder of the mail ids.</summary>
    public readonly GKStringBuilder sb = new();

    static RewardForGameFlow() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(WaitForStart());
    }

    private IEnumerator WaitForStart()
    {
        while (!MainController.allProcessPrepared) yield return null;
        RewardFGFData.makeMailIds();
        checkAlreadyHasMail();
        RewardFor7DayCheck();
    }

    /// <summary>Posts again, with a fresh expiry, every registered mail not received yet.</summary>
    public void checkAlreadyHasMail()
    {
        foreach (MailObjectClient entry in RewardFGFData.mailIds)
        {
            if (entry.isReceive) continue;
            string[] parts = entry.mailId.Split('_');
            if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int number)) continue;
            MailObject? mail = parts[0] switch
            {
                rewardfor7day when number < RewardFGFData.rewardSort7Day.Length => makeMailObject(number),
                rewardForQuest when number < RewardFGFData.rewardQuestNum.Length => makeQuestMailObject(RewardFGFData.rewardQuestNum[number]),
                _ => null,
            };
            if (mail != null) Post(mail);
        }
    }

    /// <summary>
    /// The first start sends the day-0 gift and notes the time; a later start sends the gift of every day up to
    /// the sixth whose UTC+9 midnight has passed since, each once.
    /// </summary>
    public void RewardFor7DayCheck()
    {
        long now = MainController.currentTimeStamp;
        if (RewardFGFData.firstSend7RewardTime <= 0)
        {
            RewardFGFData.firstSend7RewardTime = now;
            SendOnce(makeMailObject(0));
            return;
        }
        int count = DateTimeCheck.DayCount(RewardFGFData.firstSend7RewardTime, now);
        for (int day = 1; day < RewardFGFData.rewardSort7Day.Length && day <= count; day++)
            SendOnce(makeMailObject(day));
    }

    /// <summary>A new main quest has been set up: at a milestone its gift is posted once, with a toast.</summary>
    public virtual void checkAndSendQuestReward(int questnum)
    {
        if (questnum > lastQuestWithMilestone) return;
        if (makeQuestMailObject(questnum) is not { } mail) return;
        if (!RewardFGFData.addMailId(mail.mailId)) return;
        Post(mail);
        UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rewardForQuest));
    }

    /// <summary>The first-week gift of a day 0 to 6.</summary>
    public MailObject makeMailObject(int day)
    {
        var mail = NewMail(sb.apend(rewardfor7day, "_", day.ToString(CultureInfo.InvariantCulture)),
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rewardFirstWeek, day + 1),
            RewardFGFData.rewardSort7Day[day], RewardFGFData.rewardAmount7Day[day]);
        mail.receiveItemCallback = day == 0 ? PlayFirstDayTalk : NoTalk;
        return mail;
    }

    /// <summary>The milestone gift of a quest number, or none when the number is no milestone.</summary>
    public MailObject? makeQuestMailObject(int questNum)
    {
        int k = Array.IndexOf(RewardFGFData.rewardQuestNum, questNum);
        if (k < 0) return null;
        var mail = NewMail(sb.apend(rewardForQuest, "_", k.ToString(CultureInfo.InvariantCulture)),
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.rewardForQuestMail, questNum - 1),
            RewardFGFData.rewardSortQuest[k], RewardFGFData.rewardAmountQuest[k]);
        string talk = questTalks[k];
        mail.receiveItemCallback = () => TalkControl.StartTalk(TalkStringFile.defalutsTalk, talk, null);
        return mail;
    }

    private static MailObject NewMail(string mailId, string title, MailboxData.reward kind, int amount) => new()
    {
        title = title,
        rewardItem = kind,
        rewardAmount = amount,
        mailId = mailId,
        ExpireTimeStamp = MainController.currentTimeStamp + mailLifeTime,
        emotion = nameof(TalkEmotion.basic),
        talker = nameof(Talker.aide),
        isClientSend = true,
    };

    private static void SendOnce(MailObject mail)
    {
        if (RewardFGFData.addMailId(mail.mailId)) Post(mail);
    }

    private static void Post(MailObject mail) => MailboxControl.current?.SendMailFromClient(mail);

    private static void PlayFirstDayTalk() => TalkControl.StartTalk(TalkStringFile.defalutsTalk, "reward7Day", null);

    private static void NoTalk() { }
}
