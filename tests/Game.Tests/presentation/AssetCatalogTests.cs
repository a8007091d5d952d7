/*
 * Checks that the asset catalogue and the files under the assets folder agree in both directions.
 * The sprite sheets are read once, when the class is initialised, into a dictionary shared by the
 * tests; sounds are read from disk as they are needed. The methods returning theory data spell out
 * what the catalogue can name, and they serve twice: row by row to prove that a name has its file
 * or sprite, and as whole sets to find sprites and sounds that nothing names. The remaining tests
 * check sizes, pivots, orders and counts that would otherwise show as misplaced pictures or wrong
 * look-ups.
 */
using System.Buffers.Binary;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Presentation;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>
/// The committed sprite sheets and sounds against the catalogue: every name the code can ask for exists,
/// nothing generated is unnamed, and the files are in the shapes the engine reads.
/// </summary>
public sealed class AssetCatalogTests
{
    /// <summary>
    /// Static fields are initialised in textual order and LoadAtlases reads this path, so it must
    /// stay above Atlases.
    /// </summary>
    private static readonly string Assets = Path.Combine(RepoRoot(), "assets");
    private static readonly int[] SampleRates = [22050, 44100];
    /// <summary>
    /// LoadAtlases asserts while it runs inside the type's initialisation, so one malformed sheet
    /// fails the tests of the whole class rather than a single one.
    /// </summary>
    private static readonly Dictionary<string, Atlas> Atlases = LoadAtlases();

    /// <summary>The armours heroes wear; none has no pack and no thumbnail.</summary>
    private static readonly armor[] Worn = [.. Enum.GetValues<armor>().Where(a => a != armor.none)];

    /// <summary>
    /// The rectangle is in sheet pixels and the pivot is a fraction of the sprite's size, which is
    /// why 1 - PivotX mirrors it and PivotY * H turns it into pixels. Border is null when the sheet
    /// gives none. Record equality would compare the Border arrays by reference, so the tests
    /// compare the fields they need instead.
    /// </summary>
    private sealed record Entry(int X, int Y, int W, int H, double PivotX, double PivotY, int[]? Border);

    /// <summary>
    /// Width and Height come from the image's own header and not from the JSON, so the bounds test
    /// compares two independent sources.
    /// </summary>
    private sealed record Atlas(int Width, int Height, Dictionary<string, Entry> Sprites);

    /// <summary>Every sheet class of the catalogue with its atlas name.</summary>
    private static IEnumerable<(Type Type, string Sheet)> SheetClasses() =>
        typeof(AssetCatalog).GetNestedTypes()
            .Select(t => (t, t.GetField("Sheet")?.GetRawConstantValue() as string))
            .Where(p => p.Item2 is not null)
            .Select(p => (p.t, p.Item2!));

    /// <summary>The string constants of the sheet classes: sprite names, and frame prefixes ending in "_".</summary>
    private static IEnumerable<(string Sheet, string Value)> Constants() =>
        from s in SheetClasses()
        from f in s.Type.GetFields(BindingFlags.Public | BindingFlags.Static)
        where f.IsLiteral && f.Name != "Sheet" && f.GetRawConstantValue() is string
        select (s.Sheet, (string)f.GetRawConstantValue()!);

