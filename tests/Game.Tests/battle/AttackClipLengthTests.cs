using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Presentation;
using RizurMart.Scenes;
using RizurMart.Game.Tests.Presentation;

namespace RizurMart.Game.Tests.Battle;

/// <summary>
/// A shot leaves at the end of its attack clip and each attack restarts the clip, so a clip as long as the
/// attack period never ends and never deals damage: every shipped attack clip must be shorter.
/// </summary>
public sealed class AttackClipLengthTests
{
    private static int Frames(string sheet, string prefix)
    {
        string path = Path.Combine(AssetCatalogTests.RepoRoot(), "assets", "sprites", sheet + ".json");
        var sprites = JsonNode.Parse(File.ReadAllText(path))!["sprites"]!.AsObject();
        int count = sprites.Count(p => p.Key.StartsWith(prefix, StringComparison.Ordinal));
        // A name that matches nothing would measure a clip of no length and pass.
        Assert.True(count > 0, $"{sheet} has no frame named {prefix}…");
        return count;
    }

    public static TheoryData<Boss> Bosses() => [.. Enum.GetValues<Boss>()];

    [Theory]
    [MemberData(nameof(Bosses))]
    public void EveryBossAttackEndsBeforeItsNextVolley(Boss boss)
    {
        int frames = Frames(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Attack(boss));
        float clip = frames * BattleSceneBuilder.BossAttackSecondsPerFrame;
        Assert.True(clip < new BossControl().attackSpeed, $"{boss}'s attack lasts {clip} s");
    }

    [Fact]
    public void EveryRangedHeroAttackEndsBeforeItsNextShot()
    {
        foreach (var wearing in Enum.GetValues<armor>().Where(a => a != armor.none))
        {
            int frames = Frames(AssetCatalog.HeroActions.Sheet, AssetCatalog.HeroActions.Attack(wearing));
            // The animator steps through the keyframes, so the longer of the two counts.
            int steps = Math.Max(frames, AssetCatalog.HeroActions.AttackKeyframe[^1] + 1);
            float clip = steps * AssetCatalog.HeroActions.AttackFramerate;
            Assert.True(clip < HeroAttackControl.RangePeriod, $"{wearing}'s attack lasts {clip} s");
        }
    }
}
