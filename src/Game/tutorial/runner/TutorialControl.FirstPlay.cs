using System.Collections;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Tutorial;

// The first play: the greeting that starts the quest line, the cow's dungeon, the way round the mart and the
// storage to the cow's level-up, and handing in the first quest.
public partial class TutorialControl
{
    /// <summary>The queue keys of the boss sequence and of the quest completion.</summary>
    public const string bossExplainKey = "bossExplain", questCompleteKey = "FirstQuestComplete";

    /// <summary>The share of its full hit points the cow is left with before the player heals it.</summary>
    public const double cowHpShare = 0.4;

    /// <summary>The level the navigation has the player raise the cow to.</summary>
    public const int cowTargetLv = 10;

    /// <summary>How long after leaving the dungeon the raid reset is explained.</summary>
    public const float afterDungeonExitDelay = 0.3f;

    /// <summary>Where the boss-death step puts the hand's tap area, out of sight.</summary>
    public static readonly System.Numerics.Vector3 hiddenHandArea = new(1000f, 1000f, 0f);

    /// <summary>True from the dungeon-entry explanation until the player leaves the dungeon from the revive offer.</summary>
    public bool DungeonExitRestrict;

    /// <summary>True while the quest completion runs.</summary>
    public bool completeQuest;

    /// <summary>The tutorial's panel, switched on at the cow's death.</summary>
    public GameObject? _panel;

    /// <summary>The bottom-bar tabs of the boss list, the mart interior and the storage.</summary>
    public BottomButton? BossControlBtn, ClerkBtn, InventoryBtn;

    /// <summary>Their look-alikes in the spotlight layer.</summary>
    public GameObject? BossControlBtnDummy, ClerkBtnDummy, InventoryBtnDummy;

    /// <summary>The cow on the world map.</summary>
    public BossWorldMap? cowWorldMap;

    /// <summary>The camera's look point at the mart.</summary>
    public Transform? MrVederPos;

    /// <summary>The cow's row in the boss list, and the widget laid over it while its level-up button is lit.</summary>
    public BossUICell? bossCell;
    public Transform? BossCellContainer;

    /// <summary>The dungeon fight's own pointer, hidden while the tutorial talks.</summary>
    public GameObject? BossBattleTouchIcon;

    /// <summary>The dungeon screen's leave button, the revive offer's leave button and the raid stage's reset button.</summary>
    public Transform? DungeonOutBtnTransform, dungeonOutInBossReviveTransform, raidResetBtnTransform;

    /// <summary>The mart interior's counters, and the one the hand points at.</summary>
    public Transform? counterCellContainer, _counterCell;

    /// <summary>The mart interior's sale button, the storage's level-up button and one of its item cells.</summary>
    public Transform? SaleBtn, InventoryLvUpBtn;
    public ItemListCell? itemCell;

    /// <summary>The main screen's quest label and the quest panel's complete button.</summary>
    public Transform? QuestLabelTransform, QuestCompleteBtnTransform;

    private BossData? Cow => cowWorldMap?.bossData;

    // Quest 1 is set up, its story told, and the cow waits alive outside its dungeon for its first lesson.
    private bool BossSequenceDue =>
        QuestSavedData.currentQuestNum == 1 && QuestControl.current is { currentQuest: 1, _questObject: not null }
        && !TutorialData.bossLvUpExplain && Cow is { isDie: false } && !DungeonOpen && TalkControl.current is not { nowTalk: true };

    private static bool FirstQuestSetUp =>
        QuestSavedData.currentQuestNum == 1 && QuestControl.current is { currentQuest: 1, _questObject: not null };