    /// <summary>
    /// Rows of sheet and exact sprite name. EverySpriteOfEverySheetIsCatalogued reads the same rows
    /// backwards, so a new naming method in the catalogue needs a line here, or its sprites are
    /// reported as strays unless a frame prefix covers them.
    /// </summary>
    public static TheoryData<string, string> NamedSprites()
    {
        var data = new TheoryData<string, string>();
        // A trailing underscore marks a constant as a frame prefix; those go to FramePrefixes, and
        // the rest must be complete sprite names.
        foreach (var (sheet, name) in Constants().Where(c => !c.Value.EndsWith('_')))
            data.Add(sheet, name);
        foreach (var owner in AssetCatalog.UI.BottomOwners)
        {
            data.Add(AssetCatalog.UI.Sheet, AssetCatalog.UI.BottomButton(owner, true));
            data.Add(AssetCatalog.UI.Sheet, AssetCatalog.UI.BottomButton(owner, false));
        }
        // Every talker is paired with every emotion, and Distinct folds the pairs that resolve to
        // the same face into one row.
        foreach (var name in Enum.GetValues<Talker>().SelectMany(t => Enum.GetValues<TalkEmotion>().Select(e => AssetCatalog.Talk.Face(t, e))).Distinct())
            data.Add(AssetCatalog.Talk.Sheet, name);
        foreach (var wearing in Worn) data.Add(AssetCatalog.HeroThumbs.Sheet, AssetCatalog.HeroThumbs.Thumbnail(wearing));
        foreach (var wearing in AssetCatalog.Opening.Heroes) data.Add(AssetCatalog.Opening.Sheet, AssetCatalog.Opening.Robbed(wearing));
        foreach (var type in AssetCatalog.Effects.AttackTypes) data.Add(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Bullet(type));
        foreach (var key in AssetCatalog.Goods.NameKeys) data.Add(AssetCatalog.Goods.Sheet, AssetCatalog.Goods.Name(key));
        foreach (var key in Enum.GetNames<RizurMart.Core.Achievementkey>()) data.Add(AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.AchievementPicture(key));
        foreach (var grade in Enum.GetNames<RizurMart.Core.GiftGrade>()) data.Add(AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.CardBack(grade));
        foreach (var egg in AssetCatalog.Goods.PetEggs) data.Add(AssetCatalog.Goods.Sheet, egg);
        foreach (var owner in AssetCatalog.Tutorial.TabOwners) data.Add(AssetCatalog.Tutorial.Sheet, AssetCatalog.Tutorial.Tab(owner));
        // The sheet is found by the costume's number but the picture by its name, so renaming or
        // renumbering an enum member changes what is looked for.
        foreach (var costume in Enum.GetValues<RizurMart.Bosses.MrVederCostume>())
            data.Add(AssetCatalog.Costumes.PictureSheetOf((int)costume), AssetCatalog.Costumes.Picture(costume.ToString()));
        foreach (var grade in Enum.GetNames<RizurMart.Core.GiftGrade>()) data.Add(AssetCatalog.Costumes.Sheet, AssetCatalog.Costumes.Back(grade));
        foreach (var costume in Enum.GetNames<RizurMart.Bosses.CostumeGetEvent.EventCostume>())
            data.Add(AssetCatalog.CostumeEvents.Sheet, AssetCatalog.Costumes.EventObject(costume));
        foreach (var boss in Enum.GetValues<Boss>()) data.Add(AssetCatalog.Bosses.SheetOf(boss), AssetCatalog.Bosses.Die(boss));
        foreach (var dungeon in Enum.GetValues<Dungeon>()) data.Add(AssetCatalog.Bosses.Sheet, AssetCatalog.Bosses.DungeonSymbol(dungeon));
        for (int n = 0; n < AssetCatalog.Ranking.CrownCount; n++) data.Add(AssetCatalog.Ranking.Sheet, AssetCatalog.Ranking.Crown(n));
        foreach (var devil in AssetCatalog.OlderScreens.Devils)
        {
            foreach (var mood in AssetCatalog.OlderScreens.Moods) data.Add(AssetCatalog.OlderScreens.Sheet, AssetCatalog.OlderScreens.DevilMood(devil, mood));
            // These frames are listed one by one as full names, not by prefix, so the frame counts
            // in the catalogue must match the sheet exactly: one too many gives a missing sprite,
            // one too few a stray.
            foreach (bool behind in new[] { false, true })
                foreach (bool walk in new[] { false, true })
                    for (int n = 0; n < (walk ? AssetCatalog.OlderScreens.WalkFrames : AssetCatalog.OlderScreens.IdleFrames); n++)
                        data.Add(AssetCatalog.OlderScreens.Sheet, AssetCatalog.OlderScreens.DevilFrame(devil, behind, walk, n));
        }
        foreach (var boss in Enum.GetValues<Boss>()) data.Add(AssetCatalog.Battle.SheetOf(boss), AssetCatalog.Battle.Background(boss));
        // Normal clerks are numbered from 1 up to and including the count, while special ones
        // start at FirstSpecial: with a count of 3 the rows are FirstSpecial, FirstSpecial + 1 and
        // FirstSpecial + 2.
        for (int n = 1; n <= AssetCatalog.Clerks.NormalCount; n++) data.Add(AssetCatalog.Clerks.Sheet, AssetCatalog.Clerks.Normal(n));
        for (int n = 0; n < AssetCatalog.Clerks.SpecialCount; n++) data.Add(AssetCatalog.Clerks.Sheet, AssetCatalog.Clerks.Special(AssetCatalog.Clerks.FirstSpecial + n));
        for (int level = 1; level <= AssetCatalog.Mart.MaxLevel; level++)
        {
            data.Add(AssetCatalog.Mart.SheetOf(level), AssetCatalog.Mart.Building(level));
            data.Add(AssetCatalog.Mart.SheetOf(level), AssetCatalog.Mart.Objects(level));
            // The top level has no work site, so the levels give MaxLevel - 1 of these rows but
            // MaxLevel of the others.
            if (level < AssetCatalog.Mart.MaxLevel) data.Add(AssetCatalog.MartWork.Sheet, AssetCatalog.MartWork.WorkSite(level));
            data.Add(AssetCatalog.MartUI.Sheet, AssetCatalog.MartUI.Panel(level));
            data.Add(AssetCatalog.MartUI.Sheet, AssetCatalog.MartUI.Complete(level));
            data.Add(AssetCatalog.MartInside.Sheet, AssetCatalog.MartInside.Counter(level));
        }
        // The range 1 to 9 is repeated in EveryRoomSizesTilesFitOneGrid; a tenth room size has to
        // be added in both places.
        for (int size = 1; size <= 9; size++)
        {
            data.Add(AssetCatalog.MartInside.Sheet, AssetCatalog.MartInside.Floor(size));
            data.Add(AssetCatalog.MartInside.Sheet, AssetCatalog.MartInside.Wall(size));
        }
        for (int lv = 1; lv <= AssetCatalog.CounterList.Levels; lv++)
        {
            data.Add(AssetCatalog.CounterList.Sheet, AssetCatalog.CounterList.Top(lv));
            data.Add(AssetCatalog.CounterList.Sheet, AssetCatalog.CounterList.Floor(lv));
            data.Add(AssetCatalog.CounterList.Sheet, AssetCatalog.CounterList.Desk(lv));
        }
        for (int i = 0; i < AssetCatalog.MartWork.ConeCount; i++) data.Add(AssetCatalog.MartWork.Sheet, AssetCatalog.MartWork.Cone(i));
        for (int d = 0; d < 10; d++) data.Add(AssetCatalog.Sale.Sheet, AssetCatalog.Sale.Digit(d));
        foreach (var letter in AssetCatalog.Sale.BannerLetters) data.Add(AssetCatalog.Sale.Sheet, AssetCatalog.Sale.Letter(letter));
        foreach (var icon in AssetCatalog.Storage.TabIcons) data.Add(AssetCatalog.Storage.Sheet, icon);
        foreach (var title in AssetCatalog.Store.DoubleTitles) data.Add(AssetCatalog.Store.Sheet, title);
        for (int page = 0; page < AssetCatalog.Store.ExplainPages; page++) data.Add(AssetCatalog.Store.Sheet, AssetCatalog.Store.ExplainPage(page));
        for (int n = 0; n < AssetCatalog.SpeedUp.CitizenCount; n++) data.Add(AssetCatalog.SpeedUp.Sheet, AssetCatalog.SpeedUp.Citizen(n));
        for (int n = 1; n <= AssetCatalog.Summon.CircleCount; n++) data.Add(AssetCatalog.Summon.Sheet, AssetCatalog.Summon.Circle(n));
        foreach (var boss in Enum.GetValues<Boss>()) data.Add(AssetCatalog.Summon.Sheet, AssetCatalog.Summon.Silhouette(boss));
        foreach (var kind in Enum.GetValues<itemSort>()) data.Add(AssetCatalog.DungeonItems.Sheet, AssetCatalog.DungeonItems.Icon(kind));
        // Plates and dialogue backs are numbered from 1, unlike the grades in the next loop, which
        // start at 0.
        for (int g = 1; g <= 3; g++)
        {
            data.Add(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Plate(g));
            data.Add(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.DialogBack(g));
        }
        for (int g = 0; g < AssetCatalog.PetSummon.GradeCount; g++)
        {
            data.Add(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.ChanceRow(g));
            data.Add(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Ball(g));
            data.Add(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Aura(g));
            data.Add(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Cell(g));
        }
        for (int k = 0; k < AssetCatalog.Relics.KindCount; k++) data.Add(AssetCatalog.Relics.Sheet, AssetCatalog.Relics.Relic(k));
        for (int f = 0; f < AssetCatalog.PetSummon.MachineFrames; f++)
        {
            data.Add(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Machine(false, f));
            data.Add(AssetCatalog.PetSummon.Sheet, AssetCatalog.PetSummon.Machine(true, f));
        }
        // Flip returns null for a decoration without a second picture, and such a key adds only
        // its main row. The sheet is asked for per key because decorations are spread over several
        // sheets.
        foreach (var key in AssetCatalog.Deco.Keys)
        {
            data.Add(AssetCatalog.Deco.SheetOf(key), AssetCatalog.Deco.Name(key));
            if (AssetCatalog.Deco.Flip(key) is { } flip) data.Add(AssetCatalog.Deco.SheetOf(key), flip);
        }
        for (int i = 0; i < 8; i++) data.Add(AssetCatalog.Deco.Sheet, AssetCatalog.Deco.Category(i));
        foreach (var boss in Enum.GetValues<Boss>()) data.Add(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.Land(boss));
        foreach (var dungeon in Enum.GetValues<Dungeon>())
        {
            data.Add(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.Cover(dungeon));
            data.Add(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.Stage(dungeon));
            data.Add(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.Building(dungeon));
            for (int i = 0; i < AssetCatalog.WorldMap.LevelObjectCount; i++)
                data.Add(AssetCatalog.WorldMap.Sheet, AssetCatalog.WorldMap.LevelObject(dungeon, i));
        }
        // These keys are written out by hand because SpecialBack refuses unknown ones with an
        // exception, as the decoration key test shows with "easter".
        foreach (var special in new[] { "none", "x_mas" }) data.Add(AssetCatalog.Deco.Sheet, AssetCatalog.Deco.SpecialBack(special));
        // Buildings may share a village picture, so repeats are dropped before they become rows.
        foreach (var building in Enum.GetValues<RizurMart.Core.Building>().Select(AssetCatalog.Roster.Village).Distinct())
            data.Add(AssetCatalog.Roster.Sheet, building);
        for (int grade = 1; grade <= 5; grade++)
        {
            data.Add(AssetCatalog.Pets.Sheet, AssetCatalog.Pets.GradeStar(grade));
            data.Add(AssetCatalog.Pets.Sheet, AssetCatalog.Pets.CellBackground(grade));
            data.Add(AssetCatalog.PetStatus.Sheet, AssetCatalog.PetStatus.ChanceRow(grade));
        }
        return data;
    }

