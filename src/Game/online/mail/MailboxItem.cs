using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>One row of the mailbox: the reward's picture and amount, the sender's face, the title and the time left.</summary>
public class MailboxItem : Component
{
    public UI2DSprite? ItemImage;
    public UISprite? FaceImage;
    public GKLabel? TitleLabel;
    public GKLabel? AmountLabel;
    public GKLabel? leftTimeLabel;
    public MailObject? mail;
    public int itemAmount;
    public MailboxData.reward rewardItem;
    public long _expireTimeStamp;
    public readonly string _receivePost = "receivePost";
    public readonly string _index = "index";
    public readonly GKStringBuilder sb = new();

    /// <summary>Fills the row with a mail; its time left is written now and not again while the panel stays open.</summary>
    public void SetData(MailObject mail)
    {
        this.mail = mail;
        if (TitleLabel != null) TitleLabel.text = mail.title;
        itemAmount = mail.rewardAmount;
        rewardItem = mail.rewardItem;
        _expireTimeStamp = mail.ExpireTimeStamp;
        if (AmountLabel != null) AmountLabel.text = itemAmount.ToString(CultureInfo.InvariantCulture);
        if (FaceImage != null) FaceImage.SpriteName = TalkControl.current?.GetFaceImage(Sender(mail), Emotion(mail)) ?? "";
        ExpireTimeUpdate();
        ItemImage?.SetSprite(MailboxData.ListPicture(rewardItem));
    }

    /// <summary>Writes the time left until the mail expires, never below 0.</summary>
    public void ExpireTimeUpdate()
    {
        long left = Math.Max(0, _expireTimeStamp - MainController.currentTimeStamp);
        if (leftTimeLabel != null)
            leftTimeLabel.text = sb.apend(NumberFormat.secToStringShort(left), " ",
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.leftTime));
    }

    /// <summary>
    /// The row's receive button: a server mail through the server, which names the mail by its position and its
    /// own id; a mail of the game's own through the game-flow register.
    /// </summary>
    public void ReceiveBtnClicked()
    {
        if (mail is not { } shown || MailboxControl.current is not { } box) return;
        int index = box.items.IndexOf(this);
        if (shown.isClientSend)
        {
            if (!RewardFGFData.receiveReward(shown.mailId)) return;
            MailboxData.CheckMail(MailboxData.mailObjects[index]);
            GameObject.SetActive(false);
            box.ResetScrollView();
            box.SetMailBox();
            shown.receiveItemCallback?.Invoke();
            return;
        }
        AudioSourcePool.AudioPlay(SfxEffect.newQuest);
        var fields = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [_index] = index.ToString(CultureInfo.InvariantCulture),
        };
        if (shown.serverMailId.Length > 0) fields[MailboxData.mailIdKey] = shown.serverMailId;
        WebAccess.POST(_receivePost, fields, result => ReceiveReply(result, shown), true);
    }

    // The server marked the mail it was sent, so that one is granted, wherever it stands in the list now.
    private static void ReceiveReply(WebResult result, MailObject sent)
    {
        if (result.status != WebStatus.success) return;
        var reply = ServerReply.Parse(result.results);
        if (reply.Text(WebKeys._result) == WebKeys._complete)
        {
            if (!MailboxData.mailObjects.Contains(sent)) return;
            MailboxData.CheckMail(sent);
            // The server has marked the mail received: what it paid must not wait for the next save.
            SaveData.SaveActucal();
            MailboxControl.current?.SetMailBox();
            return;
        }
        string code = reply.Text(WebKeys._resultCode);
        if (code != WebKeys._RC0014) OnlineHooks.ServerError?.Invoke(code);
    }

    private static Talker Sender(MailObject mail) =>
        mail.talker.Length > 0 && EnumParser.TryParseEnum(mail.talker, out Talker talker) ? talker : Talker.aide;

    private static TalkEmotion Emotion(MailObject mail) =>
        mail.emotion.Length > 0 && EnumParser.TryParseEnum(mail.emotion, out TalkEmotion emotion) ? emotion : TalkEmotion.basic;
}
