using System.Collections;
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The mart interior's counters: opens those of the mart level, gives each its saved clerk or the lowest idle
/// hired normal clerk, and sells at every counter while a finger is held still on the tap area. It stays
/// active while the interior's screen is hidden, so the counters keep selling.
/// </summary>
public class MartInsideControl : Component
{
    private const string btnPressedName = "btnPressed";

    /// <summary>The one instance of the scene.</summary>
    public static MartInsideControl? current;

    /// <summary>The counters in order; each knows its number from the start.</summary>
    public MartCounterControl[] counters = [];
    /// <summary>The empty-counter picture of each mart level (index level - 1).</summary>
    public Sprite?[] counterImages = [];
    /// <summary>Where the sale clock stands.</summary>
    public Transform? SaleTimer;
    /// <summary>The per-level layout records the room-building aids fill; play reads the decoration editor's instead.</summary>
    public MartInsideObject[] MartInsideObjects = [];
    /// <summary>The interior's tap area.</summary>
    public CustomTouchEvent? TouchArea;
    /// <summary>Active counters.</summary>
    public int counterCount;
    /// <summary>A finger is held on the tap area.</summary>
    public bool nowTouch;
    /// <summary>Where the finger went down, in the world.</summary>
    public Vector3 touchPos;
    /// <summary>How far the finger may move, on each axis, and still sell.</summary>
    public float _customEpsilon = 0.1f;

    private readonly Wait delay = Wait.Seconds(0.2);

    static MartInsideControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterRoutine(btnPressedName, btnPressed);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(startInside());
    }

    private IEnumerator startInside()
    {
        while (!MainController.allProcessPrepared) yield return null;
        sellStart();
        setMartImages();
        MartData.martLvUpEvent += MartLvUpEvent;
        if (SaleData.nowSale || !SaleData.canSale) SaleControl.current?.AddSaleStat();
    }


    /// <summary>Opens the counters of the mart level and gives each its clerk; a working counter keeps its timer.</summary>
    public void sellStart()
    {
        counterCount = FormulaData.counterCount(MartData.martLv);
        for (int i = 0; i < counters.Length; i++)
        {
            MartCounterControl counter = counters[i];
            if (i >= counterCount)
            {
                counter.GameObject.SetActive(false);
                continue;
            }
            counter.GameObject.SetActive(true);
            int clerk = MartInsdeData.workingClerks[i];
            if (clerk <= 0)
            {
                clerk = getRestClerkNum();
                if (clerk > 0) MartInsdeData.setWorkingClerks(clerk, i);
            }
            if (clerk > 0) counter.StartSelling(MartInsdeData.getClerkEachData(clerk), i);
            else counter.NoWorkingClerk(EmptyCounterImage());
        }
    }

    /// <summary>The lowest-numbered hired normal clerk who works at no counter, or 0.</summary>
    public static int getRestClerkNum()
    {
        int hired = MartInsdeData.CurrentClerkNum;
        for (int clerk = 1; clerk <= hired; clerk++)
            if (MartInsdeData.ClerkWorkCheck(clerk) < 0) return clerk;
        return 0;
    }

    /// <summary>After a mart level-up: the new counters open, running ones keep their clerks, timers and customers.</summary>
    public void MartLvUpEvent(int lv)
    {
        sellStart();
        DecoSettingData.AddNewDecoSetDatas();
        DecoUIControl.current?.SetMartSize();
        setMartImages();
    }

    /// <summary>Puts a clerk at a counter (the clerk choice).</summary>
    public void ClerkChange(int counterNum, clerkEachData clerk) => counters[counterNum].StartSelling(clerk, counterNum);

    /// <summary>A tap sale at every active counter; a counter without a clerk counts nothing.</summary>
    public void ItemSellByTouch()
    {
        bool editMode = MartInsideUIControl.current?.nowEditMode == true;
        for (int i = 0; i < counterCount && i < counters.Length; i++)
        {
            MartCounterControl counter = counters[i];
            if (counter.noClerk) continue;
            if (editMode) return;
            if (counter.ItemSellByTouched()) StatisticsData.itemSellManualyCount += 1;
            else StatisticsData.heroOutManualyCount += 1;
        }
    }

    /// <summary>A finger went down on the tap area: sell at once and every 0.2 s while it is held.</summary>
    public void TouchAreaOnPress()
    {
        nowTouch = true;
        touchPos = TouchArea?._touchedPos ?? default;
        StopRoutine(btnPressedName);
        StartRoutine(btnPressedName);
    }

    /// <summary>The finger left the tap area.</summary>
    public void TouchAreaOnRease()
    {
        nowTouch = false;
        StopRoutine(btnPressedName);
    }

    private IEnumerator btnPressed()
    {
        while (nowTouch)
        {
            btnPressAction();
            yield return delay;
        }
    }

    /// <summary>Sells while the finger stays within the allowed drift of where it went down, else ends the hold.</summary>
    public void btnPressAction()
    {
        Camera? camera = TouchArea?.targetCamera ?? CamControl.current?.MartCam;
        Vector3 now = camera != null ? camera.ScreenToWorld(Scene.Input.PointerPosition, 0f) : touchPos;
        if (MathF.Abs(now.X - touchPos.X) < _customEpsilon && MathF.Abs(now.Y - touchPos.Y) < _customEpsilon)
            ItemSellByTouch();
        else if (TouchArea != null) TouchArea.onRelease.Raise();
        else TouchAreaOnRease();
    }

    /// <summary>Passes the mode to every counter.</summary>
    public void SetEditMode(bool editMode)
    {
        foreach (MartCounterControl counter in counters) counter.SetEditMode(editMode);
    }

    /// <summary>Lays the room out for the mart level.</summary>
    public void setMartImages() => DecoUIControl.current?.ShowAndSetCam();

    private Sprite? EmptyCounterImage()
    {
        int index = MartData.martLv - 1;
        return index >= 0 && index < counterImages.Length ? counterImages[index] : null;
    }
}