    /// <summary>
    /// Rows of sheet and frame prefix, one for each animation. Like NamedSprites they are used both
    /// to look for frames and, in the stray check, to account for the frames found.
    /// </summary>
    public static TheoryData<string, string> FramePrefixes()
    {
        var data = new TheoryData<string, string>();
        foreach (var (sheet, prefix) in Constants().Where(c => c.Value.EndsWith('_')))
            data.Add(sheet, prefix);
        foreach (var key in AssetCatalog.Talk.EmotionAnimKeys) data.Add(AssetCatalog.Talk.Sheet, AssetCatalog.Talk.EmotionFrames(key));
        foreach (var grade in Enum.GetNames<RizurMart.Core.GiftGrade>()) data.Add(AssetCatalog.Rewards.Sheet, AssetCatalog.Rewards.CardGlow(grade));
        // Every kind is crossed with every animation name, so a kind that lacks just one animation
        // fails: its prefix selects no frames.
        foreach (var kind in Enum.GetNames<RizurMart.Progression.FlyingThing>())
            foreach (var anim in Enum.GetNames<RizurMart.Progression.FlyingObject.animKey>())
                data.Add(AssetCatalog.Flyers.Sheet, AssetCatalog.Flyers.Frames(kind, anim));
        foreach (var key in AssetCatalog.Assistants.SebastianKeys) data.Add(AssetCatalog.Assistants.Sheet, AssetCatalog.Assistants.Frames(AssetCatalog.Assistants.Sebastian, key));
        foreach (var key in Enum.GetNames<RizurMart.Bosses.AideControl.AnimKey>()) data.Add(AssetCatalog.Assistants.Sheet, AssetCatalog.Assistants.Frames(AssetCatalog.Assistants.Aide, key));
        foreach (var wearing in Worn)
        {
            data.Add(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.Idle(wearing));
            data.Add(AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroMoves.Walk(wearing));
            data.Add(AssetCatalog.HeroActions.Sheet, AssetCatalog.HeroActions.Attack(wearing));
            data.Add(AssetCatalog.HeroActions.Sheet, AssetCatalog.HeroActions.Die(wearing));
        }
        foreach (var type in AssetCatalog.Effects.AttackTypes) data.Add(AssetCatalog.Effects.Sheet, AssetCatalog.Effects.Explosion(type));
        foreach (var hero in Enum.GetValues<RizurMart.Core.SuperHero>())
            foreach (var key in AssetCatalog.Raid.HeroKeys) data.Add(AssetCatalog.Raid.HeroSheet(hero), AssetCatalog.Raid.Frames(hero, key));
        for (int team = 0; team < AssetCatalog.Raid.Teams; team++) data.Add(AssetCatalog.Raid.Sheet, AssetCatalog.Raid.Blast(team));
        foreach (var costume in Enum.GetValues<RizurMart.Bosses.MrVederCostume>())
            foreach (var anim in Enum.GetNames<RizurMart.Bosses.MRVederControl.AnimStatus>())
                data.Add(AssetCatalog.Costumes.SheetOf((int)costume), AssetCatalog.Costumes.Frames(costume.ToString(), anim));
        // Frames_ returns null for a decoration that does not move; its still picture is already
        // covered by NamedSprites.
        foreach (var key in AssetCatalog.Deco.Keys)
            if (AssetCatalog.Deco.Frames_(key) is { } frames) data.Add(AssetCatalog.Deco.SheetOf(key), frames);
        foreach (var boss in Enum.GetValues<Boss>())
        {
            // A boss is split over two sheets: the idle frames sit in the sheet shared by all
            // bosses on the field, the attack and effect frames in the one SheetOf picks for that
            // boss.
            string sheet = AssetCatalog.Bosses.SheetOf(boss);
            data.Add(AssetCatalog.BossesOnField.Sheet, AssetCatalog.Bosses.Idle(boss));
            data.Add(sheet, AssetCatalog.Bosses.Attack(boss));
            data.Add(sheet, AssetCatalog.Bosses.Effect(boss));
        }
        // Each look gives four prefixes, one for every combination of the two flags.
        for (int look = 0; look < AssetCatalog.Shoppers.Count; look++)
            foreach (bool behind in new[] { false, true })
                foreach (bool walk in new[] { false, true }) data.Add(AssetCatalog.Shoppers.Sheet, AssetCatalog.Shoppers.Frames(look, behind, walk));
        foreach (var kind in Enum.GetNames<infernoSphereSort>())
        {
            data.Add(AssetCatalog.Spheres.Sheet, AssetCatalog.Spheres.Flight(kind));
            data.Add(AssetCatalog.Spheres.Sheet, AssetCatalog.Spheres.Explosion(kind));
        }
        // The upper level comes from the game's own mart data and not from the catalogue, so
        // raising the game's maximum demands new ship frames here.
        for (int lv = 1; lv <= RizurMart.Mart.MartData.martMaxLv; lv++)
            foreach (var anim in Enum.GetNames<RizurMart.Progression.VesselControl.AnimStatus>())
                data.Add(AssetCatalog.Vessel.Sheet, AssetCatalog.Vessel.Ship(lv, anim));
        foreach (var status in Enum.GetValues<BodyAnimStatus>())
        {
            foreach (var kind in AssetCatalog.HeroParts.Armors) data.Add(AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.ArmorFrames(kind, status));
            foreach (var kind in AssetCatalog.HeroParts.Weapons) data.Add(AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.WeaponFrames(kind, status));
            data.Add(AssetCatalog.HeroParts.Sheet, AssetCatalog.HeroParts.HelmFrames(status));
        }
        for (int grade = 1; grade <= 4; grade++) data.Add(AssetCatalog.Roster.Sheet, AssetCatalog.Roster.ClerkFrames(grade));
        foreach (var pet in Enum.GetValues<RizurMart.Core.Pet>())
            for (int stage = 0; stage < AssetCatalog.Pets.Stages; stage++)
                data.Add(AssetCatalog.Pets.StageSheet(stage), AssetCatalog.Pets.Idle(pet, stage));
        // Poses that share their frames (the hero parts' aim) name one prefix twice: each is checked once.
        var distinct = new TheoryData<string, string>();
        // The rows are cast to tuples before Distinct because tuples compare by value, whereas two
        // object arrays with equal contents would count as different.
        foreach (var (sheet, prefix) in Rows(data).Select(row => ((string)row[0], (string)row[1])).Distinct()) distinct.Add(sheet, prefix);
        return distinct;
    }

