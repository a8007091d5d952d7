using RizurMart.ArtGen.Mailbox;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>The "mailbox" sheet: "mailbox_envelope", the sliced "mailbox_row" and "mailbox_reward_plate", on their centre.</summary>
public static class MailboxSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("mailbox");
        sheet.Add("mailbox_envelope", MailboxPainter.EnvelopeW, MailboxPainter.EnvelopeH, MailboxPainter.Envelope, outline: 3.5f);
        sheet.Add("mailbox_row", 96, 64, MailboxPainter.Row, border: [22, 22, 22, 22]);
        sheet.Add("mailbox_reward_plate", 80, 80, MailboxPainter.RewardPlate, outline: 3f);
        return sheet;
    }
}