    // What starts the first-play sequences: the boss sequence once quest 1 is set up (again after a restart
    // during quest 1 until the cow's level-up was shown), the completion when quest 1 becomes ready during play.
    // A save that starts with quest 1 ready leaves its hand-in to the player.
    private IEnumerator FirstPlayTriggers()
    {
        bool bossShown = false, waitingForReady = false;
        while (QuestSavedData.currentQuestNum <= 1)
        {
            if (!bossShown && BossSequenceDue)
            {
                bossShown = true;
                bossExplain();
            }
            bool ready = FirstQuestSetUp && QuestControl.current!.readyToComplete;
            if (ready && waitingForReady) FirstQuestComplete();
            waitingForReady = FirstQuestSetUp && !ready;
            yield return null;
        }
    }

    private static bool DungeonOpen => DungeonBattleControl.current is { nowDungeonOpen: true };

    // ---- the greeting ----

    /// <summary>The greeting after the opening or the naming of the shop; it starts the quest line.</summary>
    public virtual void Greeting2()
    {
        UIController.current?.ShowMainUI();
        Talk(openingTalk.greeting2, firstQuestGo);
    }

    // ---- the cow's dungeon ----

    /// <summary>The boss sequence: heal the cow, take it into its dungeon, see it fall, leave and reset the raid.</summary>
    public void bossExplain()
    {
        if (tutorialEnQueue(bossExplain, bossExplainKey)) return;
        if (Cow is { } cow) cow.currentHp = (long)(cow.MaxHp * cowHpShare);
        Talk(openingTalk.bossExplain, () => TabSpotlight(BossControlBtn, BossControlBtnDummy, bossExplain2));
    }

    private void bossExplain2() => Talk(openingTalk.bossExplain2, () =>
        ElementSpotlight(bossCell?.HealBtnSprite?.Transform, () =>
        {
            bossCell?.HealBtnClicked();
            bossExplain3();
        }));

    private void bossExplain3()
    {
        DungeonExitRestrict = true;
        Talk(openingTalk.bossExplain3, () => ElementSpotlight(bossCell?.DungeonEnterBtnObject?.Transform, () =>
        {
            bossCell?.DungeonEnterClicked();
            dungeonBattle1();
        }));
    }

    private void dungeonBattle1() => Talk(openingTalk.dungeonBattle, DungeonBattle2);

    private void DungeonBattle2()
    {
        BossBattleTouchIcon?.SetActive(false);
        Talk(openingTalk.dungeonBattle2, WaitForCowDeath);
    }

    /// <summary>True while the boss sequence waits for the cow to fall in its dungeon.</summary>
    public bool waitingForBossDeath { get; private set; }

    // The word of encouragement comes once a wait: the taps after it are the player's shots.
    private bool _encouraged;

    /// <summary>A tap on the dungeon screen: while the cow's fall is awaited, the first one brings a word of encouragement.</summary>
    public void DungeonScreenTapped()
    {
        if (!waitingForBossDeath || _encouraged) return;
        _encouraged = true;
        dungeonBattle4();
    }

    /// <summary>The boss sequence's word of encouragement while it waits for the cow's death.</summary>
    public void dungeonBattle4() => Talk(openingTalk.dungeonBattle4, WaitForCowDeath);

    private void WaitForCowDeath()
    {
        if (!waitingForBossDeath) StartRoutine(bossDieWait());
    }

    // The cow's fall is explained once the talk in progress, if any, has ended.
    private IEnumerator bossDieWait()
    {
        waitingForBossDeath = true;
        _encouraged = false;
        while (Cow is { isDie: false } || TalkControl.current is { nowTalk: true }) yield return null;
        waitingForBossDeath = false;
        bossDieExplain();
    }

    private void bossDieExplain()
    {
        _panel?.SetActive(true);
        if (DungeonBattleControl.current?.bossData is { } fighting) BossReviveInDungeon.current?.Show(fighting);
        if (touchIcon?._collider is { } area) area.Transform.Position = hiddenHandArea;
        ShadeOn();
        Talk(openingTalk.bossDieExplain, () =>
        {
            if (dungeonOutInBossReviveTransform is not { } leave) return;
            setTouchIcon(leave, leave.Position, () =>
            {
                DungeonExitRestrict = false;
                BossReviveInDungeon.current?.CloseBtnClicked();
                Invoke(nameof(bossDieExplain2), afterDungeonExitDelay);
            });
        });
    }

