/*
 * Steps the older counter line, its pool of heroes and the clerk registry through a bare scene in
 * fixed frames. Showing the line takes heroes from the pool, and giving it a clerk starts turns
 * that move the queue on as time passes. A hidden line goes through the same turns with no heroes
 * on screen. All three objects come from one builder call in the constructor, so a test can follow
 * a hero from the pool into the line and out again.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

/// <summary>The older counter line as the scene builds it, on an empty save; frames are 0.05 s.</summary>
public sealed class CounterLineTests : StaticStateTest
{
    private const double Frame = 0.05;

    private readonly Scene _scene = new();
    private readonly CounterLineObjects _objects;

    public CounterLineTests()
    {
        SaveData.data = new JsonObject();
        _objects = CounterListBuilder.BuildCounterLines(_scene);
        // The save must exist before the build, and one step after Begin lets the objects start up
        // before a test touches them.
        _scene.Begin();
        _scene.Step(Frame);
    }

    private MartCounterLine Line => _objects.lines[0];

    private HeroControlPool Pool => _objects.heroPool;

    private int ActiveHeroes => Pool.PooledItems.Count(h => h.GameObject.ActiveSelf);

    private void Run(double seconds)
    {
        // Rounded because a quotient such as 0.95 / 0.05 can fall just below 19, and a plain cast
        // would then drop a frame.
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++) _scene.Step(Frame);
    }

    private static void AssertAt(Vector3 place, HeroControl hero)
    {
        Vector3 at = hero.Transform.Position;
        Assert.Equal(place.X, at.X, 3);
        Assert.Equal(place.Y, at.Y, 3);
        // The z coordinate is expected to equal the place's y, not its own z.
        Assert.Equal(place.Y, at.Z, 3);
    }

    [Fact]
    public void ShowingTheLineQueuesFourHeroesFacingTheCounterOrTheExitOnce()
    {
        Assert.Equal(50, Pool.PooledItems.Count);
        Assert.Equal(0, ActiveHeroes);

        Line.ShowHeroImages();

        Assert.Equal(4, Line.waitHeroes.Count);
        Assert.Equal([0, 0, 0, 0], Line.heroPurchaseLvs);
        for (int i = 0; i < 4; i++)
        {
            AssertAt(Line.WaitLinePositions[i].Position, Line.waitHeroes[i]);
            Assert.Equal(0, Line.waitHeroes[i].PurchaseGrade);
            // Only the hero at the head of the line faces the other way.
            Assert.Equal(i == 0 ? MovementControl.Direction.behind_left : MovementControl.Direction.behind_right,
                Line.waitHeroes[i].currentDirection);
        }
        Assert.Equal("0", Line.waitHeroes[0].purchaseGradeLabel!.Text);
        Assert.False(Line.deployClerkHpGage?.GameObject.ActiveSelf == true);

        // A line already holding heroes only shows its clerk and gauge.
        Line.ShowHeroImages();
        Assert.Equal(4, ActiveHeroes);

        Line.HideHeroImages();
        Assert.Empty(Line.waitHeroes);
        Assert.Equal(0, ActiveHeroes);
        // Hiding the line empties the list of heroes but keeps their four purchase grades.
        Assert.Equal(4, Line.heroPurchaseLvs.Count);
    }

    [Fact]
    public void AShownLineMovesOnAfterEachEmptyTurnAndKeepsTheServedHeroOutOfThePool()
    {
        Line.ShowHeroImages();
        var first = Line.waitHeroes[0];
        var second = Line.waitHeroes[1];
        Line.SetClerk();
        Assert.Same(_objects.clerkController.getClerkControl(0), Line.clerkControl);
        Assert.True(Line.clerkControl!.spriteRenderer!.Enabled);
        Assert.Same(first, Line.purchasedHero);

        // The turn buys nothing and ends at once; the next customer is called 1 s later and walks one place on.
        Run(0.95);
        // Still the old customer after 0.95 s, just short of the 1 s wait. The following 1.3 s
        // cover the call and the walk to the next place.
        Assert.Same(first, Line.waitHeroes[0]);
        Run(1.3);

        Assert.Same(first, Line.purchaseEndHero);
        Assert.Same(second, Line.purchasedHero);
        Assert.Equal(4, Line.waitHeroes.Count);
        AssertAt(Line.WaitLinePositions[0].Position, second);
        AssertAt(Line.WaitLinePositions[3].Position, Line.waitHeroes[3]);
        Assert.DoesNotContain(first, Line.waitHeroes);
        // The served hero is dropped from the line but never handed back to the pool.
        Assert.True(first.GameObject.ActiveSelf);
        // Four heroes wait in line and the served one is still active, which makes five.
        Assert.Equal(5, ActiveHeroes);
        Assert.Equal(0, CurrencyData.gold);
    }

    [Fact]
    public void AHiddenLineOnlyMovesItsGradesOnEverySecond()
    {
        Line.SetClerk();
        Assert.Equal([0, 0, 0, 0], Line.heroPurchaseLvs);

        // Covers three full seconds of turns. The line keeps its four grades but takes no hero
        // from the pool and shows no clerk.
        Run(3.05);

        Assert.Equal(0, ActiveHeroes);
        Assert.Equal([0, 0, 0, 0], Line.heroPurchaseLvs);
        Assert.False(Line.clerkControl!.spriteRenderer!.Enabled);

        // A stop ends the running turn; nothing calls the next customer any more.
        Line.StopBuyItem();
        Assert.Null(Line.clerkData);
        Assert.True(Line.canBuy);
    }

    [Fact]
    public void ThePoolGrowsPastFiftyOnlyWhileGrowthIsOn()
    {
        // None of these heroes is handed back, so fifty calls use up the prebuilt ones and the
        // next call has to create the 51st.
        for (int i = 0; i < 50; i++) Assert.NotNull(Pool.getHero(Vector3.Zero));
        var grown = Pool.getHero(new Vector3(1f, 2f, 5f));

        Assert.NotNull(grown);
        Assert.Equal(51, Pool.PooledItems.Count);
        // The z of 5 passed in is ignored and replaced by y, which is 2.
        Assert.Equal(new Vector3(1f, 2f, 2f), grown.Transform.Position);

        Pool.WillGrow = false;
        // With growth off and no hero free the pool returns null, so a caller has to expect that.
        Assert.Null(Pool.getHero(Vector3.Zero));
        Assert.Equal(51, Pool.PooledItems.Count);
    }

    /// <summary>
    /// DeployClerk takes the counter first and the clerk id second. Ids start at 0, so the array
    /// length used at the end is the first id without a figure, and the call must simply return.
    /// </summary>
    [Fact]
    public void TheClerkRegistryStartsWithoutShowingAnyClerkAndDeploysByGrade()
    {
        var controller = _objects.clerkController;
        Assert.Same(controller, ClerkController.current);
        Assert.All(controller.clerks, c => Assert.False(c.spriteRenderer!.Enabled));

        controller.getClerkEachData(2)!.clerkGrade = 4;
        controller.DeployClerk(1, 2);
        var clerk = controller.getClerkControl(2);
        Assert.True(clerk.spriteRenderer!.Enabled);
        Assert.Equal(controller.CounterPos[1].Position, clerk.Transform.Position);

        controller.RemoveClerk(2);
        Assert.False(clerk.spriteRenderer.Enabled);
        // An id past the figures places nobody.
        controller.DeployClerk(0, controller.clerks.Length);
    }
}
