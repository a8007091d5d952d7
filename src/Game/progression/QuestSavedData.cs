using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>The main quest line's saved place. The quest line is not here yet: the player counts as on the first quest.</summary>
public static partial class QuestSavedData
{
    static QuestSavedData() => StaticResets.Register(static () => currentQuestNum = 1);

    /// <summary>The number of the main quest the player is on.</summary>
    public static int currentQuestNum { get; internal set; } = 1;
}
