using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The forced-sale panel: free and paid slots that each sell one assigned good by themselves. Its start-up
/// only waits for the start-up barrier; the set-up, the catch-up and the clock subscription sit behind
/// <see cref="ControlStart"/>, which nothing calls, so in play the slots stay as the scene built them.
/// </summary>
public class ForcedSaleControl : Component
{
    /// <summary>The one panel of the scene.</summary>
    public static ForcedSaleControl? current;

    static ForcedSaleControl() => StaticResets.Register(static () => current = null);

    private const string addEventName = nameof(addEvent);
    private const float addEventDelay = 1f;

    /// <summary>The free slots in display order.</summary>
    public ForcedSaleDataItem[] freeItems = [];

    /// <summary>The paid slots in display order.</summary>
    public ForcedSaleDataItem[] chargeItems = [];

    /// <summary>The customers' pictures.</summary>
    public Sprite?[] HellCitizenImages = [];

    /// <summary>Shows the panel forward and hides it in reverse.</summary>
    public UIPlayTween? playTween;

    /// <summary>Paid slots that have a level.</summary>
    public int activeChargeItemCount;

    /// <summary>The gold the last catch-up paid.</summary>
    public int ForcedSaleAmoutWhenTurnOffGame;

    /// <summary>The panel is shown.</summary>
    public bool nowShow;

    /// <summary>The catch-up follows every fresh server time.</summary>
    public bool eventAdded;

    /// <summary><see cref="ControlStart"/> has run.</summary>
    public bool Started;

    private MainController.TimeStampDelegate? _catchUp;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _catchUp = CheckAndSetSaleItems;
        RegisterTimed(addEventName, addEvent);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(waitPrepared());
    }

    protected override void OnDestroyed()
    {
        if (eventAdded) MainController.getTimeStampEndEvent -= _catchUp;
        base.OnDestroyed();
    }

    // The panel is built but not started: the routine waits for the barrier and ends there.
    private static IEnumerator waitPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
    }

    // The one entry that sets the slots up, catches up the time away and follows the clock; no caller yet.
    private void ControlStart()
    {
        if (Started) return;
        Started = true;
        SetItems();
        CheckAndSetSaleItems(MainController.currentTimeStamp);
        Invoke(addEventName, addEventDelay);
    }

    /// <summary>
    /// Numbers every slot and shows its state. Of the paid slots without a level only the first after one with a
    /// level (or paid slot 0) stays visible.
    /// </summary>
    public void SetItems()
    {
        for (int i = 0; i < freeItems.Length; i++)
        {
            var slot = freeItems[i];
            slot.Order = 101 + i;
            slot.isFree = true;
            slot.SetBaseData();
        }
        int lastWithLevel = -1;
        for (int i = 0; i < chargeItems.Length; i++)
        {
            var slot = chargeItems[i];
            slot.Order = i;
            slot.isFree = false;
            slot.SetBaseData();
            if (slot.currentLv > 0)
            {
                activeChargeItemCount++;
                lastWithLevel = i;
            }
            else
            {
                slot.GameObject.SetActive(i == lastWithLevel + 1);
            }
        }
    }

    /// <summary>The catch-up of every deployed slot with a good; a toast tells the gold when there was any.</summary>
    public void CheckAndSetSaleItems(long timeStamp)
    {
        int total = 0;
        foreach (var slot in freeItems) total += CatchUp(slot, timeStamp);
        foreach (var slot in chargeItems) total += CatchUp(slot, timeStamp);
        ForcedSaleAmoutWhenTurnOffGame = total;
        if (total > 0)
            UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.forcedSaleAmountTurnOff, total));
    }

    private static int CatchUp(ForcedSaleDataItem slot, long timeStamp) =>
        slot.currentLv > 0 && slot.currentSaleItem.Length > 0 ? slot.CheckAndSellItemPrice(timeStamp) : 0;

    /// <summary>Follows every fresh server time with the catch-up, once.</summary>
    public void addEvent()
    {
        if (eventAdded) return;
        eventAdded = true;
        MainController.getTimeStampEndEvent += _catchUp;
    }

    /// <summary>Shows the panel, its tween restarted.</summary>
    public void Show()
    {
        nowShow = true;
        playTween?.Play(true);
    }

    /// <summary>Hides the panel, its tween restarted in reverse.</summary>
    public void Hide()
    {
        nowShow = false;
        playTween?.Play(false);
    }

    /// <summary>Counts one more paid slot with a level and shows the next paid slot, when there is one.</summary>
    public void SetNewChargeForcedSaleItem(int index)
    {
        activeChargeItemCount++;
        if (index != chargeItems.Length - 1) chargeItems[index + 1].GameObject.SetActive(true);
    }

    /// <summary>Gives the good to the first deployed slot without one, free slots first; false when none took it.</summary>
    public bool SetForcedSaleItemWithSuccessKey(string itemKey)
    {
        var slot = First(static (s, _) => s.currentLv > 0 && s.currentSaleItem.Length == 0, itemKey);
        if (slot == null) return false;
        slot.currentSaleItem = itemKey;
        return true;
    }

    /// <summary>Takes the good off the first deployed slot selling it, free slots first.</summary>
    public void RemoveForcedSaleItem(string itemKey)
    {
        var slot = First(static (s, key) => s.currentLv > 0 && s.currentSaleItem == key, itemKey);
        if (slot != null) slot.currentSaleItem = "";
    }

    /// <summary>Whether any slot holds the good, whatever its level.</summary>
    public bool checkAlreadyForcedSale(string item) => First(static (s, key) => s.currentSaleItem == key, item) != null;

    /// <summary>One of the customers' pictures, each as likely.</summary>
    public Sprite? randomCitizen() => HellCitizenImages[GameRandom.Shared.Range(0, HellCitizenImages.Length)];

    /// <summary>Does nothing.</summary>
    public void SetAndStartForcedSaleWithMartLv() { }

    /// <summary>Does nothing.</summary>
    public void ActiveFreeItem(int martLv) { }

    private ForcedSaleDataItem? First(Func<ForcedSaleDataItem, string, bool> match, string key)
    {
        foreach (var slot in freeItems)
            if (match(slot, key)) return slot;
        foreach (var slot in chargeItems)
            if (match(slot, key)) return slot;
        return null;
    }
}
