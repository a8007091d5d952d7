/*
 * Checks the two text helpers other code leans on: EnumParser, which turns text into enum members
 * and counts them, and GKStringBuilder, which joins values into one string. The parser tests feed
 * names and numbers through ParseEnum and compare members. The builder tests look at the joined
 * text, at the internal block chain after many joins, and at the result under a foreign culture.
 */
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

public class EnumAndTextTests
{
    [Theory]
    [InlineData("english")]
    [InlineData("ENGLISH")]
    [InlineData("English")]
    public void ParseEnumIgnoresCase(string text) => Assert.Equal(Local.English, EnumParser.ParseEnum<Local>(text));

    /// <summary>
    /// "13" and "-1" are the nearest numbers outside Local, whose 13 members run up to 12.
    /// Enum.Parse on its own accepts such numbers as undefined values, so the rejection needs a
    /// check for membership. "1.0" and "1 2" begin with a valid number, so the whole text has to
    /// count.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("")]
    [InlineData("13")]
    [InlineData("-1")]
    [InlineData("1.0")]
    [InlineData("1 2")]
    public void ParseEnumRejectsTextsThatAreNoMember(string text) =>
        Assert.Throws<ArgumentException>(() => EnumParser.ParseEnum<Local>(text));

    [Theory]
    [InlineData("0", Local.Korean)]
    [InlineData("1", Local.English)]
    [InlineData("2", Local.Japanese)]
    [InlineData("12", Local.Russian)]
    public void ParseEnumTakesADecimalNumberAsTheMemberOfThatValue(string text, Local expected) =>
        Assert.Equal(expected, EnumParser.ParseEnum<Local>(text));

    [Fact]
    public void EnumCountCountsDeclaredMembers()
    {
        Assert.Equal(13, EnumParser.enumCount<Local>());
        Assert.Equal(20, EnumParser.enumCount<Boss>());
        Assert.Equal(22, EnumParser.enumCount<FileName>());
        Assert.Equal(33, EnumParser.enumCount<weapon>());
        Assert.Equal(21, EnumParser.enumCount<infernoSphereSort>());
    }

    /// <summary>
    /// Entry 0 is none, so the good at place p has value p + 1: with 33 weapons, HELLFIRE_WAND is
    /// the last at 32. Reordering members would shift each number parsed this way.
    /// </summary>
    [Fact]
    public void WeaponsAndArmoursStartWithNoneSoAPartsValueIsItsPlaceAmongTheGoodsPlusOne()
    {
        Assert.Equal(weapon.none, EnumParser.ParseEnum<weapon>("0"));
        Assert.Equal(weapon.old_sword, EnumParser.ParseEnum<weapon>("1"));
        Assert.Equal(32, (int)EnumParser.ParseEnum<weapon>("HELLFIRE_WAND"));
        Assert.Equal(EnumParser.enumCount<armor>(), EnumParser.enumCount<weapon>());
        Assert.Equal(infernoSphereSort.torpedo, EnumParser.ParseEnum<infernoSphereSort>("20"));
        Assert.Equal(19, (int)EnumParser.ParseEnum<infernoSphereSort>("devilSword"));
    }

    [Fact]
    public void ApendJoinsWithoutSeparatorAndForgetsThePreviousResult()
    {
        var sb = new GKStringBuilder();
        Assert.Equal("equipedPetdragon1", sb.apend("equipedPet", "dragon", "1"));
        Assert.Equal("x", sb.apend("x"));
    }

    [Fact]
    public void ManyJoinsLeaveOneBlockOfBoundedSizeBehind()
    {
        // The save store joins every numbered key with one builder for the whole run.
        var sb = new GKStringBuilder();
        // Reads a private runtime field, because StringBuilder has no public view of its chain of
        // blocks. If a runtime renamed the field, GetField would give null and the walk below
        // would fail.
        var previous = typeof(System.Text.StringBuilder).GetField("m_ChunkPrevious",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        // Ten of the thousand joins are 502 characters long, the last at i = 900, so the 99 short
        // joins after it show whether a long join leaves a large buffer behind.
        for (int i = 0; i < 1000; i++) sb.apend(i % 100 == 0 ? new string('a', 500) : "position_", "12");

        int blocks = 0;
        // Starts at the newest block and follows the links back to older ones; a count of 1 means
        // no earlier block is still held.
        for (object? block = sb.sb; block != null; block = previous.GetValue(block)) blocks++;
        Assert.Equal(1, blocks);
        Assert.True(sb.sb.Capacity <= GKStringBuilder.KeptCapacity);
    }

    [Fact]
    public void ApendOfValuesUsesInvariantTextAndMemberNames()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German text writes 1.5 as "1,5", so a join that used the thread's culture would give
            // a different string. The finally block restores the culture, as later tests may run
            // on this thread.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("dragon1.5-3", new GKStringBuilder().apend(Boss.dragon, 1.5f, -3));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }
}