    /// <summary>
    /// Clip names are paths below the sounds folder, without the extension. Every sound effect must
    /// have a clip; music, bosses and dungeon items may have none, which the catalogue reports as
    /// null and which is skipped here.
    /// </summary>
    public static TheoryData<string> SoundClips()
    {
        var data = new TheoryData<string>();
        foreach (var e in Enum.GetValues<SfxEffect>()) data.Add(AssetCatalog.Sounds.Effect(e));
        foreach (var m in Enum.GetValues<music>()) if (AssetCatalog.Sounds.Music(m) is { } clip) data.Add(clip);
        foreach (var b in Enum.GetValues<Boss>()) if (AssetCatalog.Sounds.BossClip(b) is { } clip) data.Add(clip);
        foreach (var s in Enum.GetValues<itemSort>()) if (AssetCatalog.Sounds.DungeonItemClip(s) is { } clip) data.Add(clip);
        foreach (var clip in AssetCatalog.Sounds.HeroAttackClips) data.Add(clip);
        return data;
    }

    [Theory]
    [MemberData(nameof(NamedSprites))]
    public void EveryNamedSpriteIsInItsSheet(string sheet, string name)
    {
        // The sheet is checked first so that a missing atlas is reported by name instead of as a
        // failed dictionary look-up on the next line.
        Assert.True(Atlases.ContainsKey(sheet), $"no atlas {sheet}.json");
        Assert.True(Atlases[sheet].Sprites.ContainsKey(name), $"{sheet} has no sprite {name}");
    }

