using System.Collections;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The older counter: four heroes wait in line and buy in turns at the cashier. A turn spends what its
/// customer may still spend on the line's goods; the line has no goods, budget or prices yet, so every turn
/// ends at its first step and the next customer is called 1 s later. While the interior is hidden the line
/// only moves its purchase grades on.
/// </summary>
public class MartCounterLine : Component
{
    private const string HeroMoveNextWaitPointName = nameof(HeroMoveNextWaitPoint);
    private const string HeroMoveNextVirtualName = nameof(HeroMoveNextVirtual);

    /// <summary>Where the gold pop-up shows.</summary>
    public Transform? CasherTransform;
    /// <summary>The places of the line, index 0 at the counter.</summary>
    public Transform[] WaitLinePositions = [];
    public int MaxWaitHeroes = 4;
    /// <summary>The heroes in line, in line order.</summary>
    public readonly List<HeroControl> waitHeroes = [];
    /// <summary>The purchase grade of each place of the line.</summary>
    public readonly List<int> heroPurchaseLvs = [];
    /// <summary>The hero at the counter, and the hero whose turn ended last.</summary>
    public HeroControl? purchasedHero, purchaseEndHero;
    /// <summary>The goods a customer may buy.</summary>
    public readonly List<totalItems> OwnedItemKeys = [];
    /// <summary>Gold the customer may still spend in this turn, and gold spent.</summary>
    public long purchasableSum, purchaseSum;
    /// <summary>Seconds between purchases.</summary>
    public float casherCalculateSpeed = 3f;
    /// <summary>The interior is shown, so the line is drawn.</summary>
    public bool NowMartInsideShow;
    public GameObject? AmountObject;
    public TextMesh? AmountLabel;
    /// <summary>The clerk serving here.</summary>
    public deprecate_clerkEachData? clerkData;
    public ClerkControl? clerkControl;
    public GageNoneUI? deployClerkHpGage;
    /// <summary>Turns follow each other.</summary>
    public bool canBuy;

