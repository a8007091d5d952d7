/*
 * Builds the sheets in memory first, then writes them, so control runs in two phases. The
 * repository root is found by searching upwards for the solution file, and the output folder is
 * made beneath it. The builder delegates then run in parallel, and a plain loop hands each
 * finished sheet to the atlas writer and, if asked, to the contact sheet writer.
 */
using System.Diagnostics;
using RizurMart.ArtGen;
using RizurMart.ArtGen.Mart;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Sheets;

// Draws every sprite sheet of the game into assets/sprites. With "--contact DIR" it also writes one
// contact sheet per atlas into DIR for a person to look at.
var clock = Stopwatch.StartNew();
// The switch counts only as the first argument with a folder after it; otherwise this stays null
// and no contact sheets are written.
string? contact = args.Length >= 2 && args[0] == "--contact" ? args[1] : null;
string root = RepoRoot();
string folder = Path.Combine(root, "assets", "sprites");
Directory.CreateDirectory(folder);

// Listing a builder here does not run it; the list's order is the order in which sheets are
// written and reported.
Func<Sheet>[] builders =
[
    UISheet.Build,
    TalkSheet.Build,
    WorldSheet.Build,
    ItemsSheet.Build,
    CharactersSheet.Build,
    BossesSheet.First,
    BossesSheet.Second,
    BossesSheet.Field,
    HeroSheets.Moves,
    HeroSheets.Actions,
    HeroSheets.Thumbs,
    EffectsSheet.Build,
    EffectsSheet.Warp,
    ScenerySheet.Build,
    BootSheets.Logo,
    BootSheets.Title,
    BootSheets.Cover,
    GoodsSheet.Build,
    ClerksSheet.Build,
    .. Enumerable.Range(1, MartLevel.All.Count).Select(level => (Func<Sheet>)(() => MartSheet.Level(level))),
    MartSheet.Work,
    MartUISheet.Build,
    MartInsideSheet.Build,
    SaleSheet.Build,
    SpeedUpSheet.Build,
    CounterListSheet.Build,
    StorageSheet.Build,
    DecoSheets.First,
    DecoSheets.Second,
    DecoSheets.UI,
    SpheresSheet.Build,
    ShoppersSheet.Build,
    RosterSheet.Build,
    BattleSheet.First,
    BattleSheet.Second,
    BattleSheet.HeroGauge,
    WorldMapSheet.Build,
    RaRizurSheet.Build,
    RaidSheet.Build, RaidSheet.FirstHeroes, RaidSheet.SecondHeroes,
    RankingSheet.Build,
    SummonSheet.Build,
    OlderScreensSheet.Build,
    BossPopUpSheet.Build,
    DungeonItemsSheet.Build,
    HeroPartsSheet.Build,
    CostumeSheets.First, CostumeSheets.Second, CostumeSheets.Third, CostumeSheets.Fourth, CostumeSheets.Fifth, CostumeSheets.UI, CostumeSheets.Events,
    AssistantsSheet.Build, SuggestionSheet.Build, FirstRunSheet.Build, QuestSheet.Build, OpeningSheet.Build,
    PetStatusSheet.Build,
    () => PetsSheet.Stage(0), () => PetsSheet.Stage(1), () => PetsSheet.Stage(2), () => PetsSheet.Stage(3), () => PetsSheet.Stage(4), PetsSheet.UI,
    PetSummonSheet.Build,
    HintSheet.Build,
    TutorialSheet.Build,
    MailboxSheet.Build,
    VesselSheet.Build,
    RewardsSheet.Build,
    RelicSheet.Build,
    StoreSheet.Build,
    SideSheets.Side, SideSheets.Flyers,
    SettingsSheet.Build,
];

// Builders run at the same time, so they must not change state they share. AsOrdered keeps the
// list's order whichever finishes first, and ToList waits for them all, so a builder that throws
// stops the run before any atlas is written.
var sheets = builders.AsParallel().AsOrdered().Select(b => b()).ToList();
foreach (var sheet in sheets)
{
    var (w, h) = AtlasWriter.Write(sheet, folder);
    Console.WriteLine($"{sheet.Name,-12} {w,5} x {h,-5} {sheet.Sprites.Count,4} sprites");
    if (contact is not null)
    {
        Directory.CreateDirectory(contact);
        ContactSheet.Write(sheet, contact);
    }
}
Console.WriteLine($"art generated in {clock.Elapsed.TotalSeconds:0.00} s");
return 0;

static string RepoRoot()
{
    // The tool's own folder is tried before the working folder, so a build inside the repository
    // finds its root wherever it is started from. Each walk ends when Parent is null, at the top
    // of the drive.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "RizurMart.slnx"))) return dir.FullName;
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "RizurMart.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("RizurMart.slnx not found above the tool or the working folder");
}
