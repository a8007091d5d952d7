using System.Collections;
using RizurMart.Battle;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Mart;
using RizurMart.Pets;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Tutorial;

// The feature lessons, each the first time the player meets its feature: the super heroes and the butler after
// them, a lost super-hero battle, the inferno refills, the pets, a new boss's summon, the trade vessel, a pet's
// level-up, the relics and Ra Rizur's status. A real action the owner refuses goes on with the next step.
public partial class TutorialControl
{
    /// <summary>The queue keys of the feature lessons.</summary>
    public const string superHeroesKey = "SuperHeroesExplain", superHeroLoseKey = "SuperHeroBattleLose",
        petExplainKey = "PetExplainFire", bossSummonKey = "BossSummonExplainFire", tradeKey = "TradeExplainFire",
        petEvolutionKey = "PetEvolutionSkillChangeFire", antiqueKey = "AntiqueExplainFire", mrVederStatusKey = "MrVederStatusFire";

    /// <summary>How long after an accepted inferno refill the next call is ignored.</summary>
    public const float fillInfernoGuard = 5f;

    /// <summary>The inferno refills the aide gives in a save.</summary>
    public const int maxInfernoCharges = 3;

    /// <summary>How long after closing the panels the camera's move is followed by the talk.</summary>
    public const float afterCameraMoveDelay = 0.4f;

    /// <summary>The egg grade the pet lesson gives one of, and its picture's index.</summary>
    public const int goldEggGrade = 3, goldEggImage = 2;

    /// <summary>True for 5 s after an accepted inferno refill call.</summary>
    public bool fillInferno;

    /// <summary>True while the pet lesson waits for its summon to end.</summary>
    public bool nowPetExplain;

    /// <summary>True while the pet level-up lesson runs.</summary>
    public bool petEvoCheckStart;

    /// <summary>True once the relic lesson has claimed the runner in this run.</summary>
    public bool _antiqueExplainFireCalled;

    /// <summary>The super-hero battle's button.</summary>
    public Transform? SuperHeroBattleBtnTransform;

    /// <summary>The pet gacha, pet and relic tabs of the bottom bar, and their look-alikes.</summary>
    public BottomButton? PetGachaBtn, PetBtn, AntiqueBtn;
    public GameObject? PetGachaBtnDummy, PetBtnDummy, AnitqueBtnDummy;

    /// <summary>The pet gacha's gold-egg button and the summon dialog's confirm button.</summary>
    public Transform? GoldPetGachaBtnTransform, PetGachaBtn2Transform;

    /// <summary>The summon effect and the list of summoned pets; the pet lesson waits while either shows.</summary>
    public GameObject? petEffectObejct, petSummonListObejct;

    /// <summary>The pet list's level sort tab.</summary>
    public Transform? petEvoTabBtnTransform;

    /// <summary>Jack the Ripper's summon spot on the world map, and the hand that stands there.</summary>
    public Transform? jackTheRipperPos;
    public GameObject? jackTheRipperTouchIcon;

    /// <summary>Where the trade vessel's captain stands.</summary>
    public Transform? captainPos;

    /// <summary>The relic panel's new-relic button.</summary>
    public Transform? antiqueGetBtnTransform;

    /// <summary>Ra Rizur's status area on the main screen.</summary>
    public Transform? MrVederStatusTransform;

    private Routine? _petWait;

    private void RegisterFeatureSteps()
    {
        RegisterTimed(nameof(fillInfernoSetFalse), fillInfernoSetFalse);
        RegisterTimed(nameof(sebastianGo), sebastianGo);
        RegisterTimed(nameof(tradeExplain2), tradeExplain2);
    }

    // ---- what the quest line sets up ----