    /// <summary>
    /// Frames are found by prefix and then compared with the full expected list, so a gap fails as
    /// well as a wrong start: _00 and _02 count as two frames, for which _00 and _01 are expected.
    /// A prefix that also catches another animation's names breaks the list in the same way.
    /// </summary>
    [Theory]
    [MemberData(nameof(FramePrefixes))]
    public void EveryFramePrefixSelectsFramesNumberedFromZero(string sheet, string prefix)
    {
        // Ordinal order equals frame order only while the numbers have the same width. With two
        // digits that holds up to 100 frames; a frame _100 would sort between _10 and _11 and fail
        // the comparison.
        var frames = Atlases[sheet].Sprites.Keys.Where(n => n.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        Assert.True(frames.Count >= 2, $"{prefix} selects {frames.Count} frames in {sheet}");
        Assert.Equal(Enumerable.Range(0, frames.Count).Select(i => $"{prefix}{i:00}"), frames);
    }

    /// <summary>
    /// An attack's sprites are indexed by frame number, so every armour's attack needs a frame at each
    /// keyframe, and the last keyframe, where the pass ends, must be its last frame.
    /// </summary>
    [Fact]
    public void EveryArmoursAttackHasAFrameAtEachKeyframeAndEndsOnTheLast()
    {
        var keys = AssetCatalog.HeroActions.AttackKeyframe;
        Assert.Equal(0, keys[0]);
        // Zip with the list shifted by one pairs neighbours: 0, 2, 5 gives (0, 2) and (2, 5).
        // Strict comparison also rejects a repeated keyframe.
        Assert.True(keys.Zip(keys.Skip(1)).All(p => p.First < p.Second), "keyframes must rise");
        Assert.All(Worn, wearing =>
        {
            string prefix = AssetCatalog.HeroActions.Attack(wearing);
            int frames = Atlases[AssetCatalog.HeroActions.Sheet].Sprites.Keys.Count(n => n.StartsWith(prefix, StringComparison.Ordinal));
            // With a first key of 0 and rising keys, checking the last one is enough to keep them
            // all in range. A last keyframe of 9 needs exactly 10 frames, numbered 0 to 9. That
            // the numbering has no gaps is checked by the frame prefix theory.
            Assert.Equal(frames - 1, keys[^1]);
        });
    }

    /// <summary>
    /// The goods' pictures are looked up by position in the goods' table as well as by key, and the armours'
    /// block is also read by armour value minus one, so the blocks must follow the table and the armours the
    /// armour list.
    /// </summary>
    [Fact]
    public void GoodsBlocksFollowTheTableAndTheArmoursTheArmourList()
    {
        var goods = AssetCatalog.Goods.Pictures;
        // The total equals the sum of the five block sizes below: 32 + 32 + 30 + 21 + 20 = 135.
        // Adding a good means changing both the total and its block's size.
        Assert.Equal(135, goods.Count);
        Assert.Equal(goods.Count, goods.Distinct().Count());
        Assert.Equal(goods, AssetCatalog.Goods.Weapons.Concat(AssetCatalog.Goods.Armors).Concat(AssetCatalog.Goods.Junk)
            .Concat(AssetCatalog.Goods.Accessories).Concat(AssetCatalog.Goods.Regionals));
        // Together with the order checked above, the sizes fix where the blocks begin: weapons at
        // 0, armours at 32, junk at 64, accessories at 94 and regionals at 115. A good moved
        // across a boundary would leave the joined list unchanged, and only these counts would
        // show it.
        Assert.Equal([32, 32, 30, 21, 20], new[] { AssetCatalog.Goods.Weapons, AssetCatalog.Goods.Armors, AssetCatalog.Goods.Junk,
            AssetCatalog.Goods.Accessories, AssetCatalog.Goods.Regionals }.Select(b => b.Count));
        // Enum.GetValues returns the armours in ascending value, so this compares them position by
        // position with the block; a swapped pair fails even though no picture is missing.
        Assert.Equal(Worn.Select(a => AssetCatalog.Goods.Name(a.ToString())), AssetCatalog.Goods.Armors);
        Assert.Throws<ArgumentException>(() => AssetCatalog.Goods.Name("no_such_good"));
    }

    /// <summary>
    /// A gauge's fill is stretched from its left end inside its frame, so its pivot must be on that end and it
    /// must sit in the frame with the same margin on every side, or a full gauge spills over the rim.
    /// </summary>
    [Theory]
    [InlineData(AssetCatalog.Battle.Sheet, AssetCatalog.Battle.BossHpFrame, AssetCatalog.Battle.BossHpFill)]
    [InlineData(AssetCatalog.HeroGauge.Sheet, AssetCatalog.HeroGauge.HeroHpFrame, AssetCatalog.HeroGauge.HeroHpFill)]
    public void EveryBattleGaugeFillGrowsFromItsLeftEndInsideItsFrame(string sheet, string frameName, string fillName)
    {
        var sprites = Atlases[sheet].Sprites;
        var (frame, fill) = (sprites[frameName], sprites[fillName]);
        Assert.Equal(0, fill.PivotX);
        Assert.True(fill.W < frame.W && fill.H < frame.H, $"{fillName} is not smaller than {frameName}");
        // Equal differences in width and height mean equal margins once the fill is centred: a 200
        // x 30 frame around a 190 x 20 fill leaves 5 pixels on every side.
        Assert.Equal(frame.W - fill.W, frame.H - fill.H);
    }

    /// <summary>Every scenery and the cover fill the portrait view, so each must have its 720 x 1280 proportion.</summary>
    [Fact]
    public void EveryDungeonSceneryAndTheCoverHaveThePortraitViewsProportion()
    {
        var pictures = Enum.GetValues<Boss>().Select(b => (AssetCatalog.Battle.SheetOf(b), AssetCatalog.Battle.Background(b)))
            .Append((AssetCatalog.Battle.Sheet, AssetCatalog.Battle.Cover));
        Assert.All(pictures, p =>
        {
            var e = Atlases[p.Item1].Sprites[p.Item2];
            // Cross-multiplying keeps the comparison in whole numbers, free of rounding. A 360 x
            // 640 picture passes, since 360 * 1280 and 640 * 720 are both 460800.
            Assert.True(e.W * 1280 == e.H * 720, $"{p.Item2} is {e.W} x {e.H}");
        });
    }

    /// <summary>
    /// The colours are lists with one item for each level, so raising MaxLevel without extending
    /// both would leave the new level without its colours.
    /// </summary>
    [Fact]
    public void EveryMartLevelHasANameColourAndShadow()
    {
        Assert.Equal(AssetCatalog.Mart.MaxLevel, AssetCatalog.MartUI.NameColors.Count);
        Assert.Equal(AssetCatalog.Mart.MaxLevel, AssetCatalog.MartUI.NameShadowColors.Count);
    }

    /// <summary>
    /// The room is laid from its tiles on one grid, so every size's floor tile must be the same 2:1 diamond
    /// and every wall piece as wide as one edge of it (half the diamond), or the room shows gaps and overlaps.
    /// </summary>
    [Fact]
    public void EveryRoomSizesTilesFitOneGrid()
    {
        // Size 1 serves as the reference: its own proportions are checked first, for example a 128
        // x 64 floor with a wall 64 wide, and then the other sizes only have to equal it.
        var sprites = Atlases[AssetCatalog.MartInside.Sheet].Sprites;
        var floor = sprites[AssetCatalog.MartInside.Floor(1)];
        var wall = sprites[AssetCatalog.MartInside.Wall(1)];
        Assert.Equal(floor.W, floor.H * 2);
        Assert.Equal(floor.W, wall.W * 2);
        Assert.All(Enumerable.Range(1, 9), size =>
        {
            Assert.Equal((floor.W, floor.H), (sprites[AssetCatalog.MartInside.Floor(size)].W, sprites[AssetCatalog.MartInside.Floor(size)].H));
            Assert.Equal((wall.W, wall.H), (sprites[AssetCatalog.MartInside.Wall(size)].W, sprites[AssetCatalog.MartInside.Wall(size)].H));
        });
    }

    /// <summary>
    /// A skin replaces the room's default picture in place, so each floor, wall and door skin must have the
    /// default's size and pivot, and a wall's right-wall picture the mirrored pivot; a counter skin, trimmed
    /// like the default counters, must keep its foot's pivot. Any drift shows as a gap or a step in the room.
    /// </summary>
    [Fact]
    public void EverySkinFitsTheRoomDefaultItReplaces()
    {
        var inside = Atlases[AssetCatalog.MartInside.Sheet].Sprites;
        Entry Of(string key) => Atlases[AssetCatalog.Deco.SheetOf(key)].Sprites[AssetCatalog.Deco.Name(key)];
        // Position in the sheet and border are left out, as they do not affect the fit. The pivots
        // are compared exactly, so a skin's sheet must give the same value as the default's and
        // not one rounded differently.
        void SameFit(Entry expected, Entry actual, string key) =>
            Assert.True((expected.W, expected.H, expected.PivotX, expected.PivotY) == (actual.W, actual.H, actual.PivotX, actual.PivotY), $"{key} does not fit its default");
        var keys = AssetCatalog.Deco.Keys;
        var floors = keys.Where(k => k.StartsWith("mart_floor_", StringComparison.Ordinal) || k == "mart_x_mas_Floor").ToList();
        var walls = keys.Where(k => k.StartsWith("mart_wall_", StringComparison.Ordinal) || k == "mart_x_mas_Wall").ToList();
        var doors = keys.Where(k => k.StartsWith("mart_door", StringComparison.Ordinal) || k == "mart_x_mas_door").ToList();
        var counters = keys.Where(k => k.StartsWith("mart_counter_", StringComparison.Ordinal) || k == "mart_x_mas_counter").ToList();
        // The counts guard the name filters above: if a renamed key stopped matching, its list
        // would shrink and the loops below would silently check less. A new skin of these kinds
        // raises its number here.
        Assert.Equal([15, 15, 9, 11], new[] { floors.Count, walls.Count, doors.Count, counters.Count });
        foreach (var key in floors) SameFit(inside[AssetCatalog.MartInside.Floor(1)], Of(key), key);
        foreach (var key in doors) SameFit(inside[AssetCatalog.MartInside.Door], Of(key), key);
        var wall = inside[AssetCatalog.MartInside.Wall(1)];
        foreach (var key in walls)
        {
            SameFit(wall, Of(key), key);
            // This comes before the flipped picture is read, because Flip gives null for a key
            // that has none.
            Assert.True(AssetCatalog.Deco.HasFlip(key), $"{key} has no right-wall picture");
            // A default pivot of 0.25 demands 0.75 in the flipped picture, with the other three
            // values unchanged. The comparison is exact here too.
            SameFit(wall with { PivotX = 1 - wall.PivotX }, Atlases[AssetCatalog.Deco.SheetOf(key)].Sprites[AssetCatalog.Deco.Flip(key)!], key + " flipped");
        }
        var counter = inside[AssetCatalog.MartInside.Counter(1)];
        foreach (var key in counters)
        {
            var e = Of(key);
            // Trimming changes a counter's height, so equal pivot fractions would not mean an
            // equal foot. Multiplying by the height gives pixels: 0.2 of 100 and 0.25 of 80 are
            // both 20. Less than one pixel of difference is allowed for rounding.
            Assert.True(Math.Abs(e.PivotY * e.H - counter.PivotY * counter.H) < 1, $"{key}'s foot is not at the default counter's");
        }
    }

    [Fact]
    public void DecorationKeysAreTheCataloguesInOrderAndUnknownKeysAreRefused()
    {
        var keys = AssetCatalog.Deco.Keys;
        Assert.Equal(213, keys.Count);
        Assert.Equal(keys.Count, keys.Distinct().Count());
        // These samples pin the order without listing every key: a key inserted or removed ahead
        // of one of them shifts it. The last sample, 212, is the end of the 213 keys, so additions
        // at the end are caught by the count.
        Assert.Equal(("mart_bulk_1", "mart_counter_1", "mart_mannequin_1", "mart_window9", "mart_x_mas_bulk_1", "mart_x_mas_window"),
            (keys[0], keys[24], keys[106], keys[176], keys[177], keys[212]));
        // A known key without a flipped picture or frames gives null, while an unknown key throws.
        // NamedSprites and FramePrefixes rely on that difference to skip the optional pictures.
        Assert.Null(AssetCatalog.Deco.Flip("mart_bulk_1"));
        Assert.Null(AssetCatalog.Deco.Frames_("mart_bulk_1"));
        // The name looks like a window key but is not in the list, which shows that keys are
        // looked up and not merely matched by their pattern.
        Assert.Throws<ArgumentException>(() => AssetCatalog.Deco.Name("mart_window4"));
        Assert.Throws<ArgumentException>(() => AssetCatalog.Deco.SpecialBack("easter"));
    }

    [Fact]
    public void EverySpriteOfEverySheetIsCatalogued()
    {
        // The Sheet constants alone are not enough: decorations, costumes, pets and marts choose
        // among several sheets by method, so their lists are added. An atlas file outside this set
        // fails the next assertion.
        var sheets = SheetClasses().Select(s => s.Sheet).Concat(AssetCatalog.Deco.Sheets).Concat(AssetCatalog.Costumes.FrameSheets)
            .Concat(AssetCatalog.Pets.StageSheets).Concat(AssetCatalog.Mart.Sheets).ToHashSet();
        Assert.All(Atlases.Keys, a => Assert.Contains(a, sheets));
        var named = Rows(NamedSprites()).Select(row => ((string)row[0], (string)row[1])).ToHashSet();
        var prefixes = Rows(FramePrefixes()).Select(row => ((string)row[0], (string)row[1])).ToList();
        // A sprite is a stray when neither its exact name nor a prefix of its own sheet accounts
        // for it. A match in another sheet does not count, so a sprite packed into the wrong sheet
        // is found as well.
        var strays = Atlases.SelectMany(a => a.Value.Sprites.Keys.Select(n => (a.Key, n)))
            .Where(s => !named.Contains(s) && !prefixes.Any(p => p.Item1 == s.Key && s.n.StartsWith(p.Item2, StringComparison.Ordinal)));
        Assert.Empty(strays);
    }

    [Fact]
    public void SpriteNamesAreUniqueAcrossSheets()
    {
        // Names are dictionary keys within an atlas, so a group of more than one means that
        // different sheets hold the same name.
        var twice = Atlases.Values.SelectMany(a => a.Sprites.Keys).GroupBy(n => n).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(twice);
    }

    [Fact]
    public void EverySpriteLiesInsideItsSheetAndItsBorderInsideTheSprite()
    {
        foreach (var (sheet, atlas) in Atlases)
            foreach (var (name, e) in atlas.Sprites)
            {
                // The far edges may touch the image's edge: x 90 with width 10 fits an image 100
                // wide.
                Assert.True(e.X >= 0 && e.Y >= 0 && e.X + e.W <= atlas.Width && e.Y + e.H <= atlas.Height, $"{sheet}/{name} is outside the {atlas.Width}x{atlas.Height} image");
                // Items 0 and 2 are taken from the width, 1 and 3 from the height, and the strict
                // comparison leaves at least one pixel between them: 4 + 4 passes in a width of 9
                // and fails in 8.
                if (e.Border is { } b)
                    Assert.True(b.Length == 4 && b[0] + b[2] < e.W && b[1] + b[3] < e.H, $"{sheet}/{name}: border leaves no middle to stretch");
            }
    }

    [Theory]
    [MemberData(nameof(SoundClips))]
    public void EverySoundIsAMono16BitWavFile(string clip)
    {
        var path = Path.Combine(Assets, "sounds", clip + ".wav");
        Assert.True(File.Exists(path), $"no {path}");
        var (rate, channels, bits, _) = ReadWav(path);
        Assert.Equal(1, channels);
        Assert.Equal(16, bits);
        Assert.Contains(rate, SampleRates);
    }

    [Fact]
    public void EverySoundFileIsCatalogued()
    {
        var named = Rows(SoundClips()).Select(row => (string)row[0]).ToHashSet();
        // File paths are brought into the form of the clip names: relative to the sounds folder,
        // with forward slashes on every platform, and with the four characters of ".wav" cut off.
        // So ui\click.wav becomes ui/click.
        var files = Directory.EnumerateFiles(Path.Combine(Assets, "sounds"), "*.wav", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Path.Combine(Assets, "sounds"), f).Replace('\\', '/')[..^4]);
        Assert.All(files, f => Assert.Contains(f, named));
    }

