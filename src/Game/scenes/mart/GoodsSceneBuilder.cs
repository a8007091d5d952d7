using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Scenes;

/// <summary>The objects of the goods and clerk records, for the start-up wiring and for tests.</summary>
public sealed record GoodsObjects(
    ItemStaticData itemStaticData,
    ItemSymbolImages itemSymbolImages,
    ClerkImagePool clerkImagePool,
    ClerkSpritePack clerkSpritePack,
    BossTotalControl bossTotalControl,
    DecoUIControl decoUIControl);

/// <summary>
/// Builds the item catalogue, the pictures of goods, currencies and clerks, the boss roster the catalogue
/// asks for owned bosses and the decoration editor that re-prices the goods after the start-up barrier; and
/// hands the start-up preparation, the top bar and the developer switches the stock and clerk records.
/// </summary>
public static class GoodsSceneBuilder
{
    /// <summary>Builds the objects in <paramref name="scene"/> before it begins.</summary>
    public static GoodsObjects Build(Scene scene)
    {
        var catalogue = scene.CreateObject(nameof(ItemStaticData)).AddComponent<ItemStaticData>();
        var images = scene.CreateObject(nameof(ItemSymbolImages)).AddComponent<ItemSymbolImages>();
        images.GameObject.AddComponent<ItemSymbolImageSetting>();
        FillItemImages(images, scene.Services.Sprites);
        var clerkImages = scene.CreateObject(nameof(ClerkImagePool)).AddComponent<ClerkImagePool>();
        var clerkSprites = scene.CreateObject(nameof(ClerkSpritePack)).AddComponent<ClerkSpritePack>();
        FillClerkImages(clerkImages, clerkSprites, scene.Services.Sprites);
        var bosses = BossSceneBuilder.Build(scene);
        scene.CreateObject(nameof(DecoDataControl)).AddComponent<DecoDataControl>();
        FillDecoPictures(scene.CreateObject(nameof(DecoResourcePool)).AddComponent<DecoResourcePool>(), scene.Services.Sprites);
        var decoration = scene.CreateObject(nameof(DecoUIControl)).AddComponent<DecoUIControl>();

        PetSceneBuilder.WireHooks();

        // The catalogue comes first of all derived data; the boss skills re-price it, the clerks' bonus follows.
        MainControllerHooks.MakeItemDatas = catalogue.MakeItemDatas;
        MainControllerHooks.MakeClerkEachData = MartInsdeData.MakeClerkEachData;
        MainControllerHooks.CheckAndAddFirstPlayItems = ItemData.CheckAndAddFirstPlayItems;
        MainFrameHooks.TotalItemCount = static () => ItemData.TotalItemCount;
        MainFrameHooks.StorageSize = static () => ItemData.StorageSize;
        MainFrameHooks.subscribeTotalItemCount = static handler => ItemData.totalItemCountChangeEvent += handler.Invoke;
        GameControl.setItemEffect = static switches =>
        {
            foreach (totalItems item in Enum.GetValues<totalItems>()) ItemData.SetValue(item, switches.setItemCount);
        };

        return new GoodsObjects(catalogue, images, clerkImages, clerkSprites, bosses, decoration);
    }

    // Every per-category array takes its pictures from the good of the same name, so they agree with
    // itemImages by construction.
    private static void FillItemImages(ItemSymbolImages images, ISpriteSource sprites)
    {
        images.itemImages = [.. Enum.GetNames<totalItems>().Select(name => sprites.Get(AssetCatalog.Goods.Sheet, AssetCatalog.Goods.Name(name)))];
        images.weapons = ByName<weapon>(images, skipNone: true);
        images.armors = ByName<armor>(images, skipNone: true);
        images.junkies = ByName<junky>(images, skipNone: false);
        images.accessories = ByName<accessory>(images, skipNone: false);
        images.regionals = ByName<regional>(images, skipNone: false);

        images.gold = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyGold);
        images.fairyStone = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyFairystone);
        images.heroSoul = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyHeroSoul);
        images.expMarble = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencyExpMarble);
        images.skinCoin = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencySkinCoin);
        images.skinTicket = sprites.Get(AssetCatalog.UI.Sheet, AssetCatalog.UI.CurrencySkinTicket);
        images.giftBox = sprites.Get(AssetCatalog.Goods.Sheet, AssetCatalog.Goods.GiftBox);
        images.infernoSphere = sprites.Get(AssetCatalog.Goods.Sheet, AssetCatalog.Goods.InfernoSphere);
        images.petEggImages = [.. AssetCatalog.Goods.PetEggs.Select(egg => sprites.Get(AssetCatalog.Goods.Sheet, egg))];
    }

    // The older counter panels number the normal clerks from 0.
    private static void FillClerkImages(ClerkImagePool pool, ClerkSpritePack pack, ISpriteSource sprites)
    {
        pool.ClerkSprites = [.. Enumerable.Range(1, AssetCatalog.Clerks.NormalCount)
            .Select(n => sprites.Get(AssetCatalog.Clerks.Sheet, AssetCatalog.Clerks.Normal(n)))];
        pool.S_classSprites = [.. Enumerable.Range(AssetCatalog.Clerks.FirstSpecial, AssetCatalog.Clerks.SpecialCount)
            .Select(n => sprites.Get(AssetCatalog.Clerks.Sheet, AssetCatalog.Clerks.Special(n)))];
        pack.ClerkSprites = pool.ClerkSprites;
    }

    // One entry per decoration in catalogue order: its picture, its frames when it plays them, and its
    // mirrored picture when it has one of its own.
    private static void FillDecoPictures(DecoResourcePool pool, ISpriteSource sprites)
    {
        foreach (DecoKey key in Enum.GetValues<DecoKey>())
        {
            string name = key.ToString(), sheet = AssetCatalog.Deco.SheetOf(name);
            pool.deco_resources.Add(new DecoResrs
            {
                decoKey = key,
                sprite = sprites.Get(sheet, AssetCatalog.Deco.Name(name)),
                animSprites = AssetCatalog.Deco.Frames_(name) is { } frames ? [.. sprites.GetFrames(sheet, frames)] : null,
                hasFlipImage = AssetCatalog.Deco.HasFlip(name),
                FlipImage = AssetCatalog.Deco.Flip(name) is { } flip ? sprites.Get(sheet, flip) : null,
            });
        }
    }

    private static Sprite?[] ByName<T>(ItemSymbolImages images, bool skipNone) where T : struct, Enum =>
        [.. Enum.GetNames<T>().Skip(skipNone ? 1 : 0).Select(name => images.itemImages[(int)EnumParser.ParseEnum<totalItems>(name)])];
}
