using RizurMart.ArtGen.Battle;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The dungeon fight's two sheets. "battle" holds the first <see cref="FirstSheetSceneries"/> bosses' sceneries
/// ("dungeon_bg_&lt;boss&gt;") with the dungeon screen's pieces and the fight's effects, the cover taking the
/// room of one more scenery; "battle2" holds the other sceneries.
/// A scenery and the cover are drawn at half the 720 x 1280 view and shown at twice their size. The gauge fills
/// and the effects pointing right have their pivot on their left end.
/// </summary>
public static class BattleSheet
{
    /// <summary>How many sceneries, in boss order, the first sheet holds; the game's catalogue splits at the same boss.</summary>
    public const int FirstSheetSceneries = 9;

    private const int CloseSize = 80, BannerW = 480, BannerH = 110;

    /// <summary>
    /// The hero's HP gauge, "hero_hp_frame" and "hero_hp_fill", on a sheet of its own: the opening's heroes wear it
    /// on a new player's first screen, which shows nothing else of the fight's sheets.
    /// </summary>
    public static Sheet HeroGauge()
    {
        var sheet = new Sheet("hero_gauge");
        sheet.Add("hero_hp_frame", BattleScreen.HeroFrameW, BattleScreen.HeroFrameH,
            i => BattleScreen.GaugeFrame(i, BattleScreen.HeroFrameW, BattleScreen.HeroFrameH, BattleScreen.HeroInset, Style.Palette.Slate, false), outline: 2);
        sheet.Add("hero_hp_fill", BattleScreen.HeroFrameW - 2 * BattleScreen.HeroInset, BattleScreen.HeroFrameH - 2 * BattleScreen.HeroInset,
            i => BattleScreen.GaugeFill(i, BattleScreen.HeroFrameW - 2 * BattleScreen.HeroInset, BattleScreen.HeroFrameH - 2 * BattleScreen.HeroInset, Style.Palette.Green), pivotX: 0);
        return sheet;
    }

    /// <summary>The sheet of the first sceneries and every other battle picture.</summary>
    public static Sheet First()
    {
        var sheet = Sceneries("battle", 0, FirstSheetSceneries);
        sheet.Add("battle_hp_frame", BattleScreen.BossFrameW, BattleScreen.BossFrameH,
            i => BattleScreen.GaugeFrame(i, BattleScreen.BossFrameW, BattleScreen.BossFrameH, BattleScreen.BossInset, Style.Palette.Gold, true),
            border: [24, 20, 24, 20], outline: 3);
        sheet.Add("battle_hp_fill", BattleScreen.BossFrameW - 2 * BattleScreen.BossInset, BattleScreen.BossFrameH - 2 * BattleScreen.BossInset,
            i => BattleScreen.GaugeFill(i, BattleScreen.BossFrameW - 2 * BattleScreen.BossInset, BattleScreen.BossFrameH - 2 * BattleScreen.BossInset, Style.Palette.Red), pivotX: 0);
        sheet.Add("battle_close", CloseSize, CloseSize, i => BattleScreen.Close(i, CloseSize), outline: 4);
        sheet.Add("battle_cover", Backdrop.W, Backdrop.H, BattleScreen.Cover, outline: 3);
        sheet.Add("battle_wave_banner", BannerW, BannerH, i => BattleScreen.WaveBanner(i, BannerW, BannerH), outline: 4);
        for (int f = 0; f < BattleEffects.GunFrames; f++)
        {
            int frame = f;
            sheet.Add($"gun_flash_{f:00}", BattleEffects.GunW, BattleEffects.GunH, i => BattleEffects.GunFlash(i, frame), pivotX: BattleEffects.Muzzle, outline: 2);
        }
        for (int f = 0; f < BattleEffects.LauncherFrames; f++)
        {
            int frame = f;
            sheet.Add($"launcher_fire_{f:00}", BattleEffects.LauncherW, BattleEffects.LauncherH, i => BattleEffects.LauncherFire(i, frame), pivotX: BattleEffects.Muzzle, outline: 2.5f);
        }
        sheet.Add("loot_glow", BattleEffects.LootSize, BattleEffects.LootSize, BattleEffects.LootGlow, outline: 2.5f);
        for (int f = 0; f < BattleEffects.ShieldFrames; f++)
        {
            int frame = f;
            sheet.Add($"shield_flash_{f:00}", BattleEffects.ShieldSize, BattleEffects.ShieldSize, i => BattleEffects.ShieldFlash(i, frame), outline: 3);
        }
        return sheet;
    }

    /// <summary>The sheet of the remaining sceneries.</summary>
    public static Sheet Second() => Sceneries("battle2", FirstSheetSceneries, DungeonScenes.All.Count);

    private static Sheet Sceneries(string name, int from, int to)
    {
        var sheet = new Sheet(name);
        for (int b = from; b < to; b++)
        {
            var (boss, paint) = DungeonScenes.All[b];
            sheet.Add($"dungeon_bg_{boss}", Backdrop.W, Backdrop.H, paint, outline: 2.5f);
        }
        return sheet;
    }
}
