using System.Collections;
using System.Numerics;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Tutorial;

/// <summary>
/// The director of a new player's opening: four heroes warp in and walk up, Ra Rizur summons the cow, the two
/// beat and rob them, the logo and title show, the camera flies to the mart and Ra Rizur greets the player.
/// A skip jumps to the camera flight. Nothing of the fight is saved.
/// </summary>
public sealed class OpeningControl : Component
{
    /// <summary>The one director of the scene.</summary>
    public static OpeningControl? current;

    static OpeningControl() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds from the start to the heroes' warp, and between two heroes' warps and shows.</summary>
    public const float SpawnDelay = 2.5f, SpawnInterval = 0.5f;
    /// <summary>The heroes' walking speed, and the seconds from the walk's start to Ra Rizur's talk.</summary>
    public const float WalkSpeed = 0.5f, WalkTime = 5f;
    /// <summary>Seconds between two heroes' first blows, and between two heroes' last falls.</summary>
    public const float AttackStagger = 0.3f, FallInterval = 0.3f;
    /// <summary>Seconds between two robberies; from the closing talk to the title and to the camera flight.</summary>
    public const float LootInterval = 1.5f, TitleDelay = 5f, LogoEndDelay = 17f;
    /// <summary>The camera flight's speed.</summary>
    public const float CamFlightSpeed = 1f;

    // Each step's sheets are asked for ahead a step before they first show, so that no frame of the opening waits
    // for one to decode; asked for all at the start, they would sit in memory through the whole opening.
    // The heroes' warp and walk-on and the first talk, asked for at the start.
    private static readonly string[] ArrivalSheets =
        [AssetCatalog.Warp.Sheet, AssetCatalog.HeroMoves.Sheet, AssetCatalog.HeroGauge.Sheet, AssetCatalog.Talk.Sheet];
    // The cow's summon and the fight, asked for when the heroes walk up.
    private static readonly string[] FightSheets =
        [AssetCatalog.Summon.Sheet, AssetCatalog.Effects.Sheet, AssetCatalog.Characters.Sheet, AssetCatalog.HeroActions.Sheet,
         AssetCatalog.Spheres.Sheet, AssetCatalog.Bosses.SheetOf(Boss.cow)];
    // The robbery, the logo and the title, asked for when the last hero falls.
    private static readonly string[] LootSheets =
        [AssetCatalog.Opening.Sheet, AssetCatalog.Battle.Sheet, AssetCatalog.Items.Sheet, AssetCatalog.Logo.Sheet, AssetCatalog.Title.Sheet];
    // The shop-name input, asked for at the logo's end for a player without a name, who is asked for one after the greeting.
    private static readonly string[] NameSheets = [AssetCatalog.FirstRun.Sheet];
    // Shown by nothing else of the main scene once the logo's end hides them.
    private static readonly string[] LogoSheets = [AssetCatalog.Logo.Sheet, AssetCatalog.Title.Sheet];

    public UIPlayTween? CamPlayTween, TitlePlayTween;
    public List<OpeningHero> heroes = new();
    public GameObject? LogoObject, CamaraObject;
    public Vector3 MainCam_startPos, MainCam_endPos;
    public bool nowOpening, allHeroDied;
    public List<TalkUnit> openingTalkUnits = new();
    public BossWorldMap? cowBossWorldMap;
    public GameObject? OpeningSkipBtn;
    private bool openningSkip;

