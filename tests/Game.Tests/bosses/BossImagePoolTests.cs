/*
 * Checks that the image pool gives each boss and dungeon its own pictures. The test fills a
 * SpriteLibrary with small sprites named through AssetCatalog, builds and begins a boss scene over
 * it, then asks BossImagePool.current for the pictures and compares their names with literal file
 * names.
 */
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Bosses;

public sealed class BossImagePoolTests : StaticStateTest
{
    [Fact]
    public void EveryBossAndDungeonGetsItsOwnPictures()
    {
        var scene = new Scene();
        var sprites = new SpriteLibrary();
        void Add(string sheet, string name) => sprites.Add(new Sprite(sheet, name, new PixelRect(0, 0, 8, 8), new Vector2(0.5f)));
        foreach (Boss boss in Enum.GetValues<Boss>())
        {
            string sheet = AssetCatalog.Bosses.SheetOf(boss);
            for (int f = 0; f < 2; f++) Add(AssetCatalog.BossesOnField.Sheet, AssetCatalog.Bosses.Idle(boss) + $"{f:00}");
            for (int f = 0; f < 3; f++) Add(sheet, AssetCatalog.Bosses.Attack(boss) + $"{f:00}");
            for (int f = 0; f < 4; f++) Add(sheet, AssetCatalog.Bosses.Effect(boss) + $"{f:00}");
            Add(sheet, AssetCatalog.Bosses.Die(boss));
            Add(AssetCatalog.Talk.Sheet, AssetCatalog.Bosses.Face(boss));
            Add(AssetCatalog.Talk.Sheet, AssetCatalog.Bosses.DarkFace(boss));
        }
        foreach (Dungeon dungeon in Enum.GetValues<Dungeon>()) Add(AssetCatalog.Bosses.Sheet, AssetCatalog.Bosses.DungeonSymbol(dungeon));
        // The library has to be in place before the scene is built and begun, because the pool
        // gets its pictures from the scene's services.
        scene.Services.Sprites = sprites;

        BossSceneBuilder.Build(scene);
        scene.Begin();
        BossImagePool pool = BossImagePool.current!;

        foreach (Boss boss in Enum.GetValues<Boss>())
        {
            // The three animations have different lengths, so a mix-up between idle, attack and
            // effect frames shows as a wrong count.
            Assert.Equal((2, 3, 4), (pool.getBossObject(boss).idleSprites.Length, pool.getBossObject(boss).attackSprites.Length, pool.getBossObject(boss).effectSprites.Length));
            Assert.Equal($"figure_{boss}_idle_00", pool.getBossImage(boss)!.Name);
            Assert.Equal($"figure_{boss}_die", pool.getBossDieImage(boss)!.Name);
            Assert.Equal($"face_{boss}", pool.getBossFace(boss)!.Name);
            Assert.Equal($"face_{boss}_silhouette", pool.getBossDarkFace(boss)!.Name);
        }
        Assert.Equal("dungeon_cemetery", pool.getDungeonSymbols(Dungeon.cemetery)!.Name);
    }
}