    /// <summary>
    /// A quest was set up: the first pet-equip, pet-evolution and relic quests and Jack the Ripper's summon quest
    /// bring their lesson, once the start is over and no talk or quest hint is up.
    /// </summary>
    public void QuestSetUp(QuestObject quest)
    {
        Action? lesson = quest.sort switch
        {
            questSort.pet_equip when !TutorialData.petExplain => PetExplainFire,
            questSort.pet_evolution when !TutorialData.petEvolution => PetEvolutionSkillChangeFire,
            questSort.antique_get when !TutorialData.antiqueExplain => AntiqueExplainFire,
            questSort.summon_boss when quest.boss == nameof(Boss.jackTheRipper) && !TutorialData.bossSummonExplain => BossSummonExplainFire,
            _ => null,
        };
        if (lesson != null) FireWhenFree(lesson);
    }

    /// <summary>Starts <paramref name="lesson"/> once the start is over and no talk or quest hint is up.</summary>
    public void FireWhenFree(Action lesson) => StartRoutine(WhenFree(lesson));

    private static IEnumerator WhenFree(Action lesson)
    {
        while (!MainController.allProcessPrepared || TalkControl.current is { nowTalk: true }
               || HintControl.current?.HintObject is { ActiveInHierarchy: true })
            yield return null;
        lesson();
    }

    // ---- super heroes ----

    /// <summary>The super heroes' lesson: out of the dungeon when in one, the battle's button, then the butler.</summary>
    public void SuperHeroesExplain()
    {
        if (TutorialData.superHeroesExplain) return;
        if (tutorialEnQueue(SuperHeroesExplain, superHeroesKey)) return;
        if (!DungeonOpen)
        {
            _superHeroExplain();
            return;
        }
        InputBlock();
        UIPanelControl.current?.HideAllUIPanelBack();
        Talk(openingTalk.superHeroesExplain_dungeon, () => ElementSpotlight(DungeonOutBtnTransform, () =>
        {
            DungeonBattleControl.current?.DungeonCloseAction();
            StartRoutine(waitForDungeonClose(_superHeroExplain));
        }));
    }

    private void _superHeroExplain() => Talk(openingTalk.superHeroesExplain, () =>
    {
        TutorialData.superHeroesExplain = true;
        // The tap only shows the button: the battle is the player's to start.
        if (SuperHeroBattleBtnTransform is not { } button)
        {
            ShadeOff();
            QueueCheck(superHeroesKey);
            sebastianGoPrepare();
            return;
        }
        setTouchIcon(button, button.Position, () =>
        {
            QueueCheck(superHeroesKey);
            sebastianGoPrepare();
        });
    });

    /// <summary>After the super heroes, the butler comes once no dungeon is open, unless he came before.</summary>
    public void sebastianGoPrepare()
    {
        if (TutorialData.nowSummonSebastian) return;
        StartRoutine(waitForDungeonClose(sebastialGo_moveVeder));
    }

    private void sebastialGo_moveVeder()
    {
        if (tutorialEnQueue(sebastianGoPrepare, sebastianKey)) return;
        UIPanelControl.current?.HideAllUIPanelBack();
        MrVederMoveToMartPos();
        Invoke(nameof(sebastianGo), afterCameraMoveDelay);
    }

    private void sebastianGo() => Talk(openingTalk.sebastianGo, SummonSebastian);

    // ---- a lost super-hero battle ----

    /// <summary>A word after a lost super-hero battle, once the dungeon is closed.</summary>
    public void SuperHeroBattleLose()
    {
        if (TutorialData.superHeroLose) return;
        StartRoutine(superHeroLoseFire());
    }

    private IEnumerator superHeroLoseFire()
    {
        while (DungeonOpen) yield return null;
        if (tutorialEnQueue(SuperHeroBattleLose, superHeroLoseKey)) yield break;
        Talk(openingTalk.superHeroLose, () =>
        {
            TutorialData.superHeroLose = true;
            QueueCheck(superHeroLoseKey);
        });
    }

    // ---- inferno refills ----

    /// <summary>
    /// The aide refills the spheres when a shot finds none left: three times in a save, at most once in 5 s,
    /// never while a lesson runs or the cow's dungeon is explained.
    /// </summary>
    public void InfernoSphereCharge()
    {
        if (fillInferno || DungeonExitRestrict || nowToturialFire) return;
        fillInferno = true;
        Invoke(nameof(fillInfernoSetFalse), fillInfernoGuard);
        int count = TutorialData.infernoChargeCount;
        if (count >= maxInfernoCharges) return;
        var talk = count switch
        {
            0 => openingTalk.infernoChage,
            1 => openingTalk.infernoChage2,
            _ => openingTalk.infernoChage3,
        };
        Talk(talk, () =>
        {
            MrVederData.FullInfernoSphere();
            TutorialData.infernoChargeCount = TutorialData.infernoChargeCount + 1;
        });
    }

