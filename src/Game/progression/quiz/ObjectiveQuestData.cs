using RizurMart.Core;

namespace RizurMart.Progression;

/// <summary>The quiz's saved progress: the number of the next question to ask.</summary>
public partial class ObjectiveQuestData : DataBase
{
    public const string category = "ObjectiveQuestData";
    public const string currentQuestionNumKey = "currentQuestionNum_key";

    private static readonly Saved<int> _currentQuestionNum = Saved.Int(category, currentQuestionNumKey);

    static ObjectiveQuestData() => Engine.StaticResets.Register(static () => _currentQuestionNum.Reset());

    /// <summary>The next question, from 1; a save that holds none starts at question 1 and keeps it at once.</summary>
    public static int currentQuestionNum
    {
        get
        {
            int num = _currentQuestionNum.Value;
            if (num != 0) return num;
            _currentQuestionNum.Value = 1;
            return 1;
        }
        set => _currentQuestionNum.Value = value;
    }
}
