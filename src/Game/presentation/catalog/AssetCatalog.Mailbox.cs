namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The mailbox: its button's envelope, the rows of the mails and the plate under a reward. Each stands on its centre.</summary>
    public static class Mailbox
    {
        public const string Sheet = "mailbox";
        /// <summary>The envelope on the mailbox button.</summary>
        public const string Envelope = "mailbox_envelope";
        /// <summary>A mail's row (sliced).</summary>
        public const string Row = "mailbox_row";
        /// <summary>The plate a mail's reward picture stands on.</summary>
        public const string RewardPlate = "mailbox_reward_plate";
    }
}
