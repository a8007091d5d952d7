namespace RizurMart.Core;

/// <summary>The quiz files; a member's name completes the resource name "Objective_{name}".</summary>
public enum ObjectiveQuestFile
{
    objectiveQuest,
}
