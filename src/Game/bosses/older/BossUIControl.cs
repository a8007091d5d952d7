using System.Globalization;
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// The older floating panel over a boss (level-up, dungeon and heal) or over the mart (enter, level-up and
/// storage). The boss pop-up and the mart panel took its place; its dungeon button is the way into the older
/// dungeon screens.
/// </summary>
public class BossUIControl : UIPanelBack
{
    public enum BossUIType { nomal = 0, mart = 1 }

    public static BossUIControl? current;

    static BossUIControl() => StaticResets.Register(static () => current = null);

    /// <summary>How far above its place the panel floats (world units).</summary>
    public const float Raise = 0.8f;

    public BossUIType UIType;
    public GameObject? LvUpBtn, DungeonEnterBtn, HealBtn, MartEnterBtn, MartLvUpBtn, MartInventoryBtn;
    public Boss currentBoss;
    public BossData? bossData;
    public bool nowBossShow, nowMartShow;
    public Action? CloseCallBack;
    public GKText? titleText, titleTextShadow;

    private readonly GKStringBuilder _sb = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(deactiveBtn), deactiveBtn);
        RegisterTimed(nameof(deactiveFlag), deactiveFlag);
    }

    /// <summary>Opens the boss view over <paramref name="place"/>; a second show for the same boss closes it.</summary>
    public void ShowBossUI(Transform place, BossData boss, BossUIType type, Action? closeAction)
    {
        ArgumentNullException.ThrowIfNull(place);
        ArgumentNullException.ThrowIfNull(boss);
        bool sameBoss = nowBossShow && bossData == boss;
        bossData = boss;
        currentBoss = boss.thisBoss;
        UIType = type;
        CloseCallBack?.Invoke();
        SetTitleText(_sb.apend(TextUnit.GetText(StringFileName.bossName, boss.bossName), " Lv.", boss.Lv.ToString(CultureInfo.InvariantCulture)));
        CloseCallBack = closeAction;
        if (sameBoss)
        {
            Hide();
            return;
        }
        deactiveBtn();
        MoveTo(place);
        nowBossShow = true;
        LvUpBtn?.SetActive(true);
        DungeonEnterBtn?.SetActive(true);
        HealBtn?.SetActive(true);
        BackgroundObject?.SetActive(true);
        NowThisPanelShow = true;
        WidgetTweens.Play(playTween, forward: true);
    }

    /// <summary>Opens the mart view over <paramref name="place"/>; while the mart view shows, closes it.</summary>
    public void ShowMartUI(Transform place, string martName, BossUIType type, bool nowUpgrading, bool maxLv, Action? closeAction)
    {
        ArgumentNullException.ThrowIfNull(place);
        if (nowMartShow)
        {
            Hide();
            return;
        }
        CloseCallBack?.Invoke();
        SetTitleText(martName);
        CloseCallBack = closeAction;
        nowMartShow = true;
        deactiveBtn();
        MoveTo(place);
        UIType = type;
        if (type == BossUIType.mart)
        {
            MartEnterBtn?.SetActive(true);
            MartInventoryBtn?.SetActive(true);
            MartLvUpBtn?.SetActive(!nowUpgrading && !maxLv);
        }
        ShowUI(Hide);
    }

    /// <summary>Runs the close action (it stays stored) and closes; the buttons and flags clear 0.3 s later.</summary>
    public void Hide()
    {
        CloseCallBack?.Invoke();
        NowThisPanelShow = false;
        WidgetTweens.Play(playTween, forward: false);
        WhenClosed(DeactiveBackgroundObject);
        Invoke(nameof(deactiveBtn), 0.3f);
        Invoke(nameof(deactiveFlag), 0.3f);
    }

    public void CloseBtnClicked() => Hide();

    public void BossStatBtnClicked() => Hide();

    public void LvUpBtnClicked()
    {
        Hide();
        if (bossData is { isDie: false } boss) BossLvUpControl.Show(boss);
    }

    public void DungeonEnterClicked()
    {
        if (bossData is { isDie: false } boss)
        {
            boss.nowBattleWithDevil = true;
            DungeonSeletor_deprecate.current?.SetBoss(boss);
        }
        Hide();
    }

    public void HealBtnClicked()
    {
        if (bossData is { isDie: false } boss) MRVederControl.current?.HealBoss(boss);
    }

    public void SetTitleText(string text)
    {
        if (titleText != null) titleText.text = text;
        if (titleTextShadow != null) titleTextShadow.text = text;
    }

    public void deactiveBtn()
    {
        foreach (var btn in new[] { LvUpBtn, DungeonEnterBtn, HealBtn, MartEnterBtn, MartLvUpBtn, MartInventoryBtn })
            btn?.SetActive(false);
    }

    public void deactiveFlag()
    {
        nowBossShow = false;
        nowMartShow = false;
    }

    // The place stands on the world map, the panel on the screen: it goes where the map camera shows the point.
    private void MoveTo(Transform place)
    {
        var at = place.Position + new Vector3(0f, Raise, 0f);
        if (CamControl.current is { mainCam: { } map, WidgetCam: { } widgets })
            at = widgets.ViewportToWorld(map.WorldToViewport(at));
        GameObject.Transform.Position = new Vector3(at.X, at.Y, GameObject.Transform.Position.Z);
    }
}
