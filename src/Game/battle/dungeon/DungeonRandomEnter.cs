using System.Collections;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine.Timing;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Progression;

namespace RizurMart.Battle;

/// <summary>
/// The world map's suggestion to enter a dungeon: a pop-up with one boss's face whose button starts that boss's
/// fight. A new pick while it shows replaces the boss and its face, so the face and the button always agree.
/// </summary>
public partial class DungeonRandomEnter : Component
{
    /// <summary>Seconds after a dungeon closes before the suggestion is offered again.</summary>
    public const float OfferDelay = 5f;

    private const string DelayedOfferName = nameof(DelayedOffer);

    /// <summary>The one suggestion of the scene.</summary>
    public static DungeonRandomEnter? current;

    static DungeonRandomEnter() => StaticResets.Register(static () => current = null);

    /// <summary>The suggested boss, or null.</summary>
    public BossData? SelectedBossdata;

    /// <summary>The pop-up.</summary>
    public GameObject? enterObject;

    /// <summary>The boss face on the pop-up.</summary>
    public UI2DSprite? bossImage;

    /// <summary>The pop-up's show tween.</summary>
    public UIPlayTween? playTween;

    private bool _nowShow;
    private Action? _hideObject;
    private Routine? _waitForSummon;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(DelayedOfferName, DelayedOffer);
        _hideObject = HideObject;
    }

    /// <summary>The suggestion is on screen.</summary>
    public bool nowShow => _nowShow;

    /// <summary>Picks a boss and shows the pop-up with its face; nothing over the interior, in the raid fight or with no raid heroes left.</summary>
    public void ShowRandomEnter()
    {
        CancelInvoke(DelayedOfferName);
        StopWaiting();
        var dungeon = DungeonBattleControl.current;
        if (MartInsideUIControl.current?.NowShow == true || dungeon?.nowSuperheroBattle == true || RaidData.remainRaidHeroCount < 1) return;
        var roster = BossTotalControl.current;
        if (roster == null) return;
        bool open = dungeon?.nowDungeonOpen == true;
        if (roster.currentSummonBossCount == 1)
        {
            var pick = PickOnlyBoss(roster.bossdatas, QuestSavedData.currentQuestNum, open);
            if (pick != null) Suggest(pick);
            return;
        }
        SelectedBossdata = null;
        var best = PickMostSpheres(roster.bossdatas, open ? BossControl.current?.thisBoss : null);
        if (best != null) Suggest(best);
    }

    /// <summary>With one summoned boss: the first boss of the roster, once the main quest has begun and while no dungeon is open.</summary>
    public static BossData? PickOnlyBoss(IReadOnlyList<BossData> roster, int questNum, bool dungeonOpen)
    {
        if (questNum < 1 || dungeonOpen || roster.Count == 0) return null;
        var first = roster[0];
        return first.Lv >= 1 && !first.isDie ? first : null;
    }

    /// <summary>
    /// With several summoned bosses: the first living boss, in roster order, with the most spheres above 0,
    /// leaving out <paramref name="fighting"/> (the boss in an open dungeon).
    /// </summary>
    public static BossData? PickMostSpheres(IReadOnlyList<BossData> roster, Boss? fighting)
    {
        BossData? best = null;
        int most = 0;
        foreach (var boss in roster)
        {
            if (boss.Lv < 1 || boss.isDie || boss.thisBoss == fighting) continue;
            int count = boss.infernoSphereCount;
            if (count <= most) continue;
            most = count;
            best = boss;
        }
        return best;
    }

    /// <summary>Takes the suggestion away with the tween played back; the pop-up goes off when it ends.</summary>
    public void hide()
    {
        if (!_nowShow) return;
        _nowShow = false;
        if (playTween == null)
        {
            HideObject();
            return;
        }
        playTween.RestartOnPlay = false;
        playTween.Finished.Remove(_hideObject!);
        playTween.Finished.Add(_hideObject!, oneShot: true);
        playTween.Play(false);
    }

    /// <summary>Hides the suggestion and offers it again <see cref="OfferDelay"/> s later, unless a dungeon is open then.</summary>
    public void ShowRandomEnterWorldMap()
    {
        hide();
        CancelInvoke(DelayedOfferName);
        Invoke(DelayedOfferName, OfferDelay);
    }

    /// <summary>Starts the suggested boss's fight through its boss list row, which refuses a dead boss.</summary>
    public void EnterBtnClicked()
    {
        if (SelectedBossdata is not { } boss || BossUITotalControl.current is not { } list) return;
        foreach (var cell in list.cells)
        {
            if (cell.bossData != boss) continue;
            cell.DungeonEnterClicked();
            return;
        }
    }

    private void Suggest(BossData boss)
    {
        SelectedBossdata = boss;
        bossImage?.SetSprite(BossImagePool.current?.getBossFace(boss.thisBoss));
        if (!_nowShow) Show();
    }

    private void Show()
    {
        _nowShow = true;
        enterObject?.SetActive(true);
        if (playTween == null) return;
        playTween.Finished.Remove(_hideObject!);
        playTween.RestartOnPlay = true;
        playTween.Play(true);
    }

    private void HideObject() => enterObject?.SetActive(false);

    private void DelayedOffer()
    {
        if (DungeonBattleControl.current?.nowDungeonOpen == true) return;
        StopWaiting();
        _waitForSummon = StartRoutine(WaitForSummon());
    }

    private IEnumerator WaitForSummon()
    {
        while (SummonEffect.isPlay) yield return null;
        _waitForSummon = null;
        ShowRandomEnter();
    }

    private void StopWaiting()
    {
        if (_waitForSummon == null) return;
        StopRoutine(_waitForSummon);
        _waitForSummon = null;
    }
}
