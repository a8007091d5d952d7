/*
 * Plays the opening in an OpeningWorld and checks its timing, its fight, its skip and the picture
 * sheets it asks for and lets go. Run and RunUntil move game time, and TapThrough answers a talk;
 * the steps after a talk are timed from its end, so the order of these calls is the script itself.
 * The tests follow the opening from the heroes' arrival to the greeting, break it off at several
 * points, or skip Start and strike the heroes directly to test the fight alone. SheetProbe watches
 * the scene each frame to compare when a sheet is requested with when it is first seen.
 */
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Game.Tests.Presentation;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Tutorial;

public sealed class OpeningTests : StaticStateTest
{
    // Built after the base class has reset the game's statics.
    private readonly OpeningWorld _w;

    /// <summary>
    /// A field initializer would run before the base constructor, so the world is created here,
    /// after it.
    /// </summary>
    public OpeningTests() => _w = new OpeningWorld();

    private bool Shown(OpeningHero hero) => hero.HeroSpriteRenderer!.Enabled;

    private static bool NameInputOpen => NameInputControl.current!.GameObject.ActiveSelf;

    /// <summary>
    /// True while any tween runs on the main camera's object, which is how these tests recognise
    /// the flight to the mart.
    /// </summary>
    private bool Flying => TweenEngine.Of(_w.World.Scene).IsTweening(_w.Cams.mainCam!.GameObject);

    [Fact]
    public void TheOpeningRunsItsStepsAtTheirTimesAndEndsWithTheNameInputOpen()
    {
        _w.Start();
        Assert.True(GameData.nowOpening);
        Assert.True(_w.Director.OpeningSkipBtn!.ActiveSelf);
        // At 3.05 s the first hero alone is visible, by 4.55 s all four are, and the first talk
        // begins between then and 5.05 s.
        _w.Run(3.05);
        Assert.Equal([true, false, false, false], _w.Heroes.Select(Shown));
        _w.Run(1.5);
        Assert.All(_w.Heroes, h => Assert.True(Shown(h)));
        Assert.False(_w.Talk.nowTalk);
        _w.Run(0.5);
        Assert.True(_w.Playing(openingTalk.heroTalk));

        _w.TapThrough();
        var start = _w.Heroes[0].Transform.Position;
        // Waits are split in two to catch a step from both sides: 4.8 s after the talk the next
        // one must not have begun, and by 5.1 s it must be playing.
        _w.Run(4.8);
        Assert.NotEqual(start, _w.Heroes[0].Transform.Position);
        Assert.False(_w.Talk.nowTalk);
        _w.Run(0.3);
        Assert.True(_w.Playing(openingTalk.vederTalk));

        _w.TapThrough();
        Assert.True(OpeningWorld.Boss.bossSpriteRenderer!.Enabled);
        _w.Run(4.8);
        Assert.False(_w.Talk.nowTalk);
        _w.Run(0.3);
        Assert.True(_w.Playing(openingTalk.bossShow));

        _w.TapThrough();
        // The end of the fight is awaited, with a limit of 15 s, instead of being checked at a set
        // time.
        Assert.True(_w.RunUntil(() => _w.Playing(openingTalk.bossTalk), 15));
        Assert.True(_w.Director.allHeroDied);
        Assert.All(_w.Heroes, h => Assert.Equal((true, 0), (h.died, h.currentHp)));
        int lost = OpeningWorld.Boss.maxHp - OpeningWorld.Boss.currentHp;
        // Each hit takes the same heroAttackPoint from the cow, so whatever the number of hits,
        // the loss must be a multiple of it and more than zero.
        Assert.True(lost > 0 && lost % OpeningWorld.Boss.heroAttackPoint == 0, $"the cow lost {lost}");
        // The cast matters: both values are integers, and without it the quotient would be cut to
        // 0 for a wounded cow.
        Assert.Equal((float)OpeningWorld.Boss.currentHp / OpeningWorld.Boss.maxHp, OpeningWorld.Boss.gage!.value, 3);

        _w.TapThrough();
        Assert.True(_w.RunUntil(() => _w.Playing(openingTalk.heroDie), 1));
        _w.TapThrough();
        // The first hero already shows die2 here while the fourth does not, so the heroes don't
        // change picture together.
        Assert.Equal(_w.Heroes[0].die2, _w.Heroes[0].HeroSpriteRenderer!.Sprite);
        Assert.NotEqual(_w.Heroes[3].die2, _w.Heroes[3].HeroSpriteRenderer!.Sprite);
        _w.Run(1.1);
        Assert.False(_w.Talk.nowTalk);
        _w.Run(0.15);
        Assert.True(_w.Playing(openingTalk.vederRoot));

        _w.TapThrough();
        Assert.True(_w.Director.LogoObject!.ActiveSelf);
        _w.Run(6.5);
        Assert.Equal(_w.Heroes.Select(h => h.heroDieAfter), _w.Heroes.Select(h => h.HeroSpriteRenderer!.Sprite));
        Assert.True(_w.Director.CamaraObject!.ActiveSelf);
        // Catches the end of the logo from both sides: 16.5 s after the last talk the camera is
        // still, and by 17.2 s the logo part is hidden and the flight has begun.
        _w.Run(10);
        Assert.False(Flying);
        _w.Run(0.7);
        Assert.False(_w.Director.CamaraObject.ActiveSelf);
        Assert.False(_w.Director.OpeningSkipBtn.ActiveSelf);
        Assert.True(Flying);
        Assert.Equal(_w.Cams.worldTouchCam!.MinZoom, _w.Cams.mainCam!.OrthographicSize);

        Assert.True(_w.RunUntil(() => _w.Playing(openingTalk.greeting), 10));
        Assert.Equal(_w.Director.MainCam_endPos, _w.Cams.mainCam.Transform.Position);
        // The flag stays up through the greeting and falls only when the greeting has been tapped
        // away.
        Assert.True(GameData.nowOpening);
        _w.TapThrough();
        // The name is still to be typed, but the opening is over.
        Assert.True(NameInputOpen);
        Assert.False(GameData.nowOpening);
        Assert.False(_w.Director.nowOpening);
        Assert.False(GameData.AlreadyUseGame);
        // Without a name the greeting leads to the name input, so the tutorial isn't called and
        // the player doesn't yet count as known.
        Assert.Equal(0, _w.Tutorial.Greetings);
    }

