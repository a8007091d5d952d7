using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;

// The older clerk screens and the saves name this record so.
#pragma warning disable CS8981, CA1707
namespace RizurMart.Mart;

/// <summary>
/// The saved record of one clerk of the older counter line: level, grade C-S (1-4), experience and three
/// skills. Each value is saved under its own name as the sub-category, with the decimal clerk id as the key.
/// Screens set the actions to hear of changes; an absent action is skipped.
/// </summary>
public class deprecate_clerkEachData : Component
{
    public const string category = "clerkEachData";
    public const string clerksLvKey = "clerksLv";
    public const string clerkGradeKey = "clerkGrade";
    public const string clerksExpKey = "clerksExp";
    public const string tempExpKey = "tempExp";
    public const string sellpassedTimeKey = "sellpassedTime";
    public const string skill1KeyKey = "skill1Key", skill2KeyKey = "skill2Key", skill3KeyKey = "skill3Key";
    public const string skill1ValueKey = "skill1Value", skill2ValueKey = "skill2Value", skill3ValueKey = "skill3Value";

    /// <summary>The clerk's id, set in the scene.</summary>
    public int clerkId;

    /// <summary>Seconds per purchase at the counter; nothing sets it.</summary>
    public float speed => -1f;
    /// <summary>The gold bonus; nothing sets it.</summary>
    public float addedGold => -1f;
    public int needExp => 1;
    public int nextLvExp => 1;
    /// <summary>The level table's node; nothing fills it.</summary>
    public JsonNode? lvData;
    /// <summary>An experience animation runs.</summary>
    public bool nowExpUp;
    /// <summary>Experience gains that came while an animation ran.</summary>
    public int addExpCount;

    public Action? newClerkDeployAction, LvUpAction, LvUpAction_info, GradeUpAction, GradeUpAction_info,
        expChangeAction, expChangeAction_info;

    private Saved<int>? _lv, _grade, _exp, _skill1Value, _skill2Value, _skill3Value;
    private Saved<float>? _sellpassedTime;
    private Saved<string>? _skill1Key, _skill2Key, _skill3Key;
    private string? _key;

    private string Key => _key ??= clerkId.ToString(CultureInfo.InvariantCulture);

    // Each value's cache is made at its first use, once the scene has set the clerk id.
    private Saved<int> Lv => _lv ??= Saved.Int(category, clerksLvKey, Key, LoadLv);
    private Saved<int> Grade => _grade ??= Saved.Int(category, clerkGradeKey, Key, LoadGrade);
    private Saved<int> Exp => _exp ??= Saved.Int(category, clerksExpKey, Key);
    private Saved<float> PassedTime => _sellpassedTime ??= Saved.Float(category, sellpassedTimeKey, Key);
    private Saved<string> Skill1Key => _skill1Key ??= Saved.Text(category, skill1KeyKey, Key);
    private Saved<string> Skill2Key => _skill2Key ??= Saved.Text(category, skill2KeyKey, Key);
    private Saved<string> Skill3Key => _skill3Key ??= Saved.Text(category, skill3KeyKey, Key);
    private Saved<int> Skill1Value => _skill1Value ??= Saved.Int(category, skill1ValueKey, Key);
    private Saved<int> Skill2Value => _skill2Value ??= Saved.Int(category, skill2ValueKey, Key);
    private Saved<int> Skill3Value => _skill3Value ??= Saved.Int(category, skill3ValueKey, Key);

    private int LoadLv(int stored)
    {
        if (clerkId != 0 || stored != 0) return stored;
        SaveData.setInt(category, clerksLvKey, Key, 1);
        return 1;
    }

    private int LoadGrade(int stored)
    {
        if (stored != 0 || clerksLv <= 0) return stored;
        SaveData.setInt(category, clerkGradeKey, Key, 1);
        return 1;
    }

    /// <summary>The level; clerk 0 starts at level 1 (saved at its first read).</summary>
    public int clerksLv { get => Lv.Value; set => Lv.Value = value; }

    /// <summary>The grade 1-4 (C, B, A, S); a stored 0 becomes 1 (saved) once the clerk has a level.</summary>
    public int clerkGrade { get => Grade.Value; set => Grade.Value = value; }

    /// <summary>The experience; nothing writes it.</summary>
    public int clerksExp => Exp.Value;

    /// <summary>The experience pending during the animation, read and written straight through.</summary>
    public int tempExp
    {
        get => SaveData.getInt(category, tempExpKey, Key);
        set => SaveData.setInt(category, tempExpKey, Key, value);
    }

    /// <summary>Seconds passed in a sale.</summary>
    public float sellpassedTime { get => PassedTime.Value; set => PassedTime.Value = value; }

    /// <summary>The skills' text keys in the default texts; empty = none.</summary>
    public string skill1Key { get => Skill1Key.Value; set => Skill1Key.Value = value; }
    public string skill2Key { get => Skill2Key.Value; set => Skill2Key.Value = value; }
    public string skill3Key { get => Skill3Key.Value; set => Skill3Key.Value = value; }

    /// <summary>The skills' values, the {0} of their texts.</summary>
    public int skill1Value { get => Skill1Value.Value; set => Skill1Value.Value = value; }
    public int skill2Value { get => Skill2Value.Value; set => Skill2Value.Value = value; }
    public int skill3Value { get => Skill3Value.Value; set => Skill3Value.Value = value; }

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

    /// <summary>No skills, level 1, grade C.</summary>
    public void ResetLv()
    {
        skill1Key = skill2Key = skill3Key = "";
        skill1Value = skill2Value = skill3Value = 0;
        clerksLv = 1;
        clerkGrade = 1;
    }

    /// <summary>
    /// Animates the experience up by <paramref name="count"/> over 0.5 s; a gain during a running animation
    /// is kept in "tempExp" and animated once the running one ends.
    /// </summary>
    public void setClerkExpWithTween(int count)
    {
        int from = clerksExp;
        int to = from + count;
        tempExp = to;
        tempExp = nowExpUp ? tempExp + count : to;
        ExpTween(from, to, 0.5f);
    }

    private void ExpTween(int from, int to, float time)
    {
        if (nowExpUp)
        {
            addExpCount += 1;
            return;
        }
        nowExpUp = true;
        float value = from;
        FluentTweens.FloatTo(Scene, this, () => value, v => value = v, to, time)
            .SetEase(Ease.Linear).OnUpdate(setMarbleExp).OnComplete(setMarbleExpEnd);
    }

    /// <summary>Each step of the experience animation; the screens draw nothing for it.</summary>
    public void setMarbleExp() { }

    /// <summary>The animation ended: the pending gains animate next, else "tempExp" is cleared.</summary>
    public void setMarbleExpEnd()
    {
        nowExpUp = false;
        if (addExpCount <= 0)
        {
            tempExp = 0;
            return;
        }
        addExpCount = 0;
        ExpTween(clerksExp, tempExp, 1.5f);
    }

    /// <summary>Reads the experience and changes nothing.</summary>
    public void addClerksExp(int addedValue)
    {
        _ = addedValue;
        _ = clerksExp;
    }

    /// <summary>Does nothing.</summary>
    public void setClerksExp() { }

    /// <summary>Does nothing.</summary>
    public void checkAndSetTempExp() { }

    /// <summary>Does nothing.</summary>
    public void useExpMarble() { }

    /// <summary>Does nothing.</summary>
    public void GetSkill() { }
}
