/*
 * Drives a devil character built by OlderScreensBuilder and checks its facing, walking and mood
 * animations. The constructor builds the world with that one devil, so each test starts from a
 * fresh one standing at its first pose. A test gives an order through DaveControl, lets time pass
 * with Run or Step, then reads the result from the transform, the remembered key and the
 * animator's current clip.
 */
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Scenes;
using Key = RizurMart.Bosses.EvilMovement.AnimKey;
using Facing = RizurMart.Bosses.EvilMovement.CharacterDirection;

namespace RizurMart.Game.Tests.Bosses;

public sealed class DevilTests : StaticStateTest
{
    private readonly PresentationWorld _world;
    private readonly DaveControl _dave;

    public DevilTests()
    {
        _world = new PresentationWorld();
        _world.Scene.Services.Sprites = new WorldSceneBuilderTests.StandInSprites();
        // The devil is only reachable inside the build callback, so it is carried out through a
        // captured local; the test relies on Build having run the callback before it returns.
        DaveControl? dave = null;
        _world.Build(scene => dave = OlderScreensBuilder.Devil<DaveControl>(scene, null, 0, Vector3.Zero, 1));
        _dave = dave!;
    }

    /// <summary>
    /// The sign of y picks the facing, with 0 counting as behind. The mirror then depends on both:
    /// x = -1 gives 1 at the front but -1 behind, and x = 0 is treated like a positive x.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, Facing.front, 1f)]
    [InlineData(1f, -1f, Facing.front, -1f)]
    [InlineData(0f, -1f, Facing.front, -1f)]
    [InlineData(1f, 1f, Facing.behind, 1f)]
    [InlineData(0f, 1f, Facing.behind, 1f)]
    [InlineData(-1f, 1f, Facing.behind, -1f)]
    [InlineData(1f, 0f, Facing.behind, 1f)]
    public void ATargetBelowTurnsTheDevilToTheFrontAndItsSideMirrorsBodyAndBalloon(float x, float y, Facing facing, float mirror)
    {
        _dave.SetDirection(new Vector3(x, y, 0f));

        Assert.Equal(facing, _dave.currentDirection);
        Assert.Equal(mirror, _dave.Transform.LocalScale.X);
        Assert.Equal(mirror, _dave.TalkingPoint!.LocalScale.X);
    }

    [Fact]
    public void APathIsWalkedPointByPointAtItsPaceAndItsActionRunsOnceAtTheLastPoint()
    {
        int ended = 0;
        Vector3[] path = [new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)];

        // The walk lasts 6 s, so 5.5 s falls on the last leg, which leads down from (1, 1) to (1,
        // 0) and turns the devil to the front; 6.5 s is past the end.
        _dave.MovePath(path, () => ended++);
        // 3 units at 0.5 a second.
        _world.Run(5.5);
        Assert.Equal(0, ended);
        Assert.Equal(Facing.front, _dave.currentDirection);
        _world.Run(1);

        Assert.Equal(1, ended);
        Assert.Equal(new Vector2(1f, 0f), new Vector2(_dave.Transform.LocalPosition.X, _dave.Transform.LocalPosition.Y));
    }

    [Fact]
    public void StopHaltsTheWalkAndStandsIdleTheWayTheDevilFaces()
    {
        _dave.Move(0f, 2f, 0f, null);
        _dave.SetWalkAnim();
        _world.Run(1);

        _dave.Stop();
        var stoppedAt = _dave.Transform.LocalPosition;
        _world.Run(1);

        Assert.Equal(stoppedAt, _dave.Transform.LocalPosition);
        // The upward move left the devil facing behind, so the idle pose must be the one for that
        // side.
        Assert.Equal(Key.behind_idle, _dave.currentAnimKey);
        Assert.Equal(nameof(Key.behind_idle), _dave.DevilAnimator!.CurrentClip!.Name);
    }

    [Fact]
    public void AMoodByNameIsRememberedWhateverItsCaseAndTheSameKeyIsNotSentTwice()
    {
        _dave.SetAnim("Sigh");
        Assert.Equal(Key.sigh, _dave.currentAnimKey);

        _dave.SetAnim("angry");
        _world.Step();
        Assert.Equal(Key.angry, _dave.currentAnimKey);
        Assert.Equal(nameof(Key.angry), _dave.DevilAnimator!.CurrentClip!.Name);

        // A repeated key sends nothing: the sigh set meanwhile by the animator's owner stays.
        _dave.DevilAnimator.Play(nameof(Key.sigh));
        _dave.SetAnim(Key.angry);
        _world.Step();
        Assert.Equal(nameof(Key.sigh), _dave.DevilAnimator.CurrentClip!.Name);
    }
}