    private void fillInfernoSetFalse() => fillInferno = false;

    // ---- pets ----

    /// <summary>The pet lesson: a gold egg, its summon, and the new pet on the first boss.</summary>
    public void PetExplainFire()
    {
        if (TutorialData.petExplain) return;
        if (tutorialEnQueue(PetExplainFire, petExplainKey)) return;
        nowPetExplain = true;
        Talk(openingTalk.petExplain, () =>
        {
            PetData.addEgg(goldEggGrade, 1);
            if (ItemSymbolImages.current != null) DungeonRewardEffect.current?.show(ItemSymbolImages.GetEggImage(goldEggImage), 1);
            TutorialData.petExplain = true;
            if (PetGachaBtn == null || PetGachaBtnDummy == null)
            {
                PetSummonRefused();
                return;
            }
            // The shade stays for the gold-egg button that follows.
            var at = PetGachaBtn.Transform.Position;
            ShadeOn();
            ShowDummy(PetGachaBtnDummy, at);
            touchIcon?.SetPos(at, () =>
            {
                if (PetGachaBtn.toggle != null) PetGachaBtn.toggle.Value = true;
                PetGachaBtnDummy.SetActive(false);
                indicatePetGachaBtn();
            });
        });
    }

    private void indicatePetGachaBtn()
    {
        if (GoldPetGachaBtnTransform is not { } gold)
        {
            ShadeOff();
            PetSummonRefused();
            return;
        }
        setTouchIcon(gold, gold.Position, () =>
        {
            PetGachaControl.current?.GoldBtnClicked();
            indicatePetGachaBtn2();
        });
    }

    private void indicatePetGachaBtn2()
    {
        if (PetGachaBtn2Transform is not { } confirm)
        {
            PetSummonRefused();
            return;
        }
        Lift(confirm);
        touchIcon?.SetPos(confirm.Position, () =>
        {
            ShadeOff();
            PutBack(confirm);
            PetGachaControl.current?.petSummon?.OKBtnClicked();
            checkPetSummonStart();
        });
    }

    private void checkPetSummonStart()
    {
        // A summon refused at once has ended the lesson already.
        if (nowPetExplain) _petWait = StartRoutine(waitForPetEnd());
    }

    private IEnumerator waitForPetEnd()
    {
        while (petEffectObejct is not { ActiveInHierarchy: true }) yield return null;
        while (petEffectObejct is { ActiveInHierarchy: true } || petSummonListObejct is { ActiveInHierarchy: true }) yield return null;
        _petWait = null;
        PetExplain2();
    }

    /// <summary>
    /// The summon the pet lesson asked for was refused (short of eggs or fairystones, the login key not
    /// confirmed, the eggs gone by the answer): no summon will come, so the lesson ends and frees the runner.
    /// </summary>
    public void PetSummonRefused()
    {
        if (!nowPetExplain) return;
        nowPetExplain = false;
        StopRoutine(_petWait);
        _petWait = null;
        QueueCheck(petExplainKey);
    }

    private void PetExplain2()
    {
        if (!nowPetExplain) return;
        nowPetExplain = false;
        Talk(openingTalk.petExplain2, () => TabSpotlight(PetBtn, PetBtnDummy, petEquipExplain));
    }

    private void petEquipExplain()
    {
        if (PetUIBossSelect.current is not { grid: { } grid, cells: [var first, ..] })
        {
            PetExplainEnd();
            return;
        }
        setTouchIcon(grid.Transform, first.Transform.Position, () =>
        {
            first.CellClicked();
            petEquipExplain2();
        });
    }

