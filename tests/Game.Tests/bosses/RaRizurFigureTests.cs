/*
 * Covers the Ra Rizur figure: warping, facing, costumes, shooting spheres at heroes and healing
 * the boss. Field builds the figure without a fight, and Fight opens the cow's dungeon on top of
 * it and quiets the boss, so HP changes come from the figure's own shots. A shot lowers the
 * target's pending HP, __currentHp, when it is fired and its real HP, currentHp, when it lands;
 * many checks rest on that gap. Time moves only through the world's Run, and costume, cool-down
 * and boss data are static state shared with the figure.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Game.Tests.Battle;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Presentation;
using RizurMart.Scenes;
using static RizurMart.Bosses.MRVederControl;

namespace RizurMart.Game.Tests.Bosses;

public sealed class RaRizurFigureTests : StaticStateTest
{
    /// <summary>A super hero that keeps the blows that land on it.</summary>
    private sealed class StruckSuperHero : SuperHeroControl
    {
        public List<long> Hits { get; } = [];

        /// <summary>
        /// Records the blow without calling the base, so a landing shot changes no HP here; a drop
        /// in __currentHp can then only come from the booking made at firing.
        /// </summary>
        public override void Hit(long damage) => Hits.Add(damage);
    }

    /// <summary>Ra Rizur's figure as the game builds it, over the dungeon fight's world, before any fight.</summary>
    private static (BattleWorld W, MRVederControl Veder, RaRizurFigureObjects Objects) Field()
    {
        var w = new BattleWorld(BattleWorld.Levels(10, Boss.cow));
        RaRizurSceneBuilder.BuildSphereTable(w.Scene);
        var objects = RaRizurFigureBuilder.Build(w.Scene);
        w.Run(0.05);
        Assert.Same(objects.figure, MRVederControl.current);
        return (w, objects.figure, objects);
    }

    /// <summary>The cow's fight with its five stage-1 heroes on the field, the boss's own loop stopped and no boss shot in flight.</summary>
    private static (BattleWorld W, MRVederControl Veder, RaRizurFigureObjects Objects) Fight()
    {
        var (w, veder, objects) = Field();
        w.Open();
        // The boss is stopped before the 2.1 s the heroes need to come in, and shots already fired
        // are cleared afterwards; either one left over could change the HP that the tests compare.
        w.Unit.AttackStoped();
        w.Run(2.1);
        w.Battle.bossShots.AllBulletDisable();
        // Guards the setup: tests index the first and last hero, and the figure only fires while
        // it knows of a dungeon battle.
        Assert.Equal(5, w.Unit.tempAgainstHeroes.Count);
        Assert.True(veder.nowDungeonBattle);
        return (w, veder, objects);
    }

    /// <summary>
    /// Counts the active warp effects at a point. Pooled effects stay in the list when switched
    /// off, so the active check is needed to leave out finished ones.
    /// </summary>
    private static int WarpsAt(Vector3 p) =>
        WarpEffectPool.current!.PooledItems.Count(e => e.GameObject.ActiveSelf && Vector3.Distance(e.Position, p) < 1e-4f);

    private static int ShotsInFlight(RaRizurFigureObjects o) => o.shots.PooledItems.Count(s => s.GameObject.ActiveSelf);

    /// <summary>
    /// The z passed in is ignored and y is used as depth: (-1.5, 0.25, 7) lands at (-1.5, 0.25,
    /// 0.25).
    /// </summary>
    [Theory]
    [InlineData(2f, -3f, 0f)]
    [InlineData(-1.5f, 0.25f, 7f)]
    public void AWarpHidesHimForThreeTenthsOfASecondAndLandsWithDepthFollowingHeight(float x, float y, float z)
    {
        var (w, veder, _) = Field();
        // Begins facing away, in idle_behind, so the front idle seen after landing must have been
        // set by the warp.
        veder.SetDirection(Direction.showRightTop);
        var from = veder.Transform.Position;
        var landing = new Vector3(x, y, y);

        veder.MrVederMove(new Vector3(x, y, z));
        Assert.Equal(1, WarpsAt(from));
        // At 0.25 s he is hidden but has not moved yet; the next 0.05 s completes the 0.3 s, when
        // he moves, reappears and leaves a second effect at the landing.
        w.Run(0.25);
        Assert.False(veder.MrVederSprite!.Enabled);
        Assert.Equal(from, veder.Transform.Position);

        w.Run(0.05);
        Assert.True(veder.MrVederSprite.Enabled);
        Assert.Equal(landing, veder.Transform.Position);
        Assert.Equal(1, WarpsAt(landing));
        Assert.Equal(AnimStatus.idle_front, veder.currentAnim);
        Assert.False(veder.MrVederSprite.FlipX);
    }

    [Fact]
    public void ASecondWarpInsideTheHiddenTimeLandsBothMovesAtTheSecondPlace()
    {
        var (w, veder, _) = Field();
        var first = new Vector3(1f, 1f, 0f);
        var second = new Vector3(-2f, 0.5f, 0f);
        var landing = new Vector3(-2f, 0.5f, 0.5f);

        veder.MrVederMove(first);
        w.Run(0.1);
        veder.MrVederMove(second);
        // The first warp comes due here, 0.3 s after it began, but lands at the newer target since
        // both moves share one destination. The second comes due at 0.4 s and adds another effect
        // at the same place, hence one effect now and two later.
        w.Run(0.2);
        Assert.Equal(landing, veder.Transform.Position);
        Assert.True(veder.MrVederSprite!.Enabled);
        Assert.Equal(1, WarpsAt(landing));

        w.Run(0.1);
        Assert.Equal(landing, veder.Transform.Position);
        Assert.Equal(2, WarpsAt(landing));
        Assert.Equal(0, WarpsAt(new Vector3(1f, 1f, 1f)));
    }

    /// <summary>
    /// Mirroring is not simply left against right: the back view is flipped for left, the front
    /// view for right.
    /// </summary>
    [Theory]
    [InlineData(Direction.showLeftTop, AnimStatus.idle_behind, true)]
    [InlineData(Direction.showLeftBottom, AnimStatus.idle_front, false)]
    [InlineData(Direction.showRightTop, AnimStatus.idle_behind, false)]
    [InlineData(Direction.showRightBottom, AnimStatus.idle_front, true)]
    public void EachFacingPlaysItsIdleAndMirrorsPerRow(Direction d, AnimStatus anim, bool mirrored)
    {
        var (_, veder, _) = Field();
        // Starts from an animation that no row expects, so the idle checked below has to come from
        // SetDirection.
        veder.SetAnim(AnimStatus.summon);

        veder.SetDirection(d);

        Assert.Equal(anim, veder.currentAnim);
        Assert.Equal(mirrored, veder.MrVederSprite!.FlipX);
        Assert.StartsWith(AssetCatalog.RaRizur.Basic(anim.ToString()), veder.spriteAnimator!.sprites[0]!.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void AskingForTheCurrentAnimationAgainDoesNotRestartIt()
    {
        var (w, veder, _) = Field();
        veder.SetAnim(AnimStatus.summon);
        w.Run(0.35);
        int frame = veder.spriteAnimator!.currentFrame;
        // Without this the test could pass on a restart, as frame 0 before and after would look
        // the same.
        Assert.True(frame > 0);

        veder.SetAnim(AnimStatus.summon);
        Assert.Equal(frame, veder.spriteAnimator.currentFrame);
        veder.SetAnim(AnimStatus.attack);
        Assert.StartsWith(AssetCatalog.RaRizur.Basic(nameof(AnimStatus.attack)), veder.spriteAnimator.sprites[0]!.Name, StringComparison.Ordinal);
    }

    /// <summary>
    /// The costume list is cut down to basic and ninja, each with a marker frame as front idle.
    /// Wearing either one shows the marker, while zoro has no entry and so leaves the frames
    /// already loaded in place.
    /// </summary>
    [Theory]
    [InlineData(MrVederCostume.basic, true)]
    [InlineData(MrVederCostume.zoro, false)]
    [InlineData(MrVederCostume.ninja, true)]
    public void PuttingOnACostumeWearsItsFramesAndOneWithoutFramesKeepsThoseWorn(MrVederCostume worn, bool changes)
    {
        var (_, veder, objects) = Field();
        var frame = new RizurMart.Engine.Rendering.Sprite("test", "redrawn", new RizurMart.Engine.Rendering.PixelRect(0, 0, 4, 4), Vector2.Zero);
        var basic = objects.costumes.spritesDatas.Single(s => s.costume_key == nameof(MrVederCostume.basic));
        basic.idle_front = [frame, frame];
        objects.costumes.spritesDatas.RemoveAll(s => s.costume_key != nameof(MrVederCostume.basic));
        objects.costumes.spritesDatas.Add(new MrVederSprites { costume_key = nameof(MrVederCostume.ninja), idle_front = [frame], attack = [frame] });
        MrVederData.currentCostume = worn;

        veder.SetSprites();

        var idle = veder.spriteAnimator!.anims.Single(a => a.key == nameof(AnimStatus.idle_front));
        Assert.Equal(changes, idle.sprites[0] == frame);
        // The frames playing now must change too, not just the stored animation, or the old
        // costume would stay visible until the next animation switch.
        Assert.Equal(changes, veder.spriteAnimator.sprites[0] == frame);
    }

    // The picked target is the last of the list: the chance source of the fight never rolls lucky.
    [Theory]
    [InlineData(true, 500L, true)]
    [InlineData(true, 0L, false)]
    [InlineData(true, -20L, false)]
    [InlineData(false, 500L, false)]
    public void SpheresArePaidOnlyForAShotThatFlies(bool fighting, long pendingHp, bool flies)
    {
        var (w, veder, objects) = Fight();
        var boss = BattleWorld.Boss(Boss.cow);
        var target = w.Unit.tempAgainstHeroes[^1];
        // Sets only the pending HP, the value that decides if a target is still worth a shot. At 0
        // or below, shots already booked would finish the hero, so no sphere is spent.
        target.__currentHp = pendingHp;
        veder.BattleStart(fighting);
        int spheres = boss.infernoSphereCount;
        int fires = w.World.PlayedClips.Count(c => c == nameof(SfxEffect.mrVederFire));

        veder.AttackHero();

        // Payment, flight, sound and pose must all agree: a refused shot leaves the sphere count,
        // the pool, the sound count and the front idle as they were.
        Assert.Equal(flies, boss.infernoSphereCount < spheres);
        Assert.Equal(flies ? 1 : 0, ShotsInFlight(objects));
        Assert.Equal(flies ? fires + 1 : fires, w.World.PlayedClips.Count(c => c == nameof(SfxEffect.mrVederFire)));
        Assert.Equal(flies ? AnimStatus.attack : AnimStatus.idle_front, veder.currentAnim);
    }

    /// <summary>
    /// Damage doubles only when the critical rate is above zero and the roll is lucky; luck with a
    /// rate of 0 still gives a single hit.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 2)]
    public void AShotBooksItsDamageAtOnceAndLandsAfterAnEasedInFlight(int criticalRate, bool lucky, int times)
    {
        var (w, veder, objects) = Fight();
        var boss = BattleWorld.Boss(Boss.cow);
        long damage = boss.InfernoSphereDam * times;
        Assert.True(damage > 0);
        boss.InfernoSphereCriticalRate = criticalRate;
        if (lucky) BattleWorld.AlwaysLucky();
        // Luck also steers the choice of target: the first hero when lucky, the last otherwise.
        var target = lucky ? w.Unit.tempAgainstHeroes[0] : w.Unit.tempAgainstHeroes[^1];
        target.currentHp = target.__currentHp = damage * 10;
        var from = veder.FirePos!.Position;
        var to = target.Transform.Position;
        // Flight time is the distance in x and y at 3 units per second, so 6 units take 2 s; depth
        // is left out because it only follows height.
        float flight = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) / 3f;

        veder.AttackHero();

        // Booking at firing lets later shots see the damage on its way; the real HP must wait for
        // the landing.
        Assert.Equal(damage * 9, target.__currentHp);
        Assert.Equal(damage * 10, target.currentHp);
        var shot = objects.shots.PooledItems.Single(s => s.GameObject.ActiveSelf);
        // Rounds down to whole frames so that the run does not pass the halfway point. A quintic
        // ease-in gives 0.5^5 = 0.03125 there, well inside the 0.06 limit, whereas a linear flight
        // would fail at 0.5.
        w.Run(Math.Floor(flight / 2 / PresentationWorld.Frame) * PresentationWorld.Frame);
        // Ease-in quintic: halfway through the time it has covered about a thirtieth of the way.
        Assert.True(Vector3.Distance(shot.Transform.Position, from) < Vector3.Distance(to, from) * 0.06f);
        Assert.Equal(damage * 10, target.currentHp);

        w.Run(flight / 2 + 0.1);
        Assert.Equal(damage * 9, target.currentHp);
        Assert.Contains(nameof(SfxEffect.mrVederExplosive_giftBox2), w.World.PlayedClips);
        w.Run(1.0);
        Assert.False(shot.GameObject.ActiveSelf);
        // The shot's pose ends back in the front idle.
        Assert.Equal(AnimStatus.idle_front, veder.currentAnim);
    }

    [Fact]
    public void DuringTheSuperHeroFightHeAimsAtTheSuperHeroesOnly()
    {
        var (w, veder, _) = Fight();
        var hero = w.Unit.tempAgainstHeroes[^1];
        long heroHp = hero.__currentHp;
        var superHero = w.Scene.CreateObject("SuperHero").AddComponent<StruckSuperHero>();
        // One unit left and down is about 1.41 units away, a flight of roughly 0.47 s, so the 2 s
        // run below covers it.
        superHero.Transform.Position = veder.FirePos!.Position + new Vector3(-1f, -1f, 0f);
        superHero.__currentHp = 1_000_000;
        RaidBattleControl.current!.tempAgainstSuperHeroes.Add(superHero);
        // The ordinary heroes stay on the field, so this flag alone turns the aim to the super
        // heroes' list.
        w.Dungeon.nowSuperheroBattle = true;
        long damage = BattleWorld.Boss(Boss.cow).InfernoSphereDam;

        veder.AttackHero();
        Assert.Equal(1_000_000 - damage, superHero.__currentHp);
        w.Run(2);

        Assert.Equal([damage], superHero.Hits);
        Assert.Equal(heroHp, hero.__currentHp);
    }

    [Fact]
    public void AHitIsDroppedWhenAnotherHeroNowStandsInTheTargetsPlace()
    {
        var (w, veder, _) = Fight();
        var target = w.Unit.tempAgainstHeroes[^1];
        var bystander = w.Unit.tempAgainstHeroes[0];
        long hp = target.currentHp, other = bystander.currentHp;

        veder.AttackHero();
        // A new key while the shot is in flight makes the same object count as a different hero.
        // The shot still explodes on arrival, but its damage must go to no one.
        target.hero_key += 1000;
        w.Run(4);

        Assert.Equal(hp, target.currentHp);
        Assert.Equal(other, bystander.currentHp);
        Assert.Contains(nameof(SfxEffect.mrVederExplosive_giftBox2), w.World.PlayedClips);
    }

    [Fact]
    public void ThePoolGrowsToHoldEveryShotInFlightAndSkinsNewShotsWithTheEquippedKind()
    {
        var (_, veder, objects) = Fight();
        objects.shots.MakeObjectPool();
        Assert.Equal(20, objects.shots.PooledItems.Count);
        // Five shots more than the 20 pooled, with none run to its end, so no item can be reused
        // and the pool has to grow to 25.
        for (int i = 0; i < 25; i++) objects.shots.Fire(veder.FirePos!, veder.Transform, null);

        Assert.Equal(25, objects.shots.PooledItems.Count);
        Assert.Equal(25, ShotsInFlight(objects));
        var flight = InfernoSphereControl.current!.getInfernoObject(InfernoSphereData.currentInferno).SphereSprites;
        // The last item was made after the pool was first filled, so it shows that grown shots get
        // the equipped kind's flight frames too.
        var last = objects.shots.PooledItems[^1].bulletAnim!;
        Assert.Equal(flight[0].Name, last.anims.Single(a => a.key == "fly").sprites[0]!.Name);
    }

    // HP as a share of the boss's maximum; the cool-down in seconds.
    [Theory]
    [InlineData(0.5, 0, true)]
    [InlineData(1.0, 0, false)]
    [InlineData(0.0, 0, false)]
    [InlineData(0.5, 12, false)]
    public void HealingNeedsAHurtLivingBossAndNoCoolDown(double share, int coolDown, bool heals)
    {
        var (w, veder, _) = Field();
        var boss = BattleWorld.Boss(Boss.cow);
        boss.currentHp = (long)(boss.MaxHp * share);
        long before = boss.currentHp;
        MrVederData.currentHealCoolTime = coolDown;

        veder.HealBoss(boss);
        w.Run(0.05);

        Assert.Equal(heals, boss.currentHp > before);
        // A heal starts the full cool-down; a refused one must leave the value alone, so 12 stays
        // 12 and 0 stays 0.
        Assert.Equal(heals ? MrVederData.healCoolTime : coolDown, MrVederData.currentHealCoolTime);
        Assert.Equal(heals, w.World.PlayedClips.Contains(nameof(SfxEffect.bossHeal)));
        Assert.Equal(heals ? AnimStatus.attack : AnimStatus.idle_front, veder.currentAnim);
    }

    [Fact]
    public void TheDungeonsHealButtonHealsTheFightingBossAndItsGaugeShowsTheCoolDown()
    {
        var (w, _, _) = Fight();
        // The record object runs the cool-down and draws it, so it must exist, and be given to the
        // button's builder, before the click.
        var record = w.Scene.CreateObject(nameof(MrVederData)).AddComponent<MrVederData>();
        var button = RaRizurFigureBuilder.BuildDungeonHeal(w.Scene, w.Battle.dungeonScreen.Transform, record);
        var boss = BattleWorld.Boss(Boss.cow);
        boss.currentHp = boss.MaxHp / 2;
        long before = boss.currentHp;

        button.Clicked.Raise();
        // The cool-down ticks once at once, then every second.
        w.Run(0.5);

        Assert.True(boss.currentHp > before);
        // The immediate first tick has already taken one second off at 0.5 s; the gauge and label
        // must show that same remaining time.
        Assert.Equal(MrVederData.healCoolTime - 1, MrVederData.currentHealCoolTime);
        Assert.True(record.healBtnMaskGage_dungeon!.Value > 0.5f);
        Assert.Equal((MrVederData.healCoolTime - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), record.healCooltimeLabel_dungeon!.text);
    }
}
