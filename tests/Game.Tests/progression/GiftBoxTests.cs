/*
 * Opens gift boxes against small tables written by the test, so that grades, prizes and costumes
 * are few enough to reason about. Tables builds the rows, and Start puts them into a logged-in
 * RewardWorld with a number of boxes, owned costumes and a seeded random source. From there a test
 * either draws prizes straight from GiftBoxStaticData or opens a box through GiftBoxControl and
 * looks at its cards. An opened box needs time on the world's clock before Deactive closes it,
 * which OpenBox allows for; a test that opens several must close each one first.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Game.Tests.Rewards;

/// <summary>The gift-box opening over small tables of the test's own, with a seeded random source.</summary>
public class GiftBoxTests : StaticStateTest
{
    private const long T0 = 1_704_070_800;
    /// <summary>
    /// These names are the columns of both gift tables, so a kind added to the enum gets its column
    /// without a change here.
    /// </summary>
    private static readonly string[] Kinds = Enum.GetNames<GiftSort>();

    private static string Text(long v) => v.ToString(CultureInfo.InvariantCulture);

    // The grade rows of both tables: each grade's rate, its kinds' weights (a kind left out weighs 0) and
    // every count 5.
    private static Dictionary<FileName, JsonArray> Tables(Dictionary<string, (int rate, Dictionary<GiftSort, int> weights)> grades,
        params (string key, string grade)[] costumes)
    {
        var weights = new JsonArray();
        var counts = new JsonArray();
        // Each grade gets one row in the weight table and one in the count table, in the same
        // order and joined by the grade's name.
        foreach (var (grade, (rate, kinds)) in grades)
        {
            var row = new JsonObject { ["grade"] = grade, ["rate"] = Text(rate) };
            var count = new JsonObject { ["grade"] = grade };
            foreach (string kind in Kinds)
            {
                // A kind missing from the dictionary gets the default 0, so its column exists but
                // it can never be drawn.
                row[kind] = Text(kinds.GetValueOrDefault(Enum.Parse<GiftSort>(kind)));
                count[kind] = "5";
            }
            weights.Add(row);
            counts.Add(count);
        }
        var costumeRows = new JsonArray();
        // Every costume has the same chance and comes from gift boxes; only its grade tells them
        // apart, and that grade decides which draws can reach it.
        foreach (var (key, grade) in costumes)
            costumeRows.Add(new JsonObject { ["key"] = key, ["grade"] = grade, ["obtain"] = "giftBox", ["condition"] = "always", ["chance"] = "10" });
        return new() { [FileName.giftBox] = weights, [FileName.giftBoxItemCount] = counts, [FileName.costumeData] = costumeRows };
    }

    /// <summary>
    /// The same weight of 10 for each kind given, so none is favoured within a grade.
    /// </summary>
    private static Dictionary<GiftSort, int> Even(params GiftSort[] kinds) => kinds.ToDictionary(kind => kind, _ => 10);

    /// <summary>
    /// The usual tables, with rates adding up to 10. Every grade offers hero souls and marbles next
    /// to kinds that not all grades share, so a box can find three different names.
    /// </summary>
    private static readonly Dictionary<string, (int, Dictionary<GiftSort, int>)> Mixed = new()
    {
        ["gold"] = (1, Even(GiftSort.costume, GiftSort.herosoul, GiftSort.expMarble, GiftSort.infernoSphere)),
        ["silver"] = (3, Even(GiftSort.herosoul, GiftSort.expMarble, GiftSort.shield, GiftSort.hpRegen)),
        ["bronze"] = (6, Even(GiftSort.herosoul, GiftSort.expMarble, GiftSort.bossAttack, GiftSort.costume)),
    };

    private static RewardWorld Start(Dictionary<FileName, JsonArray> tables, int boxes, int seed = 7, params string[] ownedCostumes) =>
        Start(tables, boxes, new JsonObject(), seed, ownedCostumes);

    private static RewardWorld Start(Dictionary<FileName, JsonArray> tables, int boxes, JsonObject save, int seed = 7,
        params string[] ownedCostumes)
    {
        var owned = new JsonObject();
        foreach (string costume in ownedCostumes) owned[costume] = "1";
        // This replaces whatever the given document holds under the same category; other
        // categories, such as the bosses, stay as the caller wrote them.
        save[MrVederData.category] = new JsonObject { [MrVederData.giftBoxKey] = Text(boxes), [MrVederData.ownedCostumesKey] = owned };
        var world = new RewardWorld(save, tables).LogIn(T0);
        // The seeded source goes in after the login, so its sequence starts with the test's own
        // draws. The upper bound is exclusive, as in Random.Next.
        var random = new Random(seed);
        ChanceCalculate.randomSource = (min, max) => random.Next(min, max);
        return world;
    }

    /// <summary>
    /// Read anew at each use, so it follows the world built last and does not hold on to an earlier
    /// one.
    /// </summary>
    private static GiftBoxControl Opening => GiftBoxControl.current!;

    /// <summary>
    /// Takes prizes without opening a box, so no box is needed, nothing is granted and names may
    /// repeat.
    /// </summary>
    private static List<GiftItem> Draw(int count)
    {
        var prizes = new List<GiftItem>();
        for (int i = 0; i < count; i++) prizes.Add(GiftBoxStaticData.current!.getGiftItem()!);
        return prizes;
    }

    // Opens one box and waits until it may be closed; answers the shown cards' names.
    private static List<string> OpenBox(RewardWorld world)
    {
        Opening.BoxOpen();
        // The box can be closed from 1.5 seconds on, and 1.6 is just past that; a shorter wait
        // would make the caller's Deactive do nothing.
        world.World.Run(1.6);
        return [.. Opening.giftName];
    }

    [Fact]
    public void EveryBoxHoldsThreeDifferentNamesEachPrizeGrantedAsItsCardShows()
    {
        // Forty boxes on a fixed seed give many mixes of grades and kinds, while a failure can
        // still be repeated exactly.
        var world = Start(Tables(Mixed, ("zoro", "gold"), ("blue", "bronze"), ("school", "bronze")), boxes: 40);
        for (int box = 0; box < 40; box++)
        {
            var names = OpenBox(world);
            Assert.Equal(3, names.Distinct().Count());
            Assert.All(Opening.boxItems, card => Assert.True(card.GameObject.ActiveSelf));
            Opening.Deactive();
        }
        // Every opening used up one box, and with the last one gone the box object beside the
        // character is hidden.
        Assert.Equal(0, MrVederData.giftBox);
        Assert.False(world.RaRizur.mrVederData.GiftBoxObject!.ActiveSelf);
        Assert.True(CurrencyData.herosoul > 0);
        Assert.True(CurrencyData.expMarble > 0);
    }

    /// <summary>
    /// The tables are laid out so that each wrong draw can be recognised. Gold has a rate of 0.
    /// Silver gives spheres a weight of 0, and no other grade that can be drawn has them. Only
    /// bronze offers hpRegen, so a silver prize of that kind would mean that its grade and its kind
    /// came from different rows.
    /// </summary>
    [Fact]
    public void EachPrizeDrawsItsOwnGradeAndARateOfZeroOrAWeightOfZeroIsNeverDrawn()
    {
        Start(Tables(new()
        {
            ["gold"] = (0, Even(GiftSort.herosoul, GiftSort.expMarble, GiftSort.shield)),
            ["silver"] = (3, new() { [GiftSort.herosoul] = 5, [GiftSort.expMarble] = 5, [GiftSort.infernoSphere] = 0, [GiftSort.shield] = 5 }),
            ["bronze"] = (2, Even(GiftSort.herosoul, GiftSort.expMarble, GiftSort.hpRegen)),
        }), boxes: 0);

        var prizes = Draw(600);

        Assert.DoesNotContain(prizes, prize => prize.itemGrade == GiftGrade.gold);
        Assert.Contains(prizes, prize => prize.itemGrade == GiftGrade.silver);
        Assert.Contains(prizes, prize => prize.itemGrade == GiftGrade.bronze);
        Assert.DoesNotContain(prizes, prize => prize.itemsort == GiftSort.infernoSphere);
        Assert.DoesNotContain(prizes, prize => prize.itemGrade == GiftGrade.silver && prize.itemsort == GiftSort.hpRegen);
        Assert.All(prizes, prize => Assert.Equal(5, prize.itemCount));
    }

    [Theory]
    [InlineData("gold", 3)]
    [InlineData("silver", 2)]
    [InlineData("bronze", 1)]
    public void AnOwnedCostumeTurnsIntoHeroSoulsByItsGrade(string grade, int souls)
    {
        // Only three names can be drawn and a box wants three different ones, so zoro has to be on
        // a card whatever the seed. Hero souls are left out as a prize; the souls counted below
        // can then come only from the costume.
        var world = Start(Tables(new() { [grade] = (5, new() { [GiftSort.costume] = 1000, [GiftSort.expMarble] = 1, [GiftSort.shield] = 1 }) },
            ("zoro", grade)), boxes: 1, ownedCostumes: "zoro");

        OpenBox(world);

        var card = Opening.boxItems.First(c => c.GameObject.ActiveSelf && c.alreadyCostumeHas);
        Assert.Equal(souls, CurrencyData.herosoul);
        Assert.Equal("Already owned", card.ItemCountLabel!.text);
        Assert.Equal(TextUnit.GetText(StringFileName.vederCostumeName, "zoro"), card.ItemNameLabel!.text);
        // The wait grows by one second with the card's number, as the label with the souls is
        // checked per card: card 2 is given 4.1 seconds on top of the opening.
        world.World.Run(card.number + 2.1);
        Assert.Equal("+" + Text(souls), card.heroSoulGetter!.herosoulCountLabel!.text);
    }

    [Fact]
    public void ANewCostumeBecomesOwnedAndItsCardSaysSo()
    {
        // The same three-name table, but nothing is owned beforehand, so blue must be granted as a
        // costume and not turned into souls.
        var world = Start(Tables(new() { ["silver"] = (5, new() { [GiftSort.costume] = 1000, [GiftSort.expMarble] = 1, [GiftSort.shield] = 1 }) },
            ("blue", "silver")), boxes: 1);

        OpenBox(world);

        // A card's number is its index in giftName, which is how the card showing blue is found.
        var card = Opening.boxItems.First(c => c.GameObject.ActiveSelf && Opening.giftName[c.number] == "blue");
        Assert.Equal(1, MrVederData.ownCostumeCount(MrVederCostume.blue));
        Assert.False(card.alreadyCostumeHas);
        Assert.Equal("New outfit!", card.ItemCountLabel!.text);
        Assert.Equal(0, CurrencyData.herosoul);
    }

    [Fact]
    public void AGradeWithoutCostumesDrawsAnotherPrizeNeverOneWithoutAName()
    {
        // The costume kind has 50 of the 65 weight points, yet the only costume is gold and the
        // grade is bronze. Draws will often land on it and must end in another prize; the three
        // kinds left are just enough for three cards.
        var world = Start(Tables(new()
        {
            ["bronze"] = (5, new() { [GiftSort.costume] = 50, [GiftSort.herosoul] = 5, [GiftSort.expMarble] = 5, [GiftSort.shield] = 5 }),
        }, ("zoro", "gold")), boxes: 5);

        for (int box = 0; box < 5; box++)
        {
            var names = OpenBox(world);
            Assert.Equal(3, names.Count);
            Assert.All(names, name => Assert.False(string.IsNullOrEmpty(name)));
            Assert.DoesNotContain(nameof(MrVederCostume.zoro), names);
            Opening.Deactive();
        }
    }

    [Fact]
    public void TablesWithOnlyTwoNamesOpenIntoTwoCardsAndTheBoxStillCloses()
    {
        // Souls and marbles are the only names, so a third different one does not exist. The
        // opening has to stop at two cards instead of searching on.
        var world = Start(Tables(new() { ["gold"] = (5, Even(GiftSort.herosoul, GiftSort.expMarble)) }), boxes: 1);

        var names = OpenBox(world);

        Assert.Equal(2, names.Count);
        Assert.Equal([true, true, false], Opening.boxItems.Select(card => card.GameObject.ActiveSelf));
        Opening.Deactive();
        Assert.False(Opening.BackgroundObject!.ActiveSelf);
    }

    [Fact]
    public void AnInfernoSpherePrizeGivesEverySummonedBossItsSpheres()
    {
        // The cow has spent every sphere.
        Start(Tables(Mixed), boxes: 0, new JsonObject
        {
            [BossData.category] = new JsonObject
            {
                ["cow"] = new JsonObject { [BossData.infernoSphereKey] = "0", [BossData.infernoSphereUseCountKey] = "1" },
            },
        });
        var cow = BossTotalControl.current!.bossdatas[(int)Boss.cow];

        // Granted directly, without opening a box. The answer is false because the prize is not a
        // costume the player already has, and the cow goes from 0 spheres to 2.
        bool owned = Opening.AddGiftItemAndCheck(new GiftItem(nameof(GiftSort.infernoSphere), 2, GiftGrade.silver, GiftSort.infernoSphere),
            Opening.boxItems[0].Transform);

        Assert.False(owned);
        Assert.Equal(2, cow.infernoSphereCount);
    }

    [Fact]
    public void TheCardsComeUpAtPointThreeFiveAndSevenSecondsAndTheBoxClosesFromOneAndAHalf()
    {
        var world = Start(Tables(Mixed, ("zoro", "gold"), ("blue", "bronze")), boxes: 2);
        // A local function, so each call looks at the cards as they are at that moment.
        bool[] Shown() => [.. Opening.boxItems.Select(card => card.GameObject.ActiveSelf)];

        Opening.BoxOpen();
        Assert.Equal(1, MrVederData.giftBox);
        Assert.True(Opening.BoxOpenEffect!.ActiveSelf);
        Assert.True(Opening.BackgroundObject!.ActiveSelf);
        Assert.Contains(SfxEffect.giftBox1.ToString(), world.World.PlayedClips);

        // The steps add up to 5, 7, 11, 15, 28 and 30. At a twentieth of a second each, that is
        // 0.25, 0.35, 0.55, 0.75, 1.4 and 1.5 seconds, so every check sits close to one of the
        // moments in the test's name.
        world.World.Step(5);
        Assert.Equal([false, false, false], Shown());
        world.World.Step(2);
        Assert.Equal([true, false, false], Shown());
        world.World.Step(4);
        Assert.Equal([true, true, false], Shown());
        world.World.Step(4);
        Assert.Equal([true, true, true], Shown());

        world.World.Step(13);
        // At 28 steps it is too early to close, so this call must leave the background up; the
        // same call two steps later takes everything away.
        Opening.Deactive();
        Assert.True(Opening.BackgroundObject.ActiveSelf);
        world.World.Step(2);
        Opening.Deactive();
        Assert.Equal([false, false, false], Shown());
        Assert.False(Opening.BoxOpenEffect.ActiveSelf);
        Assert.False(Opening.BackgroundObject.ActiveSelf);
        Assert.Contains(SfxEffect.mrVederExplosive_giftBox2.ToString(), world.World.PlayedClips);
    }

    [Fact]
    public void ACardShowsItsGradesBackAndGlowAndTheCountAfterAnX()
    {
        Start(Tables(Mixed), boxes: 0);
        var card = Opening.boxItems[1];

        // The false says that the prize is no owned costume, so the card keeps its count and the
        // soul getter stays hidden.
        card.SetGiftItem(new GiftItem(nameof(GiftSort.herosoul), 5, GiftGrade.silver, GiftSort.herosoul), false);

        Assert.Equal("x5", card.ItemCountLabel!.text);
        Assert.Equal("Hero Souls", card.ItemNameLabel!.text);
        Assert.Equal(AssetCatalog.Rewards.CardBack("silver"), card.BackImage!.SpriteName);
        Assert.Equal(AssetCatalog.Rewards.CardGlow("silver"), card.effectAnim!.NamePrefix);
        Assert.False(card.heroSoulGetter!.GameObject.ActiveSelf);
    }
}
