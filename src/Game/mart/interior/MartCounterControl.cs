using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Mart;

/// <summary>
/// One counter of the interior: its clerk sells to one waiting customer every <see cref="sellSec"/> seconds of
/// game time, stepping every 0.1 s, whether or not the interior is on screen; only the sounds and effects wait
/// for the screen. Two customer pictures take turns, one leaving as the next comes in.
/// </summary>
public class MartCounterControl : Component
{
    private const string setCanSellTrueName = nameof(setCanSellTrue);
    private const float heroMoveTime = 0.2f;

    /// <summary>The clerk and the counter.</summary>
    public SpriteRenderer? ClerkImage, CounterImage;
    /// <summary>The two customer pictures, used in turn.</summary>
    public SpriteRenderer? HeroImage, Hero2Image;
    /// <summary>The wish bubble: the good, the lock mark, the count's background and the bubble.</summary>
    public SpriteRenderer? SellItemImage, ItemLockImage, ItemCountBackImage, itemBackImage;
    /// <summary>The pictures of the count's background: stock left, and none left.</summary>
    public Sprite? countBackWhite, countBackRed;
    /// <summary>The wished count.</summary>
    public TextMesh? ItemCountText;
    /// <summary>[0] where a customer comes in, [1] the counter, [2] where a customer goes out.</summary>
    public Transform[] heroPoses = [];
    /// <summary>The sell timer.</summary>
    public GageNoneUI? TimerGage;
    /// <summary>Shown at each sale while the interior is shown.</summary>
    public GameObject? GoldGetEffect;
    /// <summary>Where the floating gold number is shown.</summary>
    public Transform? textPos;
    /// <summary>White with alpha 0, and white.</summary>
    public Color alpha, white;
    /// <summary>Seconds between sales.</summary>
    public float sellSec;
    /// <summary>The waiting customer's wish.</summary>
    public CounterHeroBuyer.buyItem buyItem = new();
    /// <summary>This counter's number from 0, given when the counter is made.</summary>
    public int counterNum;
    /// <summary>The sell timer runs.</summary>
    public bool nowTimerOn;
    /// <summary>No clerk works here.</summary>
    public bool noClerk = true;
    /// <summary>Cleared at each sale and set again 0.1 s later.</summary>
    public bool canSell = true;
    /// <summary>Seconds since the last sale.</summary>
    public float passedTime;
    /// <summary>The last sale sold something.</summary>
    public bool itemSellSuccess;
    /// <summary>The next sale is a tap sale.</summary>
    public bool ManualSell;
    /// <summary>The waiting customer is in <see cref="HeroImage"/> (else in <see cref="Hero2Image"/>).</summary>
    public bool hero1;

    private readonly Wait delay = Wait.Seconds(0.1);
    private Action? _flipTrue, _flipTrue2;
    // Each picture's slide and fade, restarted by every customer so that selling makes no garbage.
    private ValueTween? _move1, _move2, _tint1, _tint2;

    // The wished counts 0-99 as texts, so a bubble never builds a string.
    private static readonly string[] countTexts = Enumerable.Range(0, 100).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    protected override void OnCreate()
    {
        base.OnCreate();
        alpha = new Color(1f, 1f, 1f, 0f);
        white = Color.White;
        RegisterTimed(setCanSellTrueName, setCanSellTrue);
        _flipTrue = flipTrue;
        _flipTrue2 = flipTrue2;
    }

    /// <summary>The clerk starts here; a clerk change keeps the timer, the passed time and the waiting customer.</summary>
    public void StartSelling(clerkEachData clerk, int n)
    {
        noClerk = false;
        counterNum = n;
        sellSec = (float)(clerk.sellSpeed - (float)(AntiqueControl.current?.getEffectValue(antique.decrease_checkout_time) ?? 0));
        ClerkImagePool? pool = ClerkImagePool.current;
        if (ClerkImage != null && pool != null)
            ClerkImage.Sprite = clerk.clerkNum >= 76 ? pool.getSclerkImage(clerk.clerkNum) : pool.getClerkImage(clerk.clerkNum);
        if (nowTimerOn) return;
        HeroIn();
        nowTimerOn = true;
        StartRoutine(sellTimer());
    }