    private void bossDieExplain2() => Talk(openingTalk.bossDieExplain2, () =>
    {
        if (raidResetBtnTransform is not { } reset) return;
        setTouchIcon(reset, reset.Position, () =>
        {
            RaidControl.current?.resetAction();
            StartRoutine(waitBossRevive());
        });
    });

    private IEnumerator waitBossRevive()
    {
        while (Cow is { isDie: true }) yield return null;
        dungeonBattleEnd();
    }

    private void dungeonBattleEnd()
    {
        moveCamToMrVederPos();
        Talk(openingTalk.dungeonBattleEnd, () =>
        {
            firstQuestGo();
            // A quest line started only now tells quest 1 first; the navigation follows its story talk.
            StartRoutine(AfterTalks(NavigateFirstQuest));
        });
    }

    private static IEnumerator AfterTalks(Action next)
    {
        while (TalkControl.current is { nowTalk: true }) yield return null;
        next();
    }

    // ---- the way round the mart, the storage and the cow's level-up ----

    /// <summary>The navigation of the first quest; it ends the boss sequence's hold on the runner.</summary>
    public void NavigateFirstQuest() => martExplain();

    private void martExplain() => Talk(openingTalk.martExplain, () => TabSpotlight(ClerkBtn, ClerkBtnDummy, martExplain2));

    private void martExplain2() => Talk(openingTalk.martExplain2, () =>
    {
        if (counterCellContainer is not { } counters) return;
        setTouchIcon(counters, (_counterCell ?? counters).Position, martSellCheck(StatisticsData.itemSellManualyCount + 1));
    });

    private IEnumerator martSellCheck(int target)
    {
        while (StatisticsData.itemSellManualyCount < target) yield return null;
        enumEndAction?.Invoke();
        martExplain3();
    }

    private void martExplain3() => Talk(openingTalk.martExplain3, () => ElementSpotlight(SaleBtn, martExplain4));

    private void martExplain4() => Talk(openingTalk.martExplain4, () =>
    {
        TutorialData.martExplain = true;
        invevntoryExplain();
    });

    private void invevntoryExplain() => Talk(openingTalk.inventoryExplain, () => TabSpotlight(InventoryBtn, InventoryBtnDummy, inventoryExplain2));

    private void inventoryExplain2() => Talk(openingTalk.inventoryExplain2, () =>
        // The shade stays on from here to the cow's level-up: the steps between light one element after another.
        ShadedSpotlight(InventoryLvUpBtn, () =>
        {
            ItemListControl.current?.LvUpBtnClicked();
            inventoryExplain3();
        }));

    private void inventoryExplain3() => Talk(openingTalk.inventoryExplain3, () =>
        ShadedSpotlight(itemCell?.Transform, () =>
        {
            itemCell?.DetailBtnClicked();
            showDetailView();
        }));

    private void showDetailView() =>
        ShadedSpotlight(ItemExplain.current?.playTween?.Transform, () =>
        {
            ItemExplain.current?.HideUI();
            inventoryExplain4();
        });

    private void inventoryExplain4() => Talk(openingTalk.inventoryExplain4, () =>
    {
        TutorialData.inventoryExplain = true;
        bossLvUp1();
    });

    private void bossLvUp1()
    {
        if (TutorialData.bossLvUpExplain)
        {
            // The cow's level-up was shown before: the shade the storage part left goes, and the runner is free.
            ShadeOff();
            QueueCheck(bossExplainKey);
            return;
        }
        Talk(openingTalk.bossLvUp, () =>
        {
            if (BossControlBtnDummy == null || BossControlBtn == null) return;
            setTouchIcon(BossControlBtnDummy, BossControlBtn.Transform.Position, () =>
            {
                if (BossControlBtn.toggle != null) BossControlBtn.toggle.Value = true;
                bossLvUp2();
            });
        });
    }

