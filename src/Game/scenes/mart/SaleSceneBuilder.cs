using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using static RizurMart.Scenes.UIParts;

namespace RizurMart.Scenes;

/// <summary>The objects of the sale corner, for the interior's builder and for tests.</summary>
public sealed record SaleObjects(SaleControl saleControl, ClockControl clockControl, NowSaleEffect nowSaleEffect);

/// <summary>
/// Builds the sale corner of the mart interior (the digit clock on its plate, and the sale button with the
/// banner dropping its letters above it, so the banner plays exactly while a sale can be started) and the
/// price-doubling badge with its countdown.
/// </summary>
public static class SaleSceneBuilder
{
    public const float DigitWidth = 40f, DigitHeight = 56f;
    public const float ButtonSize = 120f;
    public const float LetterSize = 52f;

    // Letters stand a little closer than their size, so the round tags touch.
    private const float LetterStep = 0.92f;
    public const float BadgeSize = 96f;

    // Gap between the minutes and the seconds, where a colon would stand.
    private const float MinutesGap = 16f;

    /// <summary>
    /// Builds the sale corner at (x, y) under <paramref name="parent"/>, widgets from <paramref name="depth"/> up:
    /// the clock on the left, the button on the right. The button starts shown; the interior calls
    /// <see cref="SaleControl.AddSaleStat"/> while a sale or a cool-down runs, which hides it.
    /// </summary>
    public static SaleObjects Build(Scene scene, Transform parent, float x, float y, int depth)
    {
        var root = Obj(scene, "Sale", parent, x, y);
        var saleControl = root.AddComponent<SaleControl>();

        var clockObj = Obj(scene, nameof(ClockControl), root.Transform, -90f, 0f);
        var clock = clockObj.AddComponent<ClockControl>();
        clock.SaleObject = clockObj;
        Picture(clockObj, AssetCatalog.Sale.Sheet, AssetCatalog.Sale.ClockPlate, 4 * DigitWidth + MinutesGap + 40f, DigitHeight + 28f, depth);
        clock.numberSprites = new string[10];
        for (int i = 0; i < 10; i++) clock.numberSprites[i] = AssetCatalog.Sale.Digit(i);
        float half = MinutesGap / 2f;
        clock.min1Image = Digit(scene, clockObj.Transform, "Min1", -half - 1.5f * DigitWidth, depth + 1);
        clock.min2Image = Digit(scene, clockObj.Transform, "Min2", -half - 0.5f * DigitWidth, depth + 1);
        clock.sec1Image = Digit(scene, clockObj.Transform, "Sec1", half + 0.5f * DigitWidth, depth + 1);
        clock.sec2Image = Digit(scene, clockObj.Transform, "Sec2", half + 1.5f * DigitWidth, depth + 1);
        clock.SetSec(Core.FormulaData.saleTime);
        saleControl.saleLeftTimeDNum = clock;

        var button = Obj(scene, "SaleStartBtn", root.Transform, 110f, 0f);
        Picture(button, AssetCatalog.Sale.Sheet, AssetCatalog.Sale.Button, ButtonSize, ButtonSize, depth);
        button.AddComponent<UICollider>();
        button.AddComponent<UIButton>().Clicked.Add(saleControl.SaleStartBtnClicked);
        saleControl.SaleStartBtn = button;

        var bannerObj = Obj(scene, nameof(NowSaleEffect), button.Transform, 0f, ButtonSize / 2f + LetterSize / 2f + 4f);
        var letters = AssetCatalog.Sale.BannerLetters;
        var images = new UIWidget[letters.Count];
        float left = -(letters.Count - 1) * LetterSize * LetterStep / 2f;
        for (int i = 0; i < letters.Count; i++)
        {
            var letter = Obj(scene, "Letter" + i, bannerObj.Transform, left + i * LetterSize * LetterStep, 0f);
            images[i] = Picture(letter, AssetCatalog.Sale.Sheet, AssetCatalog.Sale.Letter(letters[i]), LetterSize, LetterSize, depth + 2);
        }
        var banner = bannerObj.AddComponent<NowSaleEffect>();
        banner.SaleImages = images;
        return new SaleObjects(saleControl, clock, banner);
    }

    /// <summary>
    /// Builds the price-doubling badge at (x, y) under <paramref name="parent"/>, hidden until doubling runs,
    /// with its countdown under it, and the controller that shows it.
    /// </summary>
    public static ItemPriceDoubleControl BuildDoubleBadge(Scene scene, Transform parent, float x, float y, int depth)
    {
        var control = Obj(scene, nameof(ItemPriceDoubleControl), parent).AddComponent<ItemPriceDoubleControl>();
        var badge = Obj(scene, "PriceDoubleBadge", parent, x, y, active: false);
        Picture(badge, AssetCatalog.Sale.Sheet, AssetCatalog.Sale.DoubleBadge, BadgeSize, BadgeSize, depth);
        Sprite(Obj(scene, "LabelBack", badge.Transform, 0f, -BadgeSize / 2f - 6f), AssetCatalog.UI.CounterSlot, 100f, 34f, depth + 1);
        control.itemPriceDoubleLabel = Label(scene, badge.Transform, "LeftTime", 0f, -BadgeSize / 2f - 6f, 24f, TextLight, depth + 2);
        control.itemPriceDoubleObject = badge;
        return control;
    }

    private static UISprite Digit(Scene scene, Transform clock, string name, float x, int depth) =>
        Picture(Obj(scene, name, clock, x, 0f), AssetCatalog.Sale.Sheet, AssetCatalog.Sale.Digit(0), DigitWidth, DigitHeight, depth);
}