    /// <summary>The counter stands empty: no clerk, no customer, the mart level's empty-counter picture.</summary>
    public void NoWorkingClerk(Sprite? emptyCounter)
    {
        noClerk = true;
        if (ClerkImage != null) ClerkImage.Sprite = null;
        if (HeroImage != null) HeroImage.Sprite = null;
        if (Hero2Image != null) Hero2Image.Sprite = null;
        if (SellItemImage != null) SellItemImage.Sprite = null;
        if (CounterImage != null) CounterImage.Sprite = emptyCounter;
    }

    // Steps every 0.1 s of game time for the rest of the run; the sum is single precision, so periods of 3
    // and 4 s sell at the 31st and 41st step.
    private IEnumerator sellTimer()
    {
        while (true)
        {
            passedTime = (float)(passedTime + 0.1f);
            if (sellSec <= passedTime)
            {
                passedTime = 0f;
                itemSell();
            }
            TimerGage?.SetSecValue(passedTime, sellSec);
            yield return delay;
        }
    }

    /// <summary>Sells to the waiting customer; a counter without a clerk does nothing.</summary>
    public void itemSell()
    {
        if (noClerk) return;
        canSell = false;
        totalItems item = buyItem.itemKey;
        bool shown = MartInsideUIControl.current?.NowShow == true;
        if (ItemData.itemLocked(item))
        {
            itemSellSuccess = false;
            StatisticsData.heroOutCount += 1;
        }
        else
        {
            int stored = ItemData.itemCount(item);
            if (stored <= 0)
            {
                if (shown) AudioSourcePool.AudioPlay(SfxEffect.heroOut);
                StatisticsData.heroOutCount += 1;
                itemSellSuccess = false;
            }
            else
            {
                int sold = Math.Min(stored, buyItem.itemCount);
                StatisticsData.itemSellCount += sold;
                if (ManualSell)
                {
                    QuestControl.current?.addQuestValue(questSort.sell_direct, sold);
                    if (SaleData.nowSale) QuestControl.current?.addQuestValue(questSort.sale_item, sold);
                }
                ItemData.reduceItem(item, sold);
                int price = ItemStaticData.GetItemPrice(item);
                if (ItemPriceDoubleData.nowPriceDouble) price = unchecked(price * 2);
                int gold = unchecked(sold * price);
                CurrencyData.addGold(gold);
                itemSellSuccess = true;
                if (shown)
                {
                    AudioSourcePool.AudioPlay(SfxEffect.sellComplete);
                    if (textPos != null) TextObjectPool.current?.ShowGoldEffect(textPos.Position, gold);
                    GoldGetEffect?.SetActive(true);
                }
                StatisticsData.totalGetGold += gold;
            }
        }
        // Every sale ends the tap: a tap that found the good locked or empty must not make the next timed
        // sale count as the player's.
        ManualSell = false;
        if (hero1) HeroOut();
        else HeroOut2();
        passedTime = 0f;
        Invoke(setCanSellTrueName, 0.1f);
    }

    /// <summary>A tap sale here, unless decorating; the result of this sale (false without a clerk).</summary>
    public bool ItemSellByTouched()
    {
        if (noClerk || MartInsideUIControl.current?.nowEditMode == true) return false;
        ManualSell = true;
        itemSell();
        return itemSellSuccess;
    }

    /// <summary>In edit mode opens the clerk choice for this counter.</summary>
    public void CounterTouched()
    {
        if (MartInsideUIControl.current?.nowEditMode == true) ClerkSelectControl.current?.ShowSelectControl(counterNum);
    }