    private Routine? _buyRoutine;
    private Action? _firstArrived;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(HeroMoveNextWaitPointName, HeroMoveNextWaitPoint);
        RegisterTimed(HeroMoveNextVirtualName, HeroMoveNextVirtual);
        _firstArrived = FirstHeroArrived;
    }

    /// <summary>Starts the counter with clerk 0.</summary>
    public void SetClerk()
    {
        canBuy = true;
        clerkControl = ClerkController.current!.getClerkControl(0);
        clerkData = clerkControl.clerkData;
        casherCalculateSpeed = clerkData?.speed ?? casherCalculateSpeed;
        HeroBuyStart();
        if (!NowMartInsideShow) return;
        deployClerkHpGage?.GameObject.SetActive(true);
        clerkControl.ShowClerk();
    }

    /// <summary>Gives every place of the line grade 0 on the first start, then starts a turn.</summary>
    public void HeroBuyStart()
    {
        if (heroPurchaseLvs.Count == 0)
            for (int i = 0; i < MaxWaitHeroes; i++) heroPurchaseLvs.Add(0);
        BuyItems();
    }

    /// <summary>A purchase turn of the customer at the counter.</summary>
    public void BuyItems()
    {
        if (NowMartInsideShow)
        {
            purchasedHero = waitHeroes.Count > 0 ? waitHeroes[0] : null;
            purchasedHero?.LookAtCounter();
            AmountObject?.SetActive(false);
        }
        purchasableSum = 0;
        purchaseSum = 0;
        _buyRoutine = StartRoutine(Buying());
    }

    private IEnumerator Buying()
    {
        while (purchasableSum > 0 && OwnedItemKeys.Count > 0)
        {
            totalItems key = OwnedItemKeys[GameRandom.Shared.Range(0, OwnedItemKeys.Count)];
            int carried = CustomerItemCount(key);
            int count = Math.Clamp(GameRandom.Shared.Range(0, carried + 1), 0, carried);
            if (count > 0)
            {
                long gold = count * LinePrice(key);
                CurrencyData.addGold(gold);
                purchasableSum -= gold;
                purchaseSum += gold;
                if (NowMartInsideShow)
                {
                    AmountObject?.SetActive(true);
                    if (AmountLabel != null) AmountLabel.Text = NumberFormat.ToNumString(purchaseSum, NumberFormat.Type.Dot);
                    if (CasherTransform != null) HeroItemRobPool.current?.ShowItem(ItemSymbolImages.getGoldImg(), CasherTransform);
                }
            }
            yield return Wait.Seconds(casherCalculateSpeed);
        }
        if (canBuy) Invoke(NowMartInsideShow ? HeroMoveNextWaitPointName : HeroMoveNextVirtualName, 1f);
    }

    // A queued customer carries no goods and the line sets no prices, so a turn buys nothing.
    private static int CustomerItemCount(totalItems key) => 0;

    private static long LinePrice(totalItems key) => 0;

    /// <summary>Forgets the clerk and stops the running turn; turns would still follow each other once started again.</summary>
    public void StopBuyItem()
    {
        clerkData = null;
        clerkControl = null;
        StopRoutine(_buyRoutine);
        _buyRoutine = null;
    }

    /// <summary>Draws the line: the clerk and its gauge, and four heroes from the pool when the line is empty.</summary>
    public void ShowHeroImages()
    {
        NowMartInsideShow = true;
        if (clerkControl != null)
        {
            deployClerkHpGage?.GameObject.SetActive(true);
            clerkControl.ShowClerk();
        }
        else deployClerkHpGage?.GameObject.SetActive(false);
        if (waitHeroes.Count > 0) return;
        while (heroPurchaseLvs.Count < MaxWaitHeroes) heroPurchaseLvs.Add(0);
        for (int i = 0; i < MaxWaitHeroes; i++)
        {
            var hero = HeroControlPool.current?.getHero(WaitLinePositions[i].Position);
            if (hero == null) continue;
            hero.PurchaseGrade = heroPurchaseLvs[i];
            hero.Stop();
            waitHeroes.Add(hero);
            if (i == 0) hero.LookAtCounter();
            else hero.LookAtExit();
        }
    }

    /// <summary>Takes the line's heroes off the screen; the purchase grades stay.</summary>
    public void HideHeroImages()
    {
        NowMartInsideShow = false;
        for (int i = 0; i < waitHeroes.Count; i++) waitHeroes[i].Deactive();
        waitHeroes.Clear();
    }

    /// <summary>Does nothing: the clerk's gauge shows no value.</summary>
    public void SetHpGage() { }

    /// <summary>The next customer while the interior is hidden: the grades move on and a new turn starts.</summary>
    public void HeroMoveNextVirtual()
    {
        heroPurchaseLvs.RemoveAt(0);
        heroPurchaseLvs.Add(0);
        BuyItems();
    }

    /// <summary>
    /// The next customer while the interior is shown: the served hero leaves the line (it stays where it is,
    /// for the pool never gets it back) and the others walk one place on; the new first hero's arrival brings
    /// a new hero to the end and starts the next turn.
    /// </summary>
    public void HeroMoveNextWaitPoint()
    {
        var ended = purchasedHero ?? (waitHeroes.Count > 0 ? waitHeroes[0] : null);
        purchaseEndHero = ended;
        if (ended != null) waitHeroes.Remove(ended);
        heroPurchaseLvs.RemoveAt(0);
        for (int i = 0; i < waitHeroes.Count; i++)
        {
            var hero = waitHeroes[i];
            hero.Move(WaitLinePositions[i].Position, i == 0 ? _firstArrived : hero.StopOnArrival);
        }
    }

    private void FirstHeroArrived()
    {
        purchasedHero = waitHeroes[0];
        heroPurchaseLvs.Add(0);
        var newcomer = HeroControlPool.current?.getHero(WaitLinePositions[MaxWaitHeroes - 1].Position);
        if (newcomer != null)
        {
            newcomer.PurchaseGrade = 0;
            waitHeroes.Add(newcomer);
        }
        BuyItems();
    }
}