    private void bossLvUp2() => Talk(openingTalk.bossLvUp2, () =>
    {
        var button = bossCell?.LvUpBtnImage?.Transform;
        if (bossCell == null || button == null) return;
        if (BossCellContainer != null) BossCellContainer.Position = bossCell.Transform.Position;
        touchIcon?.SetPos(button.Position);
        ShadeOn();
        if (Cow is { } cow && cow.Lv < cowTargetLv)
        {
            Lift(button, BossCellContainer);
            StartRoutine(checkCowLv(button, cowTargetLv));
            return;
        }
        ShadeOff();
        touchIcon?.Hide();
        bossLvUp3();
    });

    private IEnumerator checkCowLv(Transform button, int target)
    {
        while (Cow is { } cow && cow.Lv < target) yield return null;
        PutBack(button);
        ShadeOff();
        touchIcon?.Hide();
        bossLvUp3();
    }

    private void bossLvUp3() => Talk(openingTalk.bossLvUp3, () =>
        ElementSpotlight(bossCell?.DungeonEnterBtnObject?.Transform, () =>
        {
            bossCell?.DungeonEnterClicked();
            TutorialData.bossLvUpExplain = true;
            QueueCheck(bossExplainKey);
        }));

    // ---- handing in the quest ----

    /// <summary>The quest completion: out of the dungeon when in one, then the quest panel's complete button.</summary>
    public void FirstQuestComplete()
    {
        if (completeQuest) return;
        if (tutorialEnQueue(FirstQuestComplete, questCompleteKey)) return;
        completeQuest = true;
        if (!DungeonOpen)
        {
            questComplete2();
            return;
        }
        InputBlock();
        UIPanelControl.current?.HideAllUIPanelBack();
        Talk(openingTalk.questComplete, () => ElementSpotlight(DungeonOutBtnTransform, () =>
        {
            DungeonBattleControl.current?.DungeonCloseAction();
            questComplete2();
        }));
    }

    private void questComplete2() => Talk(openingTalk.questComplete2, () =>
    {
        if (QuestLabelTransform is not { } label) return;
        setTouchIcon(label, label.Position, checkQuestViewOpen());
    });

    private IEnumerator checkQuestViewOpen()
    {
        while (QuestControl.current?.BackgroundObject is not { ActiveInHierarchy: true }) yield return null;
        enumEndAction?.Invoke();
        questComplete3();
    }

    private void questComplete3() => Talk(openingTalk.questComplete3, () => ElementSpotlight(QuestCompleteBtnTransform, () =>
    {
        QuestControl.current?.CompleteBtnClicked();
        completeQuest = false;
        QueueCheck(questCompleteKey);
    }));

    // ---- the spotlights these steps spell out ----

    // A tab lit through its look-alike; the tap turns the real tab on, which opens its screen.
    private void TabSpotlight(BottomButton? tab, GameObject? dummy, Action next)
    {
        if (tab == null || dummy == null) return;
        setTouchIcon(dummy, tab.Transform.Position, () =>
        {
            if (tab.toggle != null) tab.toggle.Value = true;
            next();
        });
    }

    // An element lit with a tapping hand; the tap puts it back and hides the shade before the step's own action.
    private void ElementSpotlight(Transform? element, Action next)
    {
        if (element == null) return;
        setTouchIcon(element, element.Position, next);
    }

    // As above, but the shade stays on for the step that follows.
    private void ShadedSpotlight(Transform? element, Action next)
    {
        if (element == null) return;
        ShadeOn();
        Lift(element);
        touchIcon?.SetPos(element.Position, () =>
        {
            PutBack(element);
            next();
        });
    }
}
