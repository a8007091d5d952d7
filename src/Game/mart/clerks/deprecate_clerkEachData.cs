using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;

// The older clerk screens and the saves name this record so.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>
/// Least form of the saved record of one clerk of the older counter line, read and written straight through
/// the save document: what the roster screens read. The hero-queue selling replaces it with the full record.
/// </summary>
public class deprecate_clerkEachData : Component
{
    public const string category = "clerkEachData";

    /// <summary>The clerk's id, set in the scene.</summary>
    public int clerkId;

    public int needExp => 1;
    public int nextLvExp => 1;

    public Action? newClerkDeployAction, LvUpAction, LvUpAction_info, GradeUpAction, GradeUpAction_info,
        expChangeAction, expChangeAction_info;

    private string Key => clerkId.ToString(CultureInfo.InvariantCulture);

    public int clerksLv { get => SaveData.getInt(category, "clerksLv", Key); set => SaveData.setInt(category, "clerksLv", Key, value); }

    /// <summary>The grade 1-4 (C, B, A, S).</summary>
    public int clerkGrade { get => SaveData.getInt(category, "clerkGrade", Key); set => SaveData.setInt(category, "clerkGrade", Key, value); }

    public int clerksExp => SaveData.getInt(category, "clerksExp", Key);

    /// <summary>The skills' text keys in the default texts; empty = none.</summary>
    public string skill1Key { get => SaveData.getString(category, "skill1Key", Key); set => SaveData.setString(category, "skill1Key", Key, value); }
    public string skill2Key { get => SaveData.getString(category, "skill2Key", Key); set => SaveData.setString(category, "skill2Key", Key, value); }
    public string skill3Key { get => SaveData.getString(category, "skill3Key", Key); set => SaveData.setString(category, "skill3Key", Key, value); }

    /// <summary>The skills' values, the {0} of their texts.</summary>
    public int skill1Value { get => SaveData.getInt(category, "skill1Value", Key); set => SaveData.setInt(category, "skill1Value", Key, value); }
    public int skill2Value { get => SaveData.getInt(category, "skill2Value", Key); set => SaveData.setInt(category, "skill2Value", Key, value); }
    public int skill3Value { get => SaveData.getInt(category, "skill3Value", Key); set => SaveData.setInt(category, "skill3Value", Key, value); }

    /// <summary>One level up; a clerk at level 0 is new, so its screens hear of a deployment instead.</summary>
    public void clerkLvUp(int extraExp)
    {
        _ = extraExp;
        int old = clerksLv;
        clerksLv = old + 1;
        if (old != 0)
        {
            LvUpAction?.Invoke();
            LvUpAction_info?.Invoke();
        }
        else newClerkDeployAction?.Invoke();
    }

    /// <summary>One grade up, back to level 1.</summary>
    public void clerkGradeUp(int extraExp)
    {
        _ = extraExp;
        clerkGrade += 1;
        clerksLv = 1;
        GradeUpAction?.Invoke();
        GradeUpAction_info?.Invoke();
    }
}
