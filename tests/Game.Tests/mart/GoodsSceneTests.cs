/*
 * Checks the goods scene from pricing through stock to pictures. The first two tests pass
 * GoodsSceneBuilder.Build to a MainFrameWorld and step it, while the picture test builds on a bare
 * Scene whose sprite library it fills by hand. Results are read mostly through static members such
 * as ItemStaticData.GetItemPrice, ItemData.itemCount and DecoResourcePool.current, so tables,
 * switches and sprites are set up before the world steps or the scene begins.
 */
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Game.Tests.Core;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Scenes;

namespace RizurMart.Game.Tests.Mart;

public sealed class GoodsSceneTests : StaticStateTest
{
    [Fact]
    public void ANewSavesTopBarCountsTheFirstPlayGoodsAndTheClerkBonusReachesThePrices()
    {
        // The table store is static, so the tables go in before the world that prices the
        // catalogue from them is made.
        GoodsFixture.UseTables();
        var world = new MainFrameWorld(more: scene => GoodsSceneBuilder.Build(scene));
        world.World.Step();
        // Clerk 1 raises prices by 1 percent, but the clerks are prepared after the catalogue is priced.
        Assert.Equal(100, ItemStaticData.GetItemPrice(totalItems.old_sword));

        world.OpenBarrier();

        Assert.Equal("100", world.Frame.topBar.itemTotalCountLabel!.text);
        // The gauge is the label's 100 as a share of 600, about 0.167. The expected value is
        // divided in single precision because the comparison has no tolerance.
        Assert.Equal(100f / 600f, world.Frame.topBar.totlaItemGage!.Value);
        // Old sword is the first good of its block, so its table price is 100, and clerk 1's one
        // percent makes it 101 once the barrier is open.
        Assert.Equal(101, ItemStaticData.GetItemPrice(totalItems.old_sword));
        Assert.Equal("1", SaveData.getString(MartInsdeData.category, MartInsdeData.currentClerkNumKey));
    }

    [Fact]
    public void TheDeveloperStockSwitchSetsEveryGoodsCount()
    {
        GoodsFixture.UseTables();
        new MainFrameWorld(switches: switches =>
        {
            switches._isDevMode = true;
            switches.setItem = true;
            switches.setItemCount = 7;
        }, more: scene => GoodsSceneBuilder.Build(scene)).World.Step();

        // The count is read for every enum value through itemCount, then for one good as the text
        // kept in the save, so both the lookup and the stored form are covered.
        Assert.All(Enum.GetValues<totalItems>(), item => Assert.Equal(7, ItemData.itemCount(item)));
        Assert.Equal("7", SaveData.getString(ItemData.category, "mimi_figure"));
    }

