namespace RizurMart.Core;

/// <summary>The positions of the eight elements of one quiz entry, in file order.</summary>
public enum ObjectiveQuestKey
{
    question, answer1, answer2, answer3, answer4, correct, reward, reward_count,
}
