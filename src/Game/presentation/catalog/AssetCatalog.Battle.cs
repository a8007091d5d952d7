using RizurMart.Core;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// A hero's HP bar, on a small sheet of its own: the opening's heroes wear it on a new player's first screen,
    /// which shows nothing else of the fight's sheets.
    /// </summary>
    public static class HeroGauge
    {
        public const string Sheet = "hero_gauge";
        /// <summary>The frame of a hero's HP bar (64 x 14); its fill sits 3 px in from every side.</summary>
        public const string HeroHpFrame = "hero_hp_frame";
        /// <summary>The fill of a hero's HP bar (58 x 8), stretched from its left edge, where its pivot is.</summary>
        public const string HeroHpFill = "hero_hp_fill";
    }

    /// <summary>
    /// The dungeon fight: each boss's dungeon scenery, the dungeon screen, the transition cover and wave banner,
    /// the gun flash and launcher fire, the loot picture's glow and the boss's shield flash.
    /// </summary>
    public static class Battle
    {
        public const string Sheet = "battle";

        /// <summary>
        /// The sheet holding a boss's scenery: this sheet has the first nine bosses' beside the screen's pieces,
        /// <see cref="BattleLater"/> the rest.
        /// </summary>
        public static string SheetOf(Boss boss) => (int)boss < 9 ? Sheet : BattleLater.Sheet;

        /// <summary>
        /// The scenery behind a boss's dungeon, on <see cref="SheetOf"/>; drawn at half the 720 x 1280 portrait
        /// view, it fills the view when shown at twice its size.
        /// </summary>
        public static string Background(Boss boss) => $"dungeon_bg_{boss}";

        /// <summary>The frame of the boss's HP gauge on the dungeon screen (320 x 48); its fill sits 10 px in from every side.</summary>
        public const string BossHpFrame = "battle_hp_frame";
        /// <summary>The fill of the boss's HP gauge (300 x 28), stretched from its left edge, where its pivot is.</summary>
        public const string BossHpFill = "battle_hp_fill";
        /// <summary>The dungeon screen's close button.</summary>
        public const string CloseButton = "battle_close";
        /// <summary>The full-screen cover faded out at every dungeon switch; drawn at half size like a scenery.</summary>
        public const string Cover = "battle_cover";
        /// <summary>The plate of the wave banner (its text is drawn over it).</summary>
        public const string WaveBanner = "battle_wave_banner";
        /// <summary>Frame prefix of the gun's muzzle flash (4 frames, pointing right, the pivot on the muzzle at its left).</summary>
        public const string GunFlash = "gun_flash_";
        /// <summary>Frame prefix of the launcher's fire (5 frames, pointing right, the pivot on the muzzle at its left).</summary>
        public const string LauncherFire = "launcher_fire_";
        /// <summary>The glow behind a goods picture popping up as loot.</summary>
        public const string LootGlow = "loot_glow";
        /// <summary>Frame prefix of the shield's flash over a hit boss (5 frames).</summary>
        public const string ShieldFlash = "shield_flash_";
    }

    /// <summary>The sheet of the later bosses' sceneries (see <see cref="Battle.SheetOf"/>).</summary>
    public static class BattleLater
    {
        public const string Sheet = "battle2";
    }
}
