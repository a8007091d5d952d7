using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>A quiz desk on the field: where Ra Rizur stands at it and its pointing hand. A tap on it does nothing.</summary>
public class ObjectiveQuestTable : Component
{
    public Transform? MrVederPos;
    public GameObject? touchIcon;

    /// <summary>The desk's own tap; the quiz takes taps through its controller.</summary>
    public void TableTouched() { }
}
