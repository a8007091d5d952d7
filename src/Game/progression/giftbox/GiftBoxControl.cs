using System.Collections;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// Opening a gift box: one box is spent, the box shakes open and three prize cards come up one after the
/// other, each prize granted as its card shows; the box closes on a tap once every card is up.
/// </summary>
public class GiftBoxControl : Component
{
    /// <summary>Seconds from the tap to the first card, between two cards, and until the box may be closed.</summary>
    public const float firstCardDelay = 0.3f, cardInterval = 0.2f, allShowDelay = 1.5f;
    /// <summary>
    /// Draws tried for each card before the box makes do with fewer cards: tables that cannot give three
    /// different names, or a grade without costumes, must not keep the box drawing for ever.
    /// </summary>
    public const int maxDrawTries = 64;
    private const string showGiftItemsCall = nameof(ShowGiftItems), setAllShowCall = nameof(setAllShow);
    private const float shakeAmount = 8f;
    private static readonly Wait CardWait = Wait.Seconds(cardInterval);

    /// <summary>The one opening of the scene.</summary>
    public static GiftBoxControl? current;

    static GiftBoxControl() => StaticResets.Register(static () => current = null);

    /// <summary>The opening box.</summary>
    public GameObject? BoxOpenEffect;
    /// <summary>The three prize cards.</summary>
    public GiftBoxItem[] boxItems = [];
    /// <summary>The cover behind the cards.</summary>
    public GameObject? BackgroundObject;
    /// <summary>Every card is up: the box may be closed.</summary>
    public bool allShow;
    /// <summary>The names drawn in the box being opened.</summary>
    public readonly List<string> giftName = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(showGiftItemsCall, ShowGiftItems);
        RegisterTimed(setAllShowCall, setAllShow);
    }

    /// <summary>The gift-box button: opens one box while any are held.</summary>
    public void BoxOpen()
    {
        if (MrVederData.giftBox <= 0) return;
        MrVederData.ReduceGiftBox(1);
        if (BoxOpenEffect != null)
        {
            BoxOpenEffect.SetActive(true);
            BoxOpenEffect.Transform.ShakePosition(firstCardDelay, new System.Numerics.Vector3(shakeAmount, 0f, 0f), local: true);
        }
        AudioSourcePool.AudioPlay(SfxEffect.giftBox1);
        BackgroundObject?.SetActive(true);
        Invoke(showGiftItemsCall, firstCardDelay);
        Invoke(setAllShowCall, allShowDelay);
    }

    private void setAllShow() => allShow = true;

    private void ShowGiftItems()
    {
        giftName.Clear();
        StartRoutine(ShowCards());
    }

    private IEnumerator ShowCards()
    {
        foreach (var card in boxItems)
        {
            if (getGiftItem() is not { } prize) yield break;
            bool alreadyHas = AddGiftItemAndCheck(prize, card.Transform);
            card.SetGiftItem(prize, alreadyHas);
            card.GameObject.SetActive(true);
            yield return CardWait;
        }
    }

    /// <summary>A prize whose name is new in this box; null when the tries run out.</summary>
    public GiftItem? getGiftItem()
    {
        if (GiftBoxStaticData.current is not { } draw) return null;
        for (int tries = 0; tries < maxDrawTries; tries++)
        {
            if (draw.getGiftItem() is not { } prize || giftName.Contains(prize.itemName)) continue;
            giftName.Add(prize.itemName);
            return prize;
        }
        return null;
    }

    /// <summary>Grants the prize; true only for a costume that was owned already, which gives hero souls instead.</summary>
    public bool AddGiftItemAndCheck(GiftItem item, Transform position)
    {
        switch (item.itemsort)
        {
            case GiftSort.costume:
                if (!MrVederData.addOwnCostumeAndCheckOwn(EnumParser.ParseEnum<MrVederCostume>(item.itemName))) return false;
                CurrencyData.addHeroSoul(ownedCostumeHeroSoul(item.itemGrade));
                return true;
            case GiftSort.herosoul: CurrencyData.addHeroSoul(item.itemCount); return false;
            case GiftSort.expMarble: CurrencyData.addExpMarble(item.itemCount); return false;
            case GiftSort.infernoSphere: MrVederData.addInfernoSphere(item.itemCount); return false;
            default:
                DungeonItemControl.AddDungeonItem(EnumParser.ParseEnum<itemSort>(item.itemsort.ToString()), item.itemCount);
                return false;
        }
    }

    /// <summary>The hero souls an owned costume turns into: gold 3, silver 2, bronze 1.</summary>
    public static int ownedCostumeHeroSoul(GiftGrade grade) => grade switch
    {
        GiftGrade.gold => 3,
        GiftGrade.silver => 2,
        _ => 1,
    };

    /// <summary>A tap on the opened box: closes it once every card is up.</summary>
    public void Deactive()
    {
        if (!allShow) return;
        allShow = false;
        foreach (var card in boxItems) card.Deactive();
        BoxOpenEffect?.SetActive(false);
        BackgroundObject?.SetActive(false);
    }
}
