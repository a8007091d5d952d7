/*
 * Checks how the static tutorial flags meet the save document: what they read, what they hold on
 * to and what their setters write. One table of flags drives a reflective test that takes each
 * flag through a direct change to the document, its setter and the skip switch, and two further
 * tests cover a held true and the inferno talk count. Flag values outlive a single read, so the
 * constructor starts a fresh CoreWorld for each case, and the flag test resets all statics between
 * its stages.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Game.Tests.Core;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Tutorial;

/// <summary>The saved tutorial flags: where each is kept, what the skip switch makes it read, what its setter keeps.</summary>
public sealed class TutorialDataTests : StaticStateTest
{
    /// <summary>
    /// Names for the table's two bool columns, so that a row reads as words: Skipped or Kept fills
    /// the third, Once or AsGiven the fourth.
    /// </summary>
    private const bool Skipped = true, Kept = false, Once = true, AsGiven = false;

    public TutorialDataTests() => new CoreWorld().Start();

    // Property, save key, whether the skip switch makes it read true, whether its setter keeps true whatever it is given.
    public static TheoryData<string, string, bool, bool> Flags() => new()
    {
        { nameof(TutorialData.skinTutorialEnd), "skinTutorialEnd", Kept, AsGiven },
        { nameof(TutorialData.bossRevive), "bossRevive", Skipped, AsGiven },
        { nameof(TutorialData.sendEmail), "sendEmail", Kept, AsGiven },
        { nameof(TutorialData.reviewRequest), "reviewRequest", Kept, AsGiven },
        { nameof(TutorialData.useHelp), "useHelp", Kept, AsGiven },
        { nameof(TutorialData.martInsdie), "martInside", Skipped, AsGiven },
        { nameof(TutorialData.bossHeal), "bossHeal", Skipped, Once },
        { nameof(TutorialData.dungeonBattle), "dungeonBattle", Skipped, Once },
        { nameof(TutorialData.martExplain), "martExplain", Skipped, Once },
        { nameof(TutorialData.inventoryExplain), "inventoryExplain", Skipped, AsGiven },
        { nameof(TutorialData.infernoSphereExplain), "infernoSphereExplain", Skipped, Once },
        { nameof(TutorialData.tradeExplain), "tradeExplain", Kept, Once },
        { nameof(TutorialData.superHeroesExplain), "superHeroesExplain", Skipped, AsGiven },
        { nameof(TutorialData.antiqueExplain), "antiqueExplain", Skipped, AsGiven },
        { nameof(TutorialData.SaleExplain), "saleExplain", Skipped, Once },
        { nameof(TutorialData.nowSummonSebastian), "nowSummonSebastian", Skipped, Once },
        { nameof(TutorialData.bossExplain), "bossExplain", Skipped, Once },
        { nameof(TutorialData.petExplain), "petExplain", Skipped, AsGiven },
        { nameof(TutorialData.petEvolution), "petEvolution", Skipped, AsGiven },
        { nameof(TutorialData.petSkillChange), "petSkillChange", Skipped, Once },
        { nameof(TutorialData.shopExplain), "shopExplain", Skipped, Once },
        { nameof(TutorialData.mrVederStatExplain), "mrVederStatExplain", Skipped, AsGiven },
        { nameof(TutorialData.bossSummonExplain), "bossSummonExplain", Skipped, AsGiven },
        { nameof(TutorialData.bossDieExplain), "bossDieExplain", Skipped, Once },
        { nameof(TutorialData.superHeroLose), "superHeroLose", Skipped, Once },
        { nameof(TutorialData.petEquipExplain), "petEquipExplain", Skipped, Once },
        { nameof(TutorialData.petRegionExplain), "petRegionExplain", Skipped, AsGiven },
        { nameof(TutorialData.bossLvUpExplain), "bossLvUpExplain", Skipped, AsGiven },
    };

    /// <summary>
    /// Rows pass names taken with nameof, so renaming a property breaks the build instead of giving
    /// null here.
    /// </summary>
    private static PropertyInfo Flag(string name) => typeof(TutorialData).GetProperty(name, BindingFlags.Public | BindingFlags.Static)!;

    /// <summary>
    /// Looks at the document's own text, past any value TutorialData holds, and gives null when the
    /// category or the key is absent.
    /// </summary>
    private static string? Stored(string key) => SaveData.data[TutorialData.category]?[key]?.SavedText();

    [Theory]
    [MemberData(nameof(Flags))]
    public void AFlagReadsItsKeyAndKeepsWhatItsKindKeeps(string name, string key, bool skipped, bool once)
    {
        PropertyInfo flag = Flag(name);

        Assert.False((bool)flag.GetValue(null)!);
        // A false read is read again: a value the document gets later is seen.
        SaveData.setBool(TutorialData.category, key, true);
        Assert.True((bool)flag.GetValue(null)!);

        // The true just read may be held by now, so the setter is tried only after the statics are
        // cleared and a new world is started.
        StaticResets.ResetAll();
        new CoreWorld().Start();
        flag.SetValue(null, false);
        // A Once flag turns even false into true: bossHeal given false stores "True", while
        // sendEmail given false stores "False".
        Assert.Equal(once ? "True" : "False", Stored(key));
        Assert.Equal(once, (bool)flag.GetValue(null)!);
        flag.SetValue(null, true);
        Assert.Equal("True", Stored(key));

        StaticResets.ResetAll();
        new CoreWorld().Start();
        TutorialData.tutorialSkip = true;
        Assert.Equal(skipped, (bool)flag.GetValue(null)!);
        // The switch changes the answer only. Reading under it writes nothing, so the category is
        // still absent from the document.
        Assert.Null(SaveData.data[TutorialData.category]);
    }

    [Fact]
    public void ACachedTrueIsNotReadAgain()
    {
        // The setter leaves true in memory, so the false put straight into the document on the
        // next step goes unseen.
        TutorialData.reviewRequest = true;
        SaveData.setBool(TutorialData.category, "reviewRequest", false);

        Assert.True(TutorialData.reviewRequest);
    }

    [Theory]
    [InlineData(false, null, 0)]
    [InlineData(false, "2", 2)]
    [InlineData(true, "1", 3)]
    public void TheInfernoTalkCountIsReadOnceAndReadsAllPlayedWhenSkipped(bool skip, string? stored, int reads)
    {
        // The stored count must be in place before the first read, because that read fixes the
        // value.
        if (stored != null) SaveData.data[TutorialData.category] = new JsonObject { ["infernoChargeCount"] = stored };
        TutorialData.tutorialSkip = skip;

        // Without a stored count the answer is 0, a stored "2" gives 2, and the skip switch gives
        // 3 even though "1" is stored.
        Assert.Equal(reads, TutorialData.infernoChargeCount);
        // A direct change to the document is not picked up, not even after a first read of 0,
        // whereas a flag that read false is read again.
        SaveData.setInt(TutorialData.category, "infernoChargeCount", 1);
        Assert.Equal(reads, TutorialData.infernoChargeCount);

        TutorialData.tutorialSkip = false;
        // The setter does replace the held count, and writes it through to the document as text.
        TutorialData.infernoChargeCount = 2;
        Assert.Equal(2, TutorialData.infernoChargeCount);
        Assert.Equal("2", Stored("infernoChargeCount"));
    }
}
