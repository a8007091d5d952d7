using RizurMart.Engine;
using RizurMart.Engine.Desktop.Hosting;

namespace RizurMart.Smoke;

/// <summary>
/// The scenes the smoke host can show, chosen with "--scene NAME" ahead of the automation flags: "smoke"
/// (the default), "ui" (a toggle group of the UI toolkit), "ui-bench" (the UI benchmark screen, which
/// prints its frame rate at exit), "walker" (a hero crossing the field under clouds with floating numbers) and
/// "panels" (a stacked panel, a message box and a toast over the bottom bar's storage screen, in the "--lang" language),
/// "sale" (the sale button with its banner and the sale clock on a server clock, and the doubling badge),
/// "clerk-hire" and "clerk-select" (the mart interior's hire screen and clerk selection), "speedup" and
/// "forced-sale" (the clerk speed-up panel counting a speed-up down, and the forced-sale slots), "counters"
/// (the counter-list selling panel), "roster", "roster-info" and "village" (the older clerk roster's list and information view, the village's
/// buildings and widgets),
/// "boss" (the first boss's figure with its HP gauge taking hits, regenerating and levelling), "spheres" (the
/// inferno-sphere kinds' flight and explosion frames), "dungeon" (the first boss's dungeon fight), "raid" and
/// "raid-lose" (the raid fight against the super heroes, won and lost), "ranking" (the daily ranking's yesterday
/// tab and a fight's result panel), "summon" (the second boss's summon panel, cinematic and place on the field),
/// "revive" and "revive-dungeon" (the fallen second boss's world-map revive panel and dungeon revive overlay),
/// "hero-grades" and "hero-parts" (the hero grade list under the restriction pop-up, and the parts-based heroes),
/// "dungeon-enter", "dungeon-result" and "older-boss" (the older entry and result screens and the older boss panel
/// opening the older dungeon screen) and "devils" (the three devils walking their paths),
/// "pet-chooser", "pet-boss-status" and "pet-list" (a pet's boss chooser, the older boss pet-slot panel and pet list),
/// "pet-status", "pet-beyond" and "pet-reroll" (a pet's status screen before its level-up and before its limit
/// break, and the re-roll dialog), "hints" (the quest hint button at the fifth quest, its page and the mail it brings),
/// "relics" (the three-card relic draw), "quiz", "region-quest" and "face-button" (the quiz's stage under the flying
/// creatures and its question panel, a region quest's detail view, the tutorial face button).
/// </summary>
public static class SmokeScenes
{
    /// <summary>
    /// The state a scripted run of the clerk screens and the panel stack waits for: the scene has settled and stopped
    /// its clock.
    /// </summary>
    public const string SettledState = "settled";

    private const string Names = "smoke, ui, ui-bench, walker, panels, sale, clerk-hire, clerk-select, speedup, forced-sale, counters, roster, roster-info, village, boss, spheres, dungeon, raid, raid-lose, ranking, summon, revive, revive-dungeon, hero-grades, hero-parts, dungeon-enter, dungeon-result, older-boss, devils, pet-chooser, pet-boss-status, pet-list, pet-status, pet-beyond, pet-reroll, hints, relics, quiz, region-quest or face-button";

    /// <summary>Takes "--scene NAME" off the front of <paramref name="args"/> and returns that scene's builder with the other flags.</summary>
    public static (Action<Scene> Build, string[] Flags) Pick(string[] args)
    {
        if (args.Length == 0 || args[0] != "--scene")
            return (SmokeScene.Build, args);
        if (args.Length < 2)
            throw new CommandLineException("--scene needs a name: " + Names);
        Action<Scene> build = args[1] switch
        {
            "smoke" => SmokeScene.Build,
            "ui" => UIToggleScene.Build,
            "ui-bench" => UIBenchScene.Build,
            "walker" => WalkerScene.Build,
            "panels" => PanelStackScene.For(AutomationOptions.Parse(args[2..]).Language),
            "sale" => SaleScene.Build,
            "clerk-hire" => ClerkScreensScene.BuildHire,
            "clerk-select" => ClerkScreensScene.BuildSelect,
            "speedup" => SpeedUpScene.BuildSpeedUp,
            "forced-sale" => SpeedUpScene.BuildForcedSale,
            "ranking" => RankingScene.Build,
            "counters" => CounterListScene.Build,
            "roster" => RosterScene.BuildList,
            "roster-info" => RosterScene.BuildInfo,
            "village" => RosterScene.BuildVillage,
            "boss" => BossFightScene.Build,
            "spheres" => SpheresScene.Build,
            "dungeon" => DungeonFightScene.Build,
            "raid" => RaidFightScene.BuildWon,
            "raid-lose" => RaidFightScene.BuildLost,
            "summon" => SummonScene.Build,
            "revive" => SummonScene.BuildRevive,
            "revive-dungeon" => SummonScene.BuildReviveInDungeon,
            "hero-grades" => HeroPartsScene.BuildGrades,
            "hero-parts" => HeroPartsScene.BuildFigures,
            "dungeon-enter" => OlderScreensScene.BuildEnter,
            "dungeon-result" => OlderScreensScene.BuildResult,
            "older-boss" => OlderScreensScene.BuildOlderBoss,
            "devils" => DevilsScene.Build,
            "pet-chooser" => PetScene.BuildChooser,
            "pet-boss-status" => PetScene.BuildBossStatus,
            "pet-list" => PetScene.BuildList,
            "pet-status" => PetStatusScene.BuildStatus,
            "pet-beyond" => PetStatusScene.BuildBeyond,
            "pet-reroll" => PetStatusScene.BuildReroll,
            "hints" => HintScene.Build,
            "relics" => RelicScene.Build,
            "quiz" or "region-quest" or "face-button" => SideScenes.For(args[1], AutomationOptions.Parse(args[2..]).Language),
            _ => throw new CommandLineException($"no smoke scene '{args[1]}': {Names}"),
        };
        return (build, args[2..]);
    }
}
