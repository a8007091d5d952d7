namespace RizurMart.Core;

/// <summary>
/// The few services of the presentation layer and the main screen that the core records call. They are set
/// when the scene is assembled; until then a call does nothing, so the records also run headless.
/// </summary>
public static class CoreHooks
{
    /// <summary>Silences (true) or resumes (false) the music at once.</summary>
    public static Action<bool>? musicOnOff;

    /// <summary>
    /// Shows the message box with no title, one OK button and no action; the text is the key of the string
    /// file "defaults", formatted with the argument as {0} when one is given.
    /// </summary>
    public static Action<string, string?>? showDefaultsMessage;

    /// <summary>Refreshes the main screen's shop-name label.</summary>
    public static Action? refreshUserNameLabel;

    /// <summary>Adds the amount to the progress of the quests of that kind.</summary>
    public static Action<questSort, int>? addQuestValue;

    /// <summary>Sets the progress of the quests of that kind to the count.</summary>
    public static Action<questSort, int>? setQuestValue;

    /// <summary>The first boss has died: its owner may explain reviving.</summary>
    public static Action? firstBossDeath;

    static CoreHooks() => RizurMart.Engine.StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        musicOnOff = null;
        showDefaultsMessage = null;
        refreshUserNameLabel = null;
        addQuestValue = setQuestValue = null;
        firstBossDeath = null;
    }
}
