using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>
/// The one hook every subsystem reports quest progress to, by quest kind. The main quest line and the daily
/// quests that take the reports hang off it.
/// </summary>
public partial class QuestControl : Component
{
    /// <summary>The one quest controller of the scene.</summary>
    public static QuestControl? current;

    static QuestControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The quest line is loaded; it has nothing to load yet.</summary>
    public virtual bool isInit => true;

    /// <summary>The boss the current main quest asks to summon, or null; there is no main quest yet.</summary>
    public virtual Boss? summonQuestBoss => null;

    /// <summary>Adds progress of a kind, without the owner-boss test.</summary>
    public virtual void addQuestValue(questSort sort, int value) { }

    /// <summary>Sets the progress of a kind, without the owner-boss test.</summary>
    public virtual void setQuestValue(questSort sort, int value) { }

    /// <summary>Sets the progress of a kind for the quests whose boss is empty or the owner.</summary>
    public virtual void setQuestValue(Boss owner, questSort sort, int value) { }

    /// <summary>Adds progress of a kind for <paramref name="owner"/>; there is no quest line yet.</summary>
    public virtual void addQuestValue(Boss owner, questSort sort, int value) { }

    /// <summary>A dungeon item of <paramref name="kind"/> was used from the dungeon; there is no quest line yet.</summary>
    public virtual void addQuestDungeonItem(itemSort kind) { }

    /// <summary>Completes the main quest when its goal is reached; there is no main quest yet.</summary>
    public virtual void CompleteBtnClicked() { }
}