    private void petEquipExplain2()
    {
        if (PetSelectList.current is not { grid: { } grid } list || list.petCells.Count == 0)
        {
            PetExplainEnd();
            return;
        }
        var cell = list.petCells[0];
        setTouchIcon(grid.Transform, cell.Transform.Position, () =>
        {
            cell.Clicked();
            petEquipExplain3();
        });
    }

    private void petEquipExplain3()
    {
        if (PetExplainMini.current?.equipBtnObject is not { } equip)
        {
            PetExplainEnd();
            return;
        }
        setTouchIcon(equip.Transform, equip.Transform.Position, () =>
        {
            PetExplainMini.current?.EquipBtnClicked();
            petExplain3();
        });
    }

    private void petExplain3() => Talk(openingTalk.petExplain3, PetExplainEnd);

    private void PetExplainEnd()
    {
        TutorialData.petExplain = true;
        QueueCheck(petExplainKey);
    }

    // ---- a new boss's summon ----

    /// <summary>Jack the Ripper's summon: the camera goes to his spot and a hand stands there until the player taps it.</summary>
    public void BossSummonExplainFire()
    {
        if (TutorialData.bossSummonExplain) return;
        if (tutorialEnQueue(BossSummonExplainFire, bossSummonKey)) return;
        Talk(openingTalk.bossSummon, () =>
        {
            TutorialData.bossSummonExplain = true;
            if (jackTheRipperPos != null) CamControl.current?.CameraMoveWithoutActive(jackTheRipperPos.Position, martViewSize);
            jackTheRipperTouchIcon?.SetActive(true);
            StartRoutine(checkBossSummonViewOpen());
        });
    }

    private IEnumerator checkBossSummonViewOpen()
    {
        while (BossSummonControl.current?.BackgroundObject is not { ActiveInHierarchy: true }) yield return null;
        jackTheRipperTouchIcon?.SetActive(false);
        QueueCheck(bossSummonKey);
        activeCam();
    }

    // ---- the trade vessel ----

    /// <summary>The captain's words at the vessel's arrival, once no dungeon is open.</summary>
    public virtual void TradeExplainFire()
    {
        if (TutorialData.tradeExplain) return;
        StartRoutine(waitForDungeonClose(tradeExplain));
    }

    private void tradeExplain()
    {
        if (tutorialEnQueue(TradeExplainFire, tradeKey)) return;
        UIPanelControl.current?.HideAllUIPanelBack();
        if (captainPos != null) CamControl.current?.CameraMoveWithoutActive(captainPos.Position, martViewSize);
        Invoke(nameof(tradeExplain2), afterCameraMoveDelay);
    }

    private void tradeExplain2() => Talk(openingTalk.tradeExplain, () =>
    {
        TutorialData.tradeExplain = true;
        QueueCheck(tradeKey);
        activeCam();
    });

    // ---- a pet's level-up ----

    /// <summary>The pet level-up lesson: the pet tab, the level sort, the first pet and its level-up button.</summary>
    public void PetEvolutionSkillChangeFire()
    {
        if (petEvoCheckStart || TutorialData.petEvolution) return;
        if (DungeonBattleControl.current is { nowSuperheroBattle: true })
        {
            StartRoutine(waitForDungeonClose(PetEvolutionSkillChangeFire));
            return;
        }
        if (tutorialEnQueue(PetEvolutionSkillChangeFire, petEvolutionKey)) return;
        petEvoCheckStart = true;
        if (!DungeonOpen)
        {
            petEvoStart();
            return;
        }
        InputBlock();
        UIPanelControl.current?.HideAllUIPanelBack();
        Talk(openingTalk.petEvolution_dungeon, () => ElementSpotlight(DungeonOutBtnTransform, () =>
        {
            DungeonBattleControl.current?.DungeonCloseAction();
            petEvoStart();
        }));
    }

    private void petEvoStart() => Talk(openingTalk.petEvolution, () => TabSpotlight(PetBtn, PetBtnDummy, petEvo2));

    private void petEvo2() => Talk(openingTalk.petEvolution2, () =>
    {
        if (petEvoTabBtnTransform is not { } tab)
        {
            petEvoEnd();
            return;
        }
        setTouchIcon(tab, tab.Position, () =>
        {
            PetSelectList.current?.SetCellSortByLv();
            petEvo3();
        });
    });