    /// <summary>
    /// Public because the public theory below takes it as a parameter. The moments differ in what
    /// the skip must drop: heroes not yet shown, a talk on screen, or the logo part under way.
    /// </summary>
    public enum SkipAt { BeforeSpawn, DuringVederTalk, AfterVederRoot }

    [Theory]
    [InlineData(SkipAt.BeforeSpawn)]
    [InlineData(SkipAt.DuringVederTalk)]
    [InlineData(SkipAt.AfterVederRoot)]
    public void TheSkipFliesToTheGreetingOnceAndDropsWhatWasStillToCome(SkipAt at)
    {
        switch (at)
        {
            case SkipAt.BeforeSpawn:
                _w.Start();
                _w.Run(1);
                break;
            case SkipAt.DuringVederTalk:
                _w.Start();
                Assert.True(_w.RunUntil(() => _w.Playing(openingTalk.heroTalk), 6));
                _w.TapThrough();
                Assert.True(_w.RunUntil(() => _w.Playing(openingTalk.vederTalk), 6));
                break;
            case SkipAt.AfterVederRoot:
                // Start isn't called here, since PlayToLooting brings the opening to this point by
                // itself.
                _w.PlayToLooting();
                _w.Run(1);
                break;
        }

        _w.Director.OpeningSkipBtnClicked();
        _w.World.Step();
        Assert.False(_w.Talk.nowTalk);
        Assert.False(_w.Director.OpeningSkipBtn!.ActiveSelf);
        Assert.True(Flying);
        Assert.True(_w.RunUntil(() => _w.Playing(openingTalk.greeting), 10));
        _w.TapThrough();
        Assert.True(NameInputOpen);

        // Nothing of what the skip dropped comes later: no second flight or greeting, no title.
        var title = _w.Director.TitlePlayTween!.TweenTarget!;
        // Longer than the 17 s or so from the last story talk to the flight, so a step left
        // waiting by the skip would show up in this time.
        _w.Run(25);
        Assert.False(_w.Talk.nowTalk);
        Assert.False(Flying);
        // The title's scale is still 0, so its tween has not been played.
        Assert.Equal(0f, title.Transform.LocalScale.X);
        Assert.Equal(_w.Director.MainCam_endPos, _w.Cams.mainCam!.Transform.Position);
        if (at == SkipAt.BeforeSpawn) Assert.DoesNotContain(_w.Heroes, Shown);
        if (at == SkipAt.DuringVederTalk) Assert.False(OpeningWorld.Boss.bossSpriteRenderer!.Enabled);
    }

