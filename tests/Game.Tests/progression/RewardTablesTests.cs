/*
 * Reads the real table files from the test output folder and checks rules that every row has to
 * keep, so a bad edit of a table fails here. The constructor points the static FileSystem at those
 * files, with documents and preferences held in memory. Both tests walk an enum rather than the
 * rows, so a value without a row is found too.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Rewards;

/// <summary>The shipped achievement and gift-box tables.</summary>
public sealed class RewardTablesTests : StaticStateTest
{
    private static readonly string ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "resources");

    public RewardTablesTests() =>
        FileSystem.Use(new MemoryDocumentsFolder(), new MemoryPreferences(), new FolderTextResources(ResourceFolder));

    /// <summary>
    /// The tables hold numbers as text. A missing column gives null, which long.Parse refuses with
    /// an exception, so a gap fails the test instead of counting as zero.
    /// </summary>
    private static long Long(JsonNode? row, string column) => long.Parse((string)row![column]!, CultureInfo.InvariantCulture);

    [Fact]
    public void EveryAchievementHasARowWhoseNeedsAreAboveZeroAndRiseAndWhoseLevelsPay()
    {
        // Sorting comes first because the loop then indexes the sorted rows by the numeric value
        // of the key.
        AchievementStaticData.sortAchievementData();
        foreach (Achievementkey key in Enum.GetValues<Achievementkey>())
        {
            var row = AchievementStaticData.sortedAchievementData[(int)key];
            Assert.NotNull(row);
            long[] needs = [Long(row, "need_lv_1"), Long(row, "need_lv_2"), Long(row, "need_lv_3")];
            Assert.True(needs[0] > 0 && needs[0] < needs[1] && needs[1] < needs[2], key.ToString());
            foreach (int lv in new[] { 1, 2, 3 })
            {
                Assert.True(Long(row, $"reward_box_lv_{lv}") > 0, $"{key} level {lv} boxes");
                // Fairystones may be zero, while the boxes above must be more than zero.
                Assert.True(Long(row, $"reward_fariy_lv_{lv}") >= 0, $"{key} level {lv} fairystones");
            }
        }
    }

    [Fact]
    public void EveryGradeCanBeDrawnAndCanFillABoxWithThreeDifferentNames()
    {
        var weights = StaticData.getData(FileName.giftBox).AsArray();
        var counts = StaticData.getData(FileName.giftBoxItemCount).AsArray();
        foreach (string grade in Enum.GetNames<GiftBoxStaticData.giftGrade>())
        {
            // Single throws on a missing grade and on a duplicate one, so each grade has exactly
            // one row in both tables.
            var row = weights.Single(r => (string?)r!["grade"] == grade);
            var count = counts.Single(r => (string?)r!["grade"] == grade);
            Assert.True(Long(row, "rate") > 0, grade);
            // A costume is drawn by its own name, so the other kinds alone must give three names.
            var named = Enum.GetNames<GiftSort>().Where(kind => kind != nameof(GiftSort.costume) && Long(row, kind) > 0).ToList();
            Assert.True(named.Count >= 3, grade);
            // A kind that can be drawn needs a count as well, or the box would hold zero of it.
            Assert.All(named, kind => Assert.True(Long(count, kind) > 0, $"{grade} {kind}"));
        }
    }
}
