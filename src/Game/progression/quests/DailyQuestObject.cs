using RizurMart.Core;

namespace RizurMart.Progression;

/// <summary>Where a daily quest stands.</summary>
public enum DailyQuestStatus { progress = 0, readyToComplete = 1, complete = 2 }

/// <summary>One of the three daily quests; its status and progress write themselves into the record.</summary>
public sealed class DailyQuestObject
{
    /// <summary>The slot: 0 = a, 1 = b, 2 = c.</summary>
    public int questNum;
    public questSort sort;
    /// <summary>Empty, or the member name of the owner boss.</summary>
    public string Owner = "";
    /// <summary>The owner boss, meaningful when <see cref="Owner"/> is not empty.</summary>
    public Boss OwnerBoss;
    /// <summary>The target.</summary>
    public int questValue;
    /// <summary>"fairystone", "herosoul" or "petCoinB".</summary>
    public string reward = "";
    public int rewardCount;

    private DailyQuestStatus _status;
    private int _currentValue;

    /// <summary>The status; a set also stores it.</summary>
    public DailyQuestStatus status
    {
        get => _status;
        set
        {
            _status = value;
            DailyQuestData.setStatus(questNum, value);
        }
    }

    /// <summary>
    /// The progress. While in progress a value reaching the target stops at it, makes the quest ready and
    /// lights the quest badge, and a changed progress is stored; a ready or claimed quest keeps its target.
    /// </summary>
    public int currentValue
    {
        get => _currentValue;
        set
        {
            if (_status != DailyQuestStatus.progress)
            {
                _currentValue = questValue;
                return;
            }
            int before = _currentValue;
            _currentValue = value;
            if (value >= questValue)
            {
                _currentValue = questValue;
                status = DailyQuestStatus.readyToComplete;
                QuestControl.current?.checkAndSetBadge();
            }
            // A report that leaves the progress as it is writes nothing.
            if (_currentValue != before) DailyQuestData.setCurrentValue(questNum, _currentValue);
        }
    }
}