    /// <summary>
    /// The largest step between neighbouring samples serves as the yardstick for the step from the
    /// last sample back to the first. Samples 0, 5, 12, 8 have steps of 5, 7 and 4, so 7 is
    /// allowed, and the seam of 8 fails.
    /// </summary>
    [Theory]
    [InlineData(music.field)]
    [InlineData(music.battle)]
    [InlineData(music.mart)]
    [InlineData(music.openning)]
    [InlineData(music.summon)]
    public void MusicLoopsJoinWithoutAJump(music track)
    {
        var (_, _, _, samples) = ReadWav(Path.Combine(Assets, "sounds", AssetCatalog.Sounds.Music(track) + ".wav"));
        int inside = 0;
        // Subtracting two shorts gives an int, so even the widest step, 65535, does not overflow.
        // Neighbours in the array are neighbours in time only because the clips are mono, which
        // EverySoundIsAMono16BitWavFile checks.
        for (int i = 1; i < samples.Length; i++) inside = Math.Max(inside, Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= inside, $"{track}: the loop seam jumps further than any step inside the loop");
    }

    /// <summary>
    /// Passing theory data through this parameter fixes the row type as object[], so the callers
    /// can index the cells and cast them.
    /// </summary>
    private static IEnumerable<object[]> Rows(IEnumerable<object[]> data) => data;

