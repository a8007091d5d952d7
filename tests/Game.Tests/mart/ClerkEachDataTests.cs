/*
 * Checks the per-clerk record component, whose properties read and write the static SaveData.data
 * under clerkEachData, then the value's name, then the clerk id. Each test starts from an empty
 * save, attaches records to a scene of its own, and compares the properties with the stored text.
 * The later tests cover the reset, the callbacks for level and grade, and an experience gain that
 * arrives while the previous one is still being animated.
 */
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Game.Tests.Mart;

public sealed class ClerkEachDataTests : StaticStateTest
{
    private readonly Scene _scene = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees values saved by another.
    /// </summary>
    public ClerkEachDataTests() => SaveData.data = new JsonObject();

    /// <summary>
    /// The id must be set before a value is used, because it is the key under which the record's
    /// values are stored.
    /// </summary>
    private deprecate_clerkEachData Record(int clerkId)
    {
        var record = _scene.CreateObject("Clerk" + clerkId).AddComponent<deprecate_clerkEachData>();
        record.clerkId = clerkId;
        return record;
    }

    /// <summary>
    /// Reads the JSON directly, so a wrong getter cannot hide a wrong setter. The result is null
    /// when any level of the path is missing.
    /// </summary>
    private static string? Stored(string valueName, string clerkId) => SaveData.data["clerkEachData"]?[valueName]?[clerkId]?.SavedText();

    /// <summary>
    /// Reading clerk 0 writes its starting level and grade into the save, while reading clerk 7
    /// gives zeros and leaves no entry. The exact JSON proves both.
    /// </summary>
    [Fact]
    public void AFreshSaveStartsClerkZeroAtLevelOneGradeCAndEveryOtherClerkAtNothing()
    {
        var first = Record(0);
        var other = Record(7);

        Assert.Equal((1, 1), (first.clerksLv, first.clerkGrade));
        Assert.Equal((0, 0), (other.clerksLv, other.clerkGrade));
        Assert.Equal("""{"clerkEachData":{"clerksLv":{"0":"1"},"clerkGrade":{"0":"1"}}}""", SaveData.data.ToJsonString());
    }

    /// <summary>
    /// Each row holds the key expected in the save, a write through the property, and the text it
    /// should leave. Numbers are saved as text too, with a point in 1.5.
    /// </summary>
    public static TheoryData<string, Action<deprecate_clerkEachData>, string> Values => new()
    {
        { "clerksLv", r => r.clerksLv = 5, "5" },
        { "clerkGrade", r => r.clerkGrade = 3, "3" },
        { "tempExp", r => r.tempExp = 40, "40" },
        { "sellpassedTime", r => r.sellpassedTime = 1.5f, "1.5" },
        { "skill1Key", r => r.skill1Key = "sellSpeed", "sellSpeed" },
        { "skill2Key", r => r.skill2Key = "priceUp", "priceUp" },
        { "skill3Key", r => r.skill3Key = "name", "name" },
        { "skill1Value", r => r.skill1Value = 11, "11" },
        { "skill2Value", r => r.skill2Value = 12, "12" },
        { "skill3Value", r => r.skill3Value = 13, "13" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void EachValueIsSavedUnderItsNameWithTheClerkIdAsTheKey(string valueName, Action<deprecate_clerkEachData> write, string text)
    {
        write(Record(12));

        Assert.Equal(text, Stored(valueName, "12"));
        // One write must create one value name only, so setting a property may not store defaults
        // for the others.
        Assert.Equal(valueName, Assert.Single(SaveData.data["clerkEachData"]!.AsObject()).Key);
    }

    [Fact]
    public void TheExperienceIsReadFromItsKeyAndTheResetClearsTheSkills()
    {
        // Puts the experience straight into the save, so the property has to find it under
        // clerksExp.
        SaveData.setInt("clerkEachData", "clerksExp", "3", 70);
        var record = Record(3);
        record.skill2Key = "priceUp";
        record.skill2Value = 9;
        record.clerkGrade = 4;
        var told = new List<string>();
        record.GradeUpAction = () => told.Add("grade");
        record.newClerkDeployAction = () => told.Add("new");
        record.LvUpAction = () => told.Add("lv");

        Assert.Equal(70, record.clerksExp);
        record.ResetLv();
        record.clerkLvUp(0);
        record.clerkGradeUp(0);

        // Read after the reset, level up and grade up have all run, so level 1 and grade 2 are
        // their combined result. The grade of 4 set earlier does not survive, and the cleared
        // skill is stored as empty text.
        Assert.Equal(("", 0, 1, 2), (record.skill2Key, record.skill2Value, record.clerksLv, record.clerkGrade));
        Assert.Equal("", Stored("skill2Key", "3"));
        Assert.Equal(["lv", "grade"], told);

        // A clerk at level 0 is new: its first level up tells the deployment instead.
        var fresh = Record(4);
        fresh.newClerkDeployAction = () => told.Add("new");
        fresh.clerkLvUp(0);
        // The list is shared with the first half, where the last entry was "grade", so this entry
        // can only come from the new clerk's level up.
        Assert.Equal("new", told[^1]);
    }

    [Fact]
    public void AGainDuringTheExperienceAnimationIsKeptAndAnimatedWhenItEnds()
    {
        var record = Record(1);
        _scene.Begin();

        record.setClerkExpWithTween(5);
        Assert.True(record.nowExpUp);
        Assert.Equal(5, record.tempExp);
        // The first animation is still running, so this gain is queued: addExpCount rises to 1,
        // and tempExp holds both gains, 5 + 5.
        record.setClerkExpWithTween(5);
        Assert.Equal(1, record.addExpCount);
        Assert.Equal(10, record.tempExp);

        // 0.6 seconds is enough to end the first animation and start the queued one. The queue is
        // empty again, but nowExpUp stays true and tempExp keeps the full 10.
        for (int i = 0; i < 12; i++) _scene.Step(0.05);
        Assert.True(record.nowExpUp);
        Assert.Equal(0, record.addExpCount);
        Assert.Equal(10, record.tempExp);

        // Another 1.6 seconds ends the second animation, and only then is tempExp cleared.
        for (int i = 0; i < 32; i++) _scene.Step(0.05);
        Assert.False(record.nowExpUp);
        Assert.Equal(0, record.tempExp);
    }
}
