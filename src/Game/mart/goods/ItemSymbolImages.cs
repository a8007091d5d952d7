using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>
/// The pictures of the goods, the currencies and the rewards, for every panel, bubble and effect that shows
/// one. The arrays are filled when the scene is assembled, complete and in their enumerations' order, the
/// per-category arrays holding the same pictures as <see cref="itemImages"/>. No lookup checks its index.
/// </summary>
public class ItemSymbolImages : Component
{
    /// <summary>The one picture holder of the scene.</summary>
    public static ItemSymbolImages? current;

    static ItemSymbolImages() => StaticResets.Register(static () => current = null);

    /// <summary>Every good's picture, in <see cref="totalItems"/> order.</summary>
    public Sprite?[] itemImages = [];
    /// <summary>The weapons in <see cref="weapon"/> order, without <see cref="weapon.none"/>.</summary>
    public Sprite?[] weapons = [];
    /// <summary>The armours in <see cref="armor"/> order, without <see cref="armor.none"/>.</summary>
    public Sprite?[] armors = [];
    /// <summary>The junk in <see cref="junky"/> order.</summary>
    public Sprite?[] junkies = [];
    /// <summary>The accessories in <see cref="accessory"/> order.</summary>
    public Sprite?[] accessories = [];
    /// <summary>The regional goods in <see cref="regional"/> order.</summary>
    public Sprite?[] regionals = [];
    public Sprite? fairyStone;
    public Sprite? heroSoul;
    public Sprite? gold;
    public Sprite? expMarble;
    public Sprite? giftBox;
    public Sprite? infernoSphere;
    /// <summary>The pet eggs (and pet coins) of grade bronze, silver and gold.</summary>
    public Sprite?[] petEggImages = [];
    public Sprite? skinCoin;
    public Sprite? skinTicket;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    public static Sprite? getImg(totalItems item) => current!.itemImages[(int)item];

    /// <summary>The picture of the good whose member name is the value's text form.</summary>
    public static Sprite? getImg(object value) => getImg(value.ToString()!);

    /// <summary>The picture of the good whose member name the text holds.</summary>
    public static Sprite? getImg(string name) => getImg(EnumParser.ParseEnum<totalItems>(name));

    public static Sprite? getImg(weapon item) => current!.weapons[(int)item - 1];

    public static Sprite? getImg(armor item) => current!.armors[(int)item - 1];

    public static Sprite? getImg(junky item) => current!.junkies[(int)item];

    public static Sprite? getImg(accessory item) => current!.accessories[(int)item];

    public static Sprite? getImg(regional item) => current!.regionals[(int)item];

    public static Sprite? getFairystoneImg() => current!.fairyStone;

    public static Sprite? getHeroSoulImg() => current!.heroSoul;

    public static Sprite? getGoldImg() => current!.gold;

    public static Sprite? getExpMarbleImg() => current!.expMarble;

    public static Sprite? getGiftBox() => current!.giftBox;

    public static Sprite? petCoinBronze() => current!.petEggImages[0];

    public static Sprite? petCoinSilver() => current!.petEggImages[1];

    public static Sprite? petCoinGold() => current!.petEggImages[2];

    /// <summary>An egg's picture by grade index 0-2; callers pass the egg grade minus 1.</summary>
    public static Sprite? GetEggImage(int index) => current!.petEggImages[index];
}