    /// <summary>
    /// Walks the file chunk by chunk, since other chunks may stand before or between the two it
    /// needs. If a chunk is absent its values stay 0 or empty, and the callers' checks fail on
    /// them.
    /// </summary>
    private static (int Rate, int Channels, int Bits, short[] Samples) ReadWav(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        int channels = 0, rate = 0, bits = 0;
        short[] samples = [];
        // The first chunk follows the 12-byte file header. The loop needs 8 more bytes for a
        // chunk's name and size, so a shorter remainder ends it; the position is advanced at the
        // bottom of the body.
        for (int at = 12; at + 8 <= bytes.Length;)
        {
            string id = System.Text.Encoding.ASCII.GetString(bytes, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            // A chunk that claims more bytes than the file has left makes AsSpan throw, so a
            // truncated file fails the test.
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                // Offsets within the format chunk: channel count at 2, sample rate at 4, bits per
                // sample at 14.
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // Two bytes make one sample, so 10 bytes give 5. This reading holds for 16-bit
                // files only.
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
            }
            // Chunks are padded to an even length and the padding is not part of the size: a
            // 5-byte chunk advances by 8 + 5 + 1 = 14. Without the last term the next name would
            // be read one byte early.
            at += 8 + size + (size & 1);
        }
        return (rate, channels, bits, samples);
    }

