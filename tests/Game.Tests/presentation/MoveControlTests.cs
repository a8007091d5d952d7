/*
 * Exercises two movement components in a scene that moves only when a test advances its clock.
 * CharMotionControl crosses at a fixed speed and picks one of four facings, while MoveControl
 * covers a share of the remaining distance in each frame. The walker tests build their character
 * through Walker, which also begins the scene, so whatever else the scene needs from the start is
 * created before that call. GlideTests sets up its fish in the constructor instead. The tests then
 * compare positions, shown sprites and the callbacks that ran.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using Direction = RizurMart.Presentation.MovementControl.Direction;

namespace RizurMart.Game.Tests.Presentation;

public sealed class MoveControlTests : StaticStateTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the scene, the sprite table
    /// and the log start fresh every time.
    /// </summary>
    private readonly Scene _scene = new();
    private readonly Dictionary<string, Sprite[]> _sprites = new();
    private readonly List<string> _log = new();

    /// <summary>
    /// Adds the renderer and the animator with its clips before the motion component, and begins
    /// the scene last, when the whole character is in place. The sprites of each clip are kept in
    /// _sprites so that tests can compare by reference.
    /// </summary>
    private T Walker<T>(Vector3 at) where T : CharMotionControl, new()
    {
        var body = _scene.CreateObject("walker");
        body.Transform.LocalPosition = at;
        body.AddComponent<SpriteRenderer>();
        var animator = body.AddComponent<SpriteAnimator>();
        // The order matters: the hero test reads anims[1] as front_walk and anims[4] as attack.
        var keys = new[] { "front_idle", "front_walk", "behind_idle", "behind_walk", "attack", "die" };
        animator.anims = keys.Select(key =>
        {
            _sprites[key] = WorldSteps.Sprites(key, 4);
            return new SpriteAnimator.GKAnimation { key = key, sprites = _sprites[key], frameRate = 0.1f };
        }).ToArray();
        animator.defaultAnimKey = "front_idle";
        var walker = body.AddComponent<T>();
        _scene.Begin();
        return walker;
    }

    private static Sprite? Shown(Component walker) => walker.GameObject.GetComponent<SpriteRenderer>()!.Sprite;

    /// <summary>
    /// Left and right do not follow the sign of x alone: front_left goes with a target at positive
    /// x, behind_left with one at negative x. Both left facings are mirrored.
    /// </summary>
    [Theory]
    [InlineData(3f, -4f, Direction.front_left, true, "front_walk")]
    [InlineData(-3f, -4f, Direction.front_right, false, "front_walk")]
    [InlineData(-3f, 4f, Direction.behind_left, true, "behind_walk")]
    [InlineData(3f, 4f, Direction.behind_right, false, "behind_walk")]
    // level with the character: a behind facing
    [InlineData(3f, 0f, Direction.behind_right, false, "behind_walk")]
    [InlineData(-3f, 0f, Direction.behind_left, true, "behind_walk")]
    public void AMoveFacesTheTargetAndWalksMirroredForTheLeftFacings(float x, float y, Direction facing, bool mirrored, string walk)
    {
        var walker = Walker<CharMotionControl>(Vector3.Zero);
        walker.Move(new Vector3(x, y, 0f), null);
        Assert.Equal(facing, walker.currentDirection);
        Assert.Equal(mirrored, walker._spriteRenderer!.FlipX);
        Assert.Same(_sprites[walk][0], Shown(walker));
    }

    [Fact]
    public void AMoveLandsAtDepthEqualToItsHeightAtTheSetSpeed()
    {
        var walker = Walker<CharMotionControl>(Vector3.Zero);
        // The target's own depth of 7 is ignored; the walker ends at z = -4, its y, and that depth
        // change counts towards the distance walked.
        walker.Move(new Vector3(3f, -4f, 7f), () => _log.Add($"{_scene.Clock.Time:0.00}"));
        // √(3² + 4² + 4²) = √41 ≈ 6.403 units at 0.5 units per second ≈ 12.81 s
        _scene.RunTo(12.8);
        Assert.Empty(_log);
        _scene.RunTo(12.85);
        // The callback logs the clock of the frame that completes the move, which is why 12.85 is
        // expected and not the computed 12.81.
        Assert.Equal(["12.85"], _log);
        Assert.Equal(new Vector3(3f, -4f, -4f), walker.Transform.Position);
    }

    [Fact]
    public void AStopShowsTheIdleAndPausesTheMoveForGood()
    {
        var walker = Walker<CharMotionControl>(Vector3.Zero);
        walker.Move(new Vector3(-2f, 2f, 0f), () => _log.Add("first"));
        _scene.RunTo(1.0);
        walker.Stop();
        Assert.Same(_sprites["behind_idle"][0], Shown(walker));
        var stoppedAt = walker.Transform.Position;
        _scene.RunTo(10.0);
        Assert.Equal(stoppedAt, walker.Transform.Position);

        // The second move goes 1 down and, since depth follows height, 1 in depth: √2 ≈ 1.41 units
        // at 0.5 per second take about 2.83 s, so it ends before 13.0. The log must then hold no
        // "first", which shows the stopped move did not resume.
        walker.Move(stoppedAt + new Vector3(0f, -1f, 0f), () => _log.Add("second"));
        _scene.RunTo(13.0);
        Assert.Equal(["second"], _log);
    }

    [Fact]
    public void SettingTheSameFacingAgainRestartsTheWalk()
    {
        var walker = Walker<CharMotionControl>(Vector3.Zero);
        walker.SetDirection(Direction.front_right);
        // At 0.1 s per sprite, 0.2 s brings the walk to index 2, so a return to index 0 can only
        // come from a restart.
        _scene.RunTo(0.2);
        Assert.Same(_sprites["front_walk"][2], Shown(walker));
        walker.SetDirection(Direction.front_right);
        Assert.Same(_sprites["front_walk"][0], Shown(walker));
        walker.SetDirectionWithIdle(Direction.behind_left);
        Assert.Same(_sprites["behind_idle"][0], Shown(walker));
        Assert.True(walker._spriteRenderer!.FlipX);
    }

    [Fact]
    public void AHeroTakesItsArmoursPackForBehindAttackAndDie()
    {
        // The packs are created before the hero because Walker begins the scene.
        var packs = _scene.CreateObject("packs").AddComponent<HeroSpritePack>();
        var attack = WorldSteps.Sprites("attack_pack", 4);
        var idle = WorldSteps.Sprites("idle_pack", 2);
        packs.packs =
        [
            new HeroSpritePack.spritePack
            {
                key = armor.druid, idle = idle, walk = WorldSteps.Sprites("walk_pack", 4), attack = attack,
                attackKeyframe = [0, 1, 2, 3], attackFramerate = 0.1f, die = WorldSteps.Sprites("die_pack", 3),
            },
        ];
        packs.thumbnails = WorldSteps.Sprites("thumb", 32);
        var hero = Walker<HeroAnimation>(Vector3.Zero);
        hero.thisArmor = armor.druid;
        // With behind_idle as the default clip, SetAnimSprite leaves the pack's idle sprite on
        // show, which makes the swap visible at once.
        hero.animator!.defaultAnimKey = "behind_idle";
        hero.SetAnimSprite();
        // Four attack frames at 0.1 s each give 0.4 s.
        Assert.Equal(0.4f, hero.AttackAnimTime, 5);
        Assert.Same(idle[0], Shown(hero));
        Assert.Same(attack, hero.animator.anims[4].sprites);
        Assert.Same(_sprites["front_walk"], hero.animator.anims[1].sprites);
        Assert.Same(packs.thumbnails[0], packs.getThumbnailImg(armor.beginners_robe));
        Assert.Same(packs.thumbnails[31], packs.getThumbnailImg(armor.statanist));
        // An armour without a pack yields an entry with an empty idle array, not null.
        Assert.Empty(packs.getSpritePack(armor.magician).idle);
        Assert.Null(packs.getHeroAttackEffect(AttackType.bow).bulletImg);
    }
}

public sealed class GlideTests : StaticStateTest
{
    private readonly Scene _scene = new();
    private readonly MoveControl _mover;
    private readonly GameObject _front;
    private readonly GameObject _back;

    public GlideTests()
    {
        var fish = _scene.CreateObject("fish");
        _mover = fish.AddComponent<MoveControl>();
        _front = _scene.CreateObject("front", fish.Transform);
        _back = _scene.CreateObject("back", fish.Transform);
        _mover.front = _front;
        _mover.back = _back;
        _scene.Begin();
        _scene.Step(1.0 / 60);
    }

    [Fact]
    public void AGlideCoversItsSpeedOfTheRemainingWayEachSecondAndFacesIt()
    {
        // The event adds 1 and the callback adds 10, so a total of 11 proves that each ran exactly
        // once.
        int arrivals = 0;
        MoveControl.targetReachedEvent += () => arrivals++;
        _mover.MoveToPos(new Vector3(-6f, -6f, 3f), () => arrivals += 10);
        _scene.Step(1.0 / 60);
        var p = _mover.Transform.Position;
        // One frame covers 1/60 of the 6 units left, so x moves by 0.1.
        Assert.Equal(-6f / 60f, p.X, 4);
        Assert.Equal(p.Y, p.Z);
        Assert.Equal(new Vector3(-1f, 1f, 1f), _mover.Transform.LocalScale);
        Assert.True(_front.ActiveSelf);
        Assert.False(_back.ActiveSelf);

        // the same request while moving changes nothing
        _mover.MoveToPos(new Vector3(9f, 9f, 0f), null);
        // The remaining way shrinks by a fraction per frame, so arrival is judged by
        // ArrivalDistance; the cap of 3600 frames keeps a failing glide from looping forever.
        for (int i = 0; i < 60 * 60 && _mover.move; i++) _scene.Step(1.0 / 60);
        Assert.False(_mover.move);
        Assert.Equal(11, arrivals);
        Assert.True(MathF.Abs(_mover.Transform.Position.X + 6f) < MoveControl.ArrivalDistance);
    }

    [Fact]
    public void APathIsFollowedPointByPoint()
    {
        var points = new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f) }
            .Select(p => { var o = _scene.CreateObject("point"); o.Transform.LocalPosition = p; return o.Transform; }).ToArray();
        bool done = false;
        _mover.speed = 5f;
        _mover.MoveWithPath(points, () => done = true);
        for (int i = 0; i < 600 && !done; i++) _scene.Step(1.0 / 60);
        Assert.True(done);
        // The index ends one past the last of the two points.
        Assert.Equal(2, _mover.currentPath);
        Assert.True(Vector2.Distance(new Vector2(1f, 1f), new Vector2(_mover.Transform.Position.X, _mover.Transform.Position.Y)) < 0.02f);
        // The last leg runs upwards from (1, 0) to (1, 1), so the back view is showing.
        Assert.True(_back.ActiveSelf);
    }
}