    /// <summary>Whether the player skipped the opening; the steps up to the title then do nothing.</summary>
    public bool Skipped => openningSkip;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(Spawn), Spawn);
        RegisterTimed(nameof(SummonStart), SummonStart);
        RegisterTimed(nameof(TitleShow), TitleShow);
        RegisterTimed(nameof(LogoShowEnd), LogoShowEnd);
    }

    /// <summary>Starts the opening; once per run.</summary>
    public void StartOpening()
    {
        if (nowOpening) return;
        nowOpening = GameData.nowOpening = true;
        OpeningSkipBtn?.SetActive(true);
        UIController.current?.SetOpeningUI();
        Ahead(ArrivalSheets);
        Invoke(nameof(Spawn), SpawnDelay);
    }

    private void Spawn() => StartRoutine(spawn());

    private IEnumerator spawn()
    {
        foreach (var hero in heroes)
        {
            WarpEffectPool.current?.EffectFire(hero.Transform.Position);
            yield return Wait.Seconds(SpawnInterval);
            hero.Show();
        }
        yield return Wait.Seconds(SpawnInterval);
        Talk(openingTalk.heroTalk, Walk);
    }

    /// <summary>Plays one of the opening's conversations over its actors, unless the opening was skipped.</summary>
    public void Talk(openingTalk key, Action end)
    {
        if (openningSkip) return;
        TalkControl.StartCustumTalk(TalkStringFile.openingTalk, key, end, openingTalkUnits);
    }

    private void Walk()
    {
        if (openningSkip) return;
        Ahead(FightSheets);
        CamPlayTween?.Play(true);
        foreach (var hero in heroes)
        {
            hero.spriteAnim?.SetAnim(OpeningHero.animKey.walk);
            if (hero.movePos == null) continue;
            var anim = hero.spriteAnim;
            NamedTweens.MoveTo(hero.GameObject, TweenArgs.Of("position", hero.movePos.Position, "speed", WalkSpeed, "easetype", Ease.Linear))
                .OnComplete(() => anim?.SetAnim(OpeningHero.animKey.idle));
        }
        Invoke(nameof(SummonStart), WalkTime);
    }

    private void SummonStart() => OpeningMrVeder.current?.SummonStart();

    /// <summary>The fight: the heroes' blows, the cow's volleys and Ra Rizur's shots, side by side.</summary>
    public void FightStart()
    {
        if (openningSkip) return;
        AttackBoss();
        OpeningBoss.current?.AttackStart();
        OpeningMrVeder.current?.AttackStart();
    }

    /// <summary>Starts the heroes' attack loops, one after another.</summary>
    public void AttackBoss() => StartRoutine(heroesAttack());

    private IEnumerator heroesAttack()
    {
        foreach (var hero in heroes)
        {
            hero.AttackStart();
            yield return Wait.Seconds(AttackStagger);
        }
    }

    /// <summary>One hit on every hero.</summary>
    public void AttackAllHeroes()
    {
        foreach (var hero in heroes) hero.Attacked();
    }

    /// <summary>Any hero, fallen ones too.</summary>
    public OpeningHero? getRandomHero() => heroes.Count == 0 ? null : heroes[GameRandom.Shared.Range(0, heroes.Count)];

    /// <summary>Once no hero stands: the attacks stop and the cow and the heroes have their last words.</summary>
    public void CheckAllHeroDied()
    {
        if (allHeroDied) return;
        foreach (var hero in heroes)
            if (!hero.died) return;
        allHeroDied = true;
        Ahead(LootSheets);
        Talk(openingTalk.bossTalk, () => Talk(openingTalk.heroDie, Fall));
    }

    private void Fall()
    {
        if (openningSkip) return;
        StartRoutine(fall());
    }

    private IEnumerator fall()
    {
        foreach (var hero in heroes)
        {
            hero.ShowFall();
            yield return Wait.Seconds(FallInterval);
        }
        AudioSourcePool.PlayBGM(music.none);
        Talk(openingTalk.vederRoot, LootStart);
    }

    private void LootStart()
    {
        if (openningSkip) return;
        StartRoutine(looting());
        LogoObject?.SetActive(true);
        Invoke(nameof(TitleShow), TitleDelay);
        Invoke(nameof(LogoShowEnd), LogoEndDelay);
    }

    private IEnumerator looting()
    {
        foreach (var hero in heroes)
        {
            OpeningMrVeder.current?.MovePosAndLooting(hero);
            yield return Wait.Seconds(LootInterval);
        }
    }

    private void TitleShow()
    {
        if (openningSkip) return;
        TitlePlayTween?.Play(true);
        AudioSourcePool.PlayBGM(music.field);
    }

    /// <summary>The logo's end: the camera flies from the field to the mart, where the greeting waits.</summary>
    public void LogoShowEnd()
    {
        OpeningSkipBtn?.SetActive(false);
        CamaraObject?.SetActive(false);
        foreach (var sheet in LogoSheets) Scene.Rendering.ReleaseSheet(sheet);
        if (string.IsNullOrEmpty(GameData.UserName)) Ahead(NameSheets);
        var cam = CamControl.current;
        cam?.camDragPinchDeactive();
        if (cam?.mainCam is not { } main)
        {
            mainCamMoveEnd();
            return;
        }
        main.Transform.Position = MainCam_startPos;
        if (cam.worldTouchCam != null) main.OrthographicSize = cam.worldTouchCam.MinZoom;
        NamedTweens.MoveTo(main.GameObject, TweenArgs.Of("position", MainCam_endPos, "speed", CamFlightSpeed, "easetype", Ease.OutSine))
            .OnComplete(mainCamMoveEnd);
    }

    private void mainCamMoveEnd()
    {
        CamControl.current?.camDragPinchActive();
        TalkControl.StartTalk(TalkStringFile.openingTalk, openingTalk.greeting, GreetingEnd);
    }

    // A player without a shop name is asked for one; one who has a name (an account taken over at login) is
    // a known player from now on and goes straight to the tutorial.
    private void GreetingEnd()
    {
        if (string.IsNullOrEmpty(GameData.UserName)) NameInputControl.current?.ShowNameField();
        else
        {
            GameData.AlreadyUseGame = true;
            TutorialControl.current?.Greeting2();
        }
        OpeningEnd();
    }

    /// <summary>The end: the cow waits on the world map, the aide may walk about and the trade vessel's timer runs.</summary>
    public void OpeningEnd()
    {
        nowOpening = GameData.nowOpening = false;
        cowBossWorldMap?.SetBossImg();
        if (AideControl.current is { } aide) aide.CanPatrol = true;
        VesselTimer.current?.checkStatus();
    }

    private void Ahead(string[] sheets)
    {
        foreach (var sheet in sheets) Scene.Rendering.AheadSheet(sheet);
    }

    /// <summary>
    /// The skip: the opening's own moves and shakes stop, its pending steps are dropped, the camera flies at once
    /// and a running conversation closes.
    /// </summary>
    public void OpeningSkipBtnClicked()
    {
        openningSkip = true;
        foreach (var hero in heroes) NamedTweens.Stop(hero.GameObject);
        if (CamaraObject != null) NamedTweens.Stop(CamaraObject);
        if (OpeningBoss.current is { } boss) NamedTweens.Stop(boss.GameObject);
        CancelInvoke();
        LogoShowEnd();
        if (TalkControl.current is { nowTalk: true } talk) talk.SkipBtnClicked();
    }
}
