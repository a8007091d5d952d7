using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>
/// The raid panel of the main screen: the stage, the time left and the hero gauge with its count, the reset
/// button, and the raid-fight button that takes the place of the stage group once the stage is cleared.
/// </summary>
public static class RaidPanelBuilder
{
    private const float Width = 450f;
    private const float Height = 118f;

    /// <summary>Builds the panel at height <paramref name="y"/> under <paramref name="parent"/>, drawn from <paramref name="depth"/> up.</summary>
    public static RaidControl Build(Scene scene, Transform parent, float y, int depth)
    {
        var panel = Obj(scene, nameof(RaidControl), parent, 0f, y);
        Sprite(panel, AssetCatalog.UI.PanelInset, Width, Height, depth);
        var raid = panel.AddComponent<RaidControl>();
        var t = panel.Transform;

        raid.currentRaidLabel = Label(scene, t, "Stage", -Width / 2f + 50f, 30f, 30f, TextDark, depth + 2, TextAlignment.Left);

        var running = Obj(scene, "Running", t);
        raid.raidObject = running;
        raid.ramainTimeLabel = Label(scene, running.Transform, "TimeLeft", 40f, 30f, 28f, Color.FromHex("b0452f"), depth + 2, TextAlignment.Right);
        raid.raidHeroGage = Gauge(scene, running.Transform, "HeroGauge", -60f, -22f, 300f, 30f, depth + 1, Color.FromHex("e8604c"));
        raid.raidHeroCountLabel = Label(scene, running.Transform, "HeroCount", -60f, -22f, 22f, TextLight, depth + 3);

        var (resetBtn, resetLabel) = Button(scene, t, "Reset", AssetCatalog.UI.ButtonRedNormal, Width / 2f - 75f, 0f, 120f, 84f, depth + 1, raid.ResetBtnClicked);
        StaticText(resetLabel, TextUnit.defaults.reset);
        raid.resetBtn = resetBtn;

        var (fightBtn, fightLabel) = Button(scene, t, "RaidFight", AssetCatalog.UI.ButtonYellowNormal, -60f, -18f, 300f, 64f, depth + 1, raid.SuperheroBattleStart);
        StaticText(fightLabel, TextUnit.defaults.enter);
        fightBtn.SetActive(false);
        raid.superHeroBattleBtnObject = fightBtn;
        return raid;
    }
}