    /// <summary>Hides the timer, the bubble and the count in edit mode.</summary>
    public void SetEditMode(bool editMode)
    {
        TimerGage?.GameObject.SetActive(!editMode);
        itemBackImage?.GameObject.SetActive(!editMode);
        ItemCountText?.GameObject.SetActive(!editMode);
    }

    /// <summary>The next customer comes in as <see cref="HeroImage"/>.</summary>
    public void HeroIn()
    {
        hero1 = true;
        ComeIn(HeroImage, _flipTrue!, ref _move1, ref _tint1);
    }

    /// <summary>The next customer comes in as <see cref="Hero2Image"/>.</summary>
    public void HeroIn2()
    {
        hero1 = false;
        ComeIn(Hero2Image, _flipTrue2!, ref _move2, ref _tint2);
    }

    /// <summary><see cref="HeroImage"/>'s customer leaves as the next comes in as the other picture.</summary>
    public void HeroOut()
    {
        GoOut(HeroImage, ref _move1, ref _tint1);
        HeroIn2();
    }

    /// <summary><see cref="Hero2Image"/>'s customer leaves as the next comes in as the first picture.</summary>
    public void HeroOut2()
    {
        GoOut(Hero2Image, ref _move2, ref _tint2);
        HeroIn();
    }

    /// <summary>Mirrors the arrived first picture to face the counter.</summary>
    public void flipTrue() => Arrived(HeroImage);

    /// <summary>Mirrors the arrived second picture to face the counter.</summary>
    public void flipTrue2() => Arrived(Hero2Image);

    /// <summary>Draws the new customer's wish and fills the bubble; the bubble stays as drawn while the customer waits.</summary>
    public void getHeroBuyItem()
    {
        CounterHeroBuyer.getBuyItem(buyItem);
        if (SellItemImage != null) SellItemImage.Sprite = ItemSymbolImages.getImg(buyItem.itemKey);
        ItemLockImage?.GameObject.SetActive(ItemData.itemLocked(buyItem.itemKey));
        if (ItemCountText != null)
            ItemCountText.Text = buyItem.itemCount < countTexts.Length ? countTexts[buyItem.itemCount] : buyItem.itemCount.ToString(CultureInfo.InvariantCulture);
        if (ItemCountBackImage != null)
            ItemCountBackImage.Sprite = ItemData.itemCount(buyItem.itemKey) <= 0 ? countBackRed : countBackWhite;
    }

    /// <summary>Lets the counter sell again after a sale.</summary>
    public void setCanSellTrue() => canSell = true;

    private void ComeIn(SpriteRenderer? picture, Action arrived, ref ValueTween? move, ref ValueTween? tint)
    {
        getHeroBuyItem();
        if (picture == null || heroPoses.Length < 3) return;
        picture.Transform.KillTweens();
        picture.Sprite = buyItem.heroAnimSprite;
        picture.Transform.Position = heroPoses[0].Position;
        picture.Color = alpha;
        picture.FlipX = false;
        picture.Transform.MoveTo(heroPoses[1].Position, heroMoveTime, ref move).SetEase(Ease.OutExpo).OnComplete(arrived);
        picture.ColorTo(white, heroMoveTime, ref tint);
    }

    // The next customer slides in while this one slides out; a customer still arriving is sent on from where it is.
    private void GoOut(SpriteRenderer? picture, ref ValueTween? move, ref ValueTween? tint)
    {
        if (picture == null || heroPoses.Length < 3) return;
        picture.Transform.KillTweens();
        picture.Transform.Position = heroPoses[1].Position;
        picture.FlipX = false;
        picture.Transform.MoveTo(heroPoses[2].Position, heroMoveTime, ref move).SetEase(Ease.OutExpo);
        picture.ColorTo(alpha, heroMoveTime, ref tint);
    }

    private void Arrived(SpriteRenderer? picture)
    {
        if (picture == null) return;
        picture.FlipX = true;
        picture.Color = white;
    }
}