    private void petEvo3() => Talk(openingTalk.petEvolution3, () =>
    {
        if (PetSelectList.current is not { petCells: [var cell, ..] } || cell.Transform.Parent is not { } row)
        {
            petEvoEnd();
            return;
        }
        setTouchIcon(row, cell.Transform.Position, () =>
        {
            cell.Clicked();
            petEvo4();
        });
    });

    private void petEvo4()
    {
        if (PetUIPetStatus.current?.petLvUpBtn is not { } lvUp)
        {
            petEvoEnd();
            return;
        }
        setTouchIcon(lvUp.Transform, lvUp.Transform.Position, () =>
        {
            PetUIPetStatus.current?.PetLvUp();
            petEvoEnd();
        });
    }

    private void petEvoEnd()
    {
        petEvoCheckStart = false;
        TutorialData.petEvolution = true;
        QueueCheck(petEvolutionKey);
    }

    // ---- relics ----

    /// <summary>The relic lesson: the relic tab and its new-relic button, once no dungeon is open.</summary>
    public void AntiqueExplainFire()
    {
        if (_antiqueExplainFireCalled || TutorialData.antiqueExplain) return;
        StartRoutine(waitForDungeonClose(antiqueExplain));
    }

    private void antiqueExplain()
    {
        if (tutorialEnQueue(AntiqueExplainFire, antiqueKey)) return;
        _antiqueExplainFireCalled = true;
        // The butler tells it once he serves at the mart; before, the aide does.
        var talk = TutorialData.nowSummonSebastian ? openingTalk.antiqueExplain : openingTalk.antiqueExplain_aide;
        Talk(talk, () =>
        {
            if (AntiqueBtn == null || AnitqueBtnDummy == null)
            {
                antiqueExplainEnd();
                return;
            }
            var at = AntiqueBtn.Transform.Position;
            ShowDummy(AnitqueBtnDummy, at);
            setTouchIcon(AnitqueBtnDummy.Transform, at, () =>
            {
                if (AntiqueBtn.toggle != null) AntiqueBtn.toggle.Value = true;
                antiqueExplain2();
                AnitqueBtnDummy.SetActive(false);
            });
        });
    }

    private void antiqueExplain2() => Talk(openingTalk.antiqueExplain2, () =>
    {
        if (antiqueGetBtnTransform is not { } get)
        {
            antiqueExplainEnd();
            return;
        }
        setTouchIcon(get, get.Position, () =>
        {
            AntiqueControl.current?.GetNewAntiqueBtnClicked();
            antiqueExplainEnd();
        });
    });

    private void antiqueExplainEnd()
    {
        TutorialData.antiqueExplain = true;
        QueueCheck(antiqueKey);
    }

    // ---- Ra Rizur's status ----

    /// <summary>Ra Rizur's status lesson after his first level-up: the player opens his info panel.</summary>
    public void MrVederStatusFire()
    {
        if (TutorialData.mrVederStatExplain) return;
        StartRoutine(waitForDungeonClose(mrBlackstatusExplain));
    }

    private void mrBlackstatusExplain()
    {
        if (tutorialEnQueue(MrVederStatusFire, mrVederStatusKey)) return;
        Talk(openingTalk.mrVederStatus, () =>
        {
            if (MrVederStatusTransform is not { } status)
            {
                mrBlackstatusExplain2();
                return;
            }
            setTouchIcon(status, status.Position, waitForMrVederStatusClicked());
        });
    }

    private IEnumerator waitForMrVederStatusClicked()
    {
        while (MrVederInfoControl.current?.BackgroundObject is not { ActiveInHierarchy: true }) yield return null;
        enumEndAction?.Invoke();
        mrBlackstatusExplain2();
    }

    private void mrBlackstatusExplain2() => Talk(openingTalk.mrVederStatus2, () =>
    {
        TutorialData.mrVederStatExplain = true;
        QueueCheck(mrVederStatusKey);
    });
}