    [Fact]
    public void TheSkipLeavesTheTweensOfOtherScreensRunning()
    {
        var other = _w.World.Scene.CreateObject("Other");
        _w.Start();
        _w.Run(1);
        // Lasts 10 s and starts just before the skip, so it can't have ended by itself when it is
        // checked a frame later.
        NamedTweens.MoveTo(other, TweenArgs.Of("x", 5f, "time", 10f));
        _w.Director.OpeningSkipBtnClicked();
        _w.World.Step();
        Assert.True(TweenEngine.Of(_w.World.Scene).IsTweening(other));
    }

    [Fact]
    public void AFallenHeroHitAgainStaysDownAndTheCowHasItsLastWordOnce()
    {
        // Each hit takes attackPoint, so Hp / attackPoint hits bring a hero down, and the fall of
        // the last one makes the cow speak.
        foreach (var hero in _w.Heroes)
            for (int i = 0; i < hero.Hp / hero.attackPoint; i++) hero.Attacked();
        Assert.True(_w.Playing(openingTalk.bossTalk));

        var first = _w.Heroes[0];
        first.Attacked();
        Assert.Equal((true, 0, 0f), (first.died, first.currentHp, first.hpGage!.value));
        // The cow's talk is still on screen, so a second one set off by the extra hit would be
        // waiting in this queue.
        Assert.Empty(_w.Talk.TalkQueue);
    }

    [Fact]
    public void RaRizurWastesHisTurnOnAFallenHeroAndTheCowAimsOnlyAtTheStanding()
    {
        // Start isn't called in this test, so the director's object is switched on by hand.
        _w.Director.GameObject.SetActive(true);
        var standing = _w.Heroes[3];
        foreach (var hero in _w.Heroes.Take(3))
            for (int i = 0; i < hero.Hp / hero.attackPoint; i++) hero.Attacked();

        OpeningMrVeder.current!.AttackStart();
        // Ten turns, counting every shot that leaves his hand.
        int fired = CountLaunches(MrVederAttackEffectPool.current!.PooledItems, 9.98);
        // Fewer than ten shots in ten turns means that at least one turn went to a fallen hero
        // without a shot; at least one shot means that he still attacks the standing one.
        Assert.InRange(fired, 1, 9);
        // Raising the flag stops his attacks, and the next 3 s let the shots already in the air
        // land.
        _w.Director.allHeroDied = true;
        _w.Run(3);
        // The lost health divided by attackPoint gives the number of hits, so each shot fired must
        // have struck the standing hero exactly once.
        Assert.Equal(fired, (standing.Hp - standing.currentHp) / standing.attackPoint);

        // Lowered again so that the cow can attack. With a single hero standing, the damage shows
        // whom it aimed at.
        _w.Director.allHeroDied = false;
        int before = standing.currentHp;
        OpeningWorld.Boss.AttackStart();
        _w.Run(0.5);
        Assert.Equal(1, ActiveBossShots());
        _w.Run(3);
        Assert.True(standing.currentHp < before);
    }

    // Shots that are switched on in a frame after being off, over the given seconds.
    private int CountLaunches<T>(IReadOnlyList<T> shots, double seconds) where T : Component
    {
        var flying = new HashSet<T>();
        int launched = 0;
        for (double t = 0; t < seconds; t += PresentationWorld.Frame)
        {
            _w.World.Step();
            foreach (var shot in shots)
            {
                // Add returns true only when the shot wasn't in the set, so one that flies for
                // many frames counts once. Removing it when it goes off lets the same pooled shot
                // count again at its next launch. One that goes off and on between two frames
                // would be missed.
                if (shot.GameObject.ActiveSelf && flying.Add(shot)) launched++;
                else if (!shot.GameObject.ActiveSelf) flying.Remove(shot);
            }
        }
        return launched;
    }

