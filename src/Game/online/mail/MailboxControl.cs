using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>The mailbox panel: its rows, the receive-all button and the new-mail badge of its button.</summary>
public class MailboxControl : UIPanelBack
{
    /// <summary>The one mailbox of the scene.</summary>
    public static MailboxControl? current;

    static MailboxControl() => StaticResets.Register(static () => current = null);

    /// <summary>The new-mail mark of the mailbox button.</summary>
    public GameObject? badge;
    /// <summary>The rows made so far, reused by position.</summary>
    public readonly List<MailboxItem> items = new();
    /// <summary>Makes a new row.</summary>
    public Template? itemTemplate;
    public UIGrid? grid;
    public UIScrollView? scrollView;
    public readonly string _receiveAllPost = "receiveAllPost";

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Switches the mailbox button's badge and lets the side button list follow it.</summary>
    public static void SetBadge(bool on)
    {
        current?.badge?.SetActive(on);
        BtnContainerControl.current?.CheckAndShowBadge();
    }

    /// <summary>
    /// Puts a mail of the game's own into the mailbox, unless a mail of its id is listed. An open panel shows it
    /// the next time it opens.
    /// </summary>
    public void SendMailFromClient(MailObject mailObject)
    {
        mailObject.isClientSend = true;
        if (MailboxData.hasMailIdIn_mailObjects(mailObject.mailId)) return;
        SetBadge(true);
        MailboxData.mailObjects.Add(mailObject);
    }

    /// <summary>The mailbox button: opens the panel, or closes it when it is open.</summary>
    public void Show()
    {
        if (GameData.isBan)
        {
            OnlineHooks.AbnomalPlayer?.Invoke();
            return;
        }
        if (NowThisPanelShow)
        {
            HideUI();
            return;
        }
        ShowUI(null);
        SetMailBox();
    }

    /// <summary>
    /// The receive-all button. The server confirms the server mails; the game's own mails need no server, so
    /// with none of the server's listed they are received at once, and also when the server finds nothing to
    /// confirm.
    /// </summary>
    public void AllMailRewardReceiveBtnClicked()
    {
        if (GameData.isBan)
        {
            OnlineHooks.AbnomalPlayer?.Invoke();
            return;
        }
        AudioSourcePool.AudioPlay(SfxEffect.newQuest);
        if (!MailboxData.hasServerMail())
        {
            MailboxData.checkClientMails();
            SetMailBox();
            return;
        }
        var fields = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        WebAccess.POST(_receiveAllPost, fields, ReceiveAllReply, true);
    }

    /// <summary>Refills the rows from the list and sets the badge by whether a mail is left.</summary>
    public void SetMailBox()
    {
        var mails = MailboxData.mailObjects;
        var parent = grid?.Transform ?? Transform;
        int shown = 0;
        for (; shown < mails.Count; shown++)
        {
            if (UICellList.Show(items, shown, itemTemplate, parent) is not { } row) break;
            row.SetData(mails[shown]);
        }
        UICellList.HideFrom(items, shown);
        SetBadge(mails.Count > 0);
        ResetScrollView();
    }

    /// <summary>Lays the rows out again and moves the list back to its start.</summary>
    public void ResetScrollView()
    {
        grid?.Reposition();
        scrollView?.ResetPosition();
    }

    private void ReceiveAllReply(WebResult result)
    {
        if (result.status != WebStatus.success) return;
        var reply = ServerReply.Parse(result.results);
        if (reply.Text(WebKeys._result) == WebKeys._complete)
        {
            MailboxData.checkAllMails();
            // The server has marked the mails received: what they paid must not wait for the next save.
            SaveData.SaveActucal();
            SetMailBox();
            return;
        }
        string code = reply.Text(WebKeys._resultCode);
        if (code == WebKeys._RC0015)
        {
            MailboxData.checkClientMails();
            SetMailBox();
            return;
        }
        OnlineHooks.ServerError?.Invoke(code);
    }
}
