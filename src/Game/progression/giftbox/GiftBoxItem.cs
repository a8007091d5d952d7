/*
 * Fills one prize card and plays its entrance. GiftBoxControl grants the prize first and then
 * calls SetGiftItem, so nothing here changes what the player owns. SetGiftItem rewinds the card,
 * dresses it by grade and prize kind through the small label helpers, then starts the glow, the
 * tweens and a delayed sound. Deactive hides the card when the box closes, and the same card is
 * filled again for a later box.
 */
using System.Globalization;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>One prize card of an opened gift box: the back and glow of its grade, the prize's picture, name and count.</summary>
public class GiftBoxItem : Component
{
    private const string soundCall = nameof(SoundOn);

    public UISprite? BackImage;
    /// <summary>The card backs, by <see cref="GiftGrade"/>.</summary>
    public string[] gradeBack = [];
    public UISpriteAnimation? effectAnim;
    /// <summary>The glow animations' name prefixes, by <see cref="GiftGrade"/>.</summary>
    public string[] effectAnimNames = [];
    public UI2DSprite? ItemImage;
    public GKLabel? ItemNameLabel, ItemCountLabel;
    public TweenRotation? tweenRot;
    public TweenPosition? tweenPos;
    public HeroSoulGetter? heroSoulGetter;
    public bool alreadyCostumeHas;
    /// <summary>The card's place, 0 to 2; the hero-soul note of a later card comes later.</summary>
    public int number;

    private readonly GKStringBuilder sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        // Registers the method under the name that SetGiftItem later passes to Invoke.
        RegisterTimed(soundCall, SoundOn);
    }

    /// <summary>Shows the prize on the card and turns the card in.</summary>
    public void SetGiftItem(GiftItem item, bool _alreadyCostumeHas)
    {
        // Must come from the caller: the costume was granted before this call, so looking up
        // ownership here could not tell a new one from a duplicate.
        alreadyCostumeHas = _alreadyCostumeHas;
        tweenRot?.ResetToBeginning();
        tweenPos?.ResetToBeginning();
        int grade = (int)item.itemGrade;
        // A grade with no entry in the array keeps the back the card already had; the glow prefix
        // below follows the same rule.
        if (BackImage != null && grade < gradeBack.Length) BackImage.SpriteName = gradeBack[grade];
        if (effectAnim != null && grade < effectAnimNames.Length) effectAnim.NamePrefix = effectAnimNames[grade];
        string count = sb.apend("x", item.itemCount.ToString(CultureInfo.InvariantCulture));
        // Clears the note a duplicate costume may have left on this card in an earlier box; only
        // the duplicate branch below starts it again.
        heroSoulGetter?.GameObject.SetActive(false);
        switch (item.itemsort)
        {
            case GiftSort.costume:
                var costume = EnumParser.ParseEnum<MrVederCostume>(item.itemName);
                ItemImage?.SetSprite(MrVederCostumeControl.Picture(costume));
                Name(StringFileName.vederCostumeName, item.itemName);
                if (alreadyCostumeHas)
                {
                    Count(TextUnit.defaults.alreadyHas);
                    // Only displays the souls, which the grant already added. Both use the same
                    // grade function, so the amounts agree: a gold duplicate on card 1 passes 3
                    // souls and 1 + 2 = 3 as the second argument.
                    heroSoulGetter?.HeroSoulGet(GiftBoxControl.ownedCostumeHeroSoul(item.itemGrade), number + 2f);
                }
                else Count(TextUnit.defaults.newCostume);
                break;
            case GiftSort.herosoul:
                Show(ItemSymbolImages.getHeroSoulImg(), TextUnit.defaults.herosoul, count);
                break;
            case GiftSort.expMarble:
                Show(ItemSymbolImages.getExpMarbleImg(), TextUnit.defaults.expMarble, count);
                break;
            case GiftSort.infernoSphere:
                Show(ItemSymbolImages.current?.infernoSphere, TextUnit.defaults.infernoSphere, count);
                break;
            default:
                // Remaining kinds are matched by name, as in the grant, so each needs an itemSort
                // member spelled the same.
                var dungeonItem = EnumParser.ParseEnum<itemSort>(item.itemsort.ToString());
                ItemImage?.SetSprite(DungeonItemControl.getDungeonItemImage(dungeonItem));
                Name(StringFileName.dungeonItemName, dungeonItem.ToString());
                if (ItemCountLabel != null) ItemCountLabel.text = count;
                break;
        }
        if (effectAnim != null)
        {
            effectAnim.GameObject.SetActive(true);
            effectAnim.ResetToBeginning();
            effectAnim.Play();
        }
        tweenRot?.PlayForward();
        tweenPos?.PlayForward();
        // Sounds as the position tween ends: a delay of 0.1 and a duration of 0.3 give 0.4.
        // Without that tween the wait is 0.
        Invoke(soundCall, tweenPos != null ? tweenPos.Delay + tweenPos.Duration : 0f);
    }

    /// <summary>Hides the card and its glow.</summary>
    public void Deactive()
    {
        effectAnim?.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    private void SoundOn() => AudioSourcePool.AudioPlay(SfxEffect.mrVederExplosive_giftBox2);

    private void Show(Engine.Rendering.Sprite? picture, TextUnit.defaults name, string count)
    {
        ItemImage?.SetSprite(picture);
        Name(StringFileName.defaults, name.ToString());
        if (ItemCountLabel != null) ItemCountLabel.text = count;
    }

    private void Name(StringFileName file, string key)
    {
        if (ItemNameLabel != null) ItemNameLabel.textUnit = TextUnit.GetTextUnit(file, key);
    }

    private void Count(TextUnit.defaults key)
    {
        if (ItemCountLabel != null) ItemCountLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, key);
    }
}