    [Fact]
    public void EveryPictureArrayIsCompleteInOrderAndAgreesWithTheGoodsPictures()
    {
        var scene = new Scene();
        var sprites = new SpriteLibrary();
        // Size and pivot are the same for every picture, since the checks below compare only names
        // and instances.
        void Add(string sheet, string name) => sprites.Add(new Sprite(sheet, name, new PixelRect(0, 0, 8, 8), new Vector2(0.5f)));
        foreach (string name in Enum.GetNames<totalItems>()) Add(AssetCatalog.Goods.Sheet, AssetCatalog.Goods.Name(name));
        foreach (string name in AssetCatalog.Goods.PetEggs.Append(AssetCatalog.Goods.GiftBox).Append(AssetCatalog.Goods.InfernoSphere))
            Add(AssetCatalog.Goods.Sheet, name);
        // Only the clerks looked up below get a picture: 75 is the last of the fixture's normal
        // numbers and 201 the first of its special ones.
        Add(AssetCatalog.Clerks.Sheet, AssetCatalog.Clerks.Normal(75));
        Add(AssetCatalog.Clerks.Sheet, AssetCatalog.Clerks.Special(201));
        Add(AssetCatalog.Deco.SheetOf("mart_wall_1"), AssetCatalog.Deco.Name("mart_wall_1"));
        Add(AssetCatalog.Deco.SheetOf("mart_wall_1"), AssetCatalog.Deco.Flip("mart_wall_1")!);
        // One frame with the suffix 00 is enough: mart_bulk_24 must then get exactly one animation
        // sprite, while mart_bulk_1, with no frame here, must get null.
        Add(AssetCatalog.Deco.SheetOf("mart_bulk_24"), AssetCatalog.Deco.Frames_("mart_bulk_24") + "00");
        scene.Services.Sprites = sprites;

        GoodsObjects objects = GoodsSceneBuilder.Build(scene);
        ItemSymbolImages images = objects.itemSymbolImages;
        scene.Begin();

        Assert.All(Enum.GetValues<totalItems>(), item => Assert.Equal("good_" + item, ItemSymbolImages.getImg(item)!.Name));
        Assert.Equal((32, 32, 30, 21, 20), (images.weapons.Length, images.armors.Length, images.junkies.Length, images.accessories.Length, images.regionals.Length));
        // Assert.Same compares instances, so a category enum and the shared enum must lead to one
        // and the same sprite, not to two of equal name.
        Assert.Same(ItemSymbolImages.getImg(totalItems.old_sword), ItemSymbolImages.getImg(weapon.old_sword));
        Assert.Same(ItemSymbolImages.getImg(totalItems.statanist), ItemSymbolImages.getImg(armor.statanist));
        Assert.Same(ItemSymbolImages.getImg(totalItems.wisdom_potion), ItemSymbolImages.getImg(junky.wisdom_potion));
        Assert.Same(ItemSymbolImages.getImg(totalItems.radioactive_ring), ItemSymbolImages.getImg(accessory.radioactive_ring));
        Assert.Same(ItemSymbolImages.getImg("alpine_cheese"), ItemSymbolImages.getImg(regional.alpine_cheese));
        // The cast gives the argument the static type object, so the overload for totalItems is
        // not the one chosen.
        Assert.Same(ItemSymbolImages.getImg((object)totalItems.mimi_figure), ItemSymbolImages.getImg(regional.mimi_figure));
        Assert.Equal(["symbol_egg_bronze", "symbol_egg_silver", "symbol_egg_gold"], [.. Enumerable.Range(0, 3).Select(i => ItemSymbolImages.GetEggImage(i)!.Name)]);
        Assert.Same(ItemSymbolImages.petCoinGold(), ItemSymbolImages.GetEggImage(2));
        Assert.Equal("symbol_giftBox", ItemSymbolImages.getGiftBox()!.Name);
        Assert.Equal("symbol_infernoSphere", images.infernoSphere!.Name);
        Assert.Equal("clerk_75", objects.clerkImagePool.getClerkImage(75)!.Name);
        Assert.Equal("clerk_s201", objects.clerkImagePool.getClerkImage(201)!.Name);
        // getClerkImage takes the clerk's number but getSprite takes a position counted from 0, so
        // clerk 75 sits at 74.
        Assert.Same(objects.clerkImagePool.getClerkImage(75), objects.clerkSpritePack.getSprite(74));

        // One entry per decoration, with its own mirrored picture and frames where it has them.
        Assert.Equal(Enum.GetValues<DecoKey>(), DecoResourcePool.current!.deco_resources.Select(r => r.decoKey));
        DecoResrs wall = DecoResourcePool.current.getResource(DecoKey.mart_wall_1);
        Assert.Equal(("deco_mart_wall_1", true, "deco_mart_wall_1_flip"), (wall.sprite!.Name, wall.hasFlipImage, wall.FlipImage!.Name));
        Assert.Single(DecoResourcePool.current.getResource(DecoKey.mart_bulk_24).animSprites!);
        Assert.Null(DecoResourcePool.current.getResource(DecoKey.mart_bulk_1).animSprites);
    }
}