    /// <summary>
    /// Reads each JSON file in the sprites folder with the image it names. Everything is copied
    /// into records before the document is disposed, so nothing kept afterwards depends on it.
    /// </summary>
    private static Dictionary<string, Atlas> LoadAtlases()
    {
        var atlases = new Dictionary<string, Atlas>();
        foreach (var json in Directory.EnumerateFiles(Path.Combine(Assets, "sprites"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(json));
            var root = doc.RootElement;
            // Every sheet must use the same scale, and the entries are stored without it, so sizes
            // from different sheets can be compared directly in pixels.
            Assert.Equal(100, root.GetProperty("pixelsPerUnit").GetInt32());
            var png = File.ReadAllBytes(Path.Combine(Path.GetDirectoryName(json)!, root.GetProperty("image").GetString()!));
            // A PNG begins with an 8-byte signature and then the length and type of its header
            // chunk, 4 bytes each, so the width is at 16 and the height at 20, both big-endian.
            // The image itself need not be decoded.
            int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
            var sprites = new Dictionary<string, Entry>();
            foreach (var s in root.GetProperty("sprites").EnumerateObject())
            {
                var v = s.Value;
                int[]? border = v.TryGetProperty("border", out var b) ? b.EnumerateArray().Select(x => x.GetInt32()).ToArray() : null;
                sprites[s.Name] = new Entry(v.GetProperty("x").GetInt32(), v.GetProperty("y").GetInt32(), v.GetProperty("w").GetInt32(), v.GetProperty("h").GetInt32(),
                    v.GetProperty("pivotX").GetDouble(), v.GetProperty("pivotY").GetDouble(), border);
            }
            // The JSON file's name becomes the sheet name, so it must equal the name the catalogue
            // uses for that sheet.
            atlases[Path.GetFileNameWithoutExtension(json)] = new Atlas(width, height, sprites);
        }
        return atlases;
    }

    /// <summary>
    /// The folder holding RizurMart.slnx: above the test's build output, or, when the build output lives
    /// elsewhere (an artifacts path), above this source file.
    /// </summary>
    internal static string RepoRoot([CallerFilePath] string source = "")
    {
        // Both starting points are walked upwards to the root of the drive, and the nearest folder
        // with the solution file wins. The compiler fills in the source path at the place of the
        // call, so a caller in another file starts from that file's folder.
        foreach (var start in new[] { AppContext.BaseDirectory, Path.GetDirectoryName(source) ?? "" })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "RizurMart.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("RizurMart.slnx not found above the test's folder or its source");
    }
}
