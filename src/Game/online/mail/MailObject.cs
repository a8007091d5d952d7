namespace RizurMart.Online;

/// <summary>One reward mail of the mailbox: a server mail of the login reply or a mail the game itself posts.</summary>
public class MailObject
{
    /// <summary>The title as shown, plain text.</summary>
    public string title = "";
    public MailboxData.reward rewardItem;
    public int rewardAmount;
    /// <summary>The mail's id inside the mailbox, by which the list finds it.</summary>
    public string mailId = "";
    /// <summary>
    /// The server's own id of a server mail, sent back when it is received so that the server marks the very
    /// mail the device grants; empty for the game's own mails and for a server that gave none.
    /// </summary>
    public string serverMailId = "";
    /// <summary>Server time in seconds at which the mail expires; only shown as the time left.</summary>
    public long ExpireTimeStamp;
    /// <summary>Member name of the sender's emotion; may be empty.</summary>
    public string emotion = "";
    /// <summary>Member name of the sender; may be empty.</summary>
    public string talker = "";
    /// <summary>True for a mail the game posted itself, false for a server mail.</summary>
    public bool isClientSend;
    /// <summary>Runs after a mail of the game's own has been received.</summary>
    public Action? receiveItemCallback;
}