    private static int ActiveBossShots() =>
        OpeningWorld.Boss.bossAttackEffect!.PooledItems.Count(s => s.GameObject.ActiveSelf);

    [Fact]
    public void APlayerWithANameIsGreetedByTheTutorialAndIsAKnownPlayerAtOnce()
    {
        // Set before Start. With a name, the tapped greeting calls the tutorial once and leaves
        // the name input closed.
        GameData.UserName = "Moo Mart";
        _w.Start();
        _w.Run(1);
        _w.Director.OpeningSkipBtnClicked();
        Assert.True(_w.RunUntil(() => _w.Playing(openingTalk.greeting), 10));
        _w.TapThrough();
        Assert.Equal((1, true, false), (_w.Tutorial.Greetings, GameData.AlreadyUseGame, NameInputOpen));
        Assert.False(GameData.nowOpening);
    }

    [Fact]
    public void EverySheetTheOpeningShowsIsAskedForAheadASecondBeforeItFirstShows()
    {
        var probe = _w.World.Scene.CreateObject(nameof(SheetProbe)).AddComponent<SheetProbe>();
        _w.World.Step();
        // Sheets already visible before the opening starts could not be asked for ahead of it, so
        // they are left out of the check.
        var shownBefore = probe.FirstShown.Keys.ToHashSet();

        _w.PlayToLooting();
        Assert.True(_w.RunUntil(() => _w.Playing(openingTalk.greeting), OpeningControl.LogoEndDelay + 10));
        _w.TapThrough();

        // Collects the sheets that were never asked for, or were asked for less than a second
        // before showing: one requested at 4.0 s and seen at 4.5 s is late. Listing them by name
        // makes a failure say which.
        var late = probe.FirstShown.Where(shown => !shownBefore.Contains(shown.Key))
            .Where(shown => !probe.FirstAsked.TryGetValue(shown.Key, out var asked) || shown.Value - asked < 1.0)
            .Select(shown => shown.Key).Order();
        Assert.Empty(late);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogoAndTitleSheetsAreLetGoOnceTheLogoEndsHidesThemAndTheRobbedHeroesStay(bool skipped)
    {
        if (skipped)
        {
            _w.Start();
            _w.Run(1);
            Assert.Empty(_w.World.Scene.Rendering.ReleasedSheets);
            // No frame runs between this click and the check, so the skip must let the sheets go
            // at once.
            _w.Director.OpeningSkipBtnClicked();
        }
        else
        {
            _w.PlayToLooting();
            _w.Run(OpeningControl.LogoEndDelay - 1);
            Assert.Empty(_w.World.Scene.Rendering.ReleasedSheets);
            _w.Run(1.5);
        }

        // The whole list is compared, so a hero's sheet among the released ones would fail the
        // test too.
        Assert.Equal([AssetCatalog.Logo.Sheet, AssetCatalog.Title.Sheet], _w.World.Scene.Rendering.ReleasedSheets.Order());
    }

    // When each sheet was first asked for ahead and first shown by a live sprite, in game seconds; nothing takes
    // the scene's requests without a host, so they pile up and are read each frame.
    private sealed class SheetProbe : Component
    {
        public Dictionary<string, double> FirstShown { get; } = [];
        public Dictionary<string, double> FirstAsked { get; } = [];

        protected override void OnLateFrame()
        {
            var now = Scene.Clock.Time;
            // TryAdd keeps the first time, so a request that is still in the pile on later frames
            // doesn't move it.
            foreach (var sheet in Scene.Rendering.AheadSheets) FirstAsked.TryAdd(sheet, now);
            // A sprite counts as shown only if it is active, has a picture and isn't fully
            // transparent, so one that is merely prepared sets no time.
            foreach (var drawable in Scene.Rendering.Drawables)
                if (drawable is SpriteRenderer { IsActiveAndEnabled: true, Sprite: { } sprite } renderer && renderer.Color.A > 0)
                    FirstShown.TryAdd(sprite.Atlas, now);
            foreach (var root in Scene.Roots)
                foreach (var picture in root.GameObject.GetComponentsInChildren<UISprite>())
                    if (picture is { IsActiveAndEnabled: true, Sprite: not null } && picture.Alpha > 0) FirstShown.TryAdd(picture.Atlas, now);
        }
    }
}
