namespace RizurMart.Online;

/// <summary>The settings panel and the links it owns.</summary>
public static class SettingControl
{
    /// <summary>Opens the game's store page for a review; there is no store page on this platform yet.</summary>
    public static void gotoReview() { }
}
