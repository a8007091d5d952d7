/*
 * Runs the panel a player sees before and after a boss's fight. Show has to come first: it stores
 * the boss and the entry action, fills the labels and pictures and resets the reward track. The
 * enter button then waits 0.3 s and runs the stored action, and ShowBattleResult later swaps the
 * start view for the results on the same track. Item taps work beside this path on their own open
 * flag. Delayed steps go through Invoke by name, with those names registered in OnCreate.
 */
using System.Globalization;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;
using Kind = RizurMart.Core.itemSort;

namespace RizurMart.Battle;

/// <summary>
/// The entry screen of a boss's fight: the boss, its level and dungeon, the dungeon items with their explanation,
/// the reward track, and after the fight the result view over the same track.
/// </summary>
public class DungeonEnterUIControl : UIPanelBack
{
    public static DungeonEnterUIControl? current;

    static DungeonEnterUIControl() => StaticResets.Register(static () => current = null);

    public GameObject? DungeonEnterObject;
    public DungeonEnterItemBtn[] itemBtns = [];
    /// <summary>
    /// Keeps its value after the explanation closes, so it tells what is on view just while
    /// nowExplainViewShow is true.
    /// </summary>
    public Kind selectedItem;
    public GKLabel? BossNameLabel, BossLvLabel, StageGradeLabel, itemNameLabel, itemExplainLabel;
    public UI2DSprite? ItemImage, BossImage, DungeonSimbolicImage;
    public DungeonRewardControl? dungeonRewardControl;
    public GameObject? BattleStartObject, BattleResultsObject, GradeUpBtnObject;
    /// <summary>Each boss's dungeon mark, indexed by <see cref="Boss"/>.</summary>
    public Sprite?[] DungeonSymbolicSprites = [];
    public UI2DSprite[] DungeonGradeImages = [];
    public Sprite? gradeOnSprite, gradeOffSprite;
    public Action? dungeonEnterAction;
    public BossData? bossData;
    public bool dungeonEnterStart;
    public GameObject? explainObject;
    public UIPlayTween? explainTween;
    public bool nowExplainViewShow;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(EnterDungeon), EnterDungeon);
        RegisterTimed(nameof(HideExplainObject), HideExplainObject);
        RegisterTimed(nameof(HideScreen), HideScreen);
        RegisterTimed(nameof(CloseBtnClicked), CloseBtnClicked);
    }

    /// <summary>Opens the start view for <paramref name="bossData"/>; <paramref name="dungeonEnterAction"/> runs on entry.</summary>
    public void Show(BossData bossData, Action dungeonEnterAction)
    {
        ArgumentNullException.ThrowIfNull(bossData);
        this.bossData = bossData;
        this.dungeonEnterAction = dungeonEnterAction;
        // Rearms EnterDungeon, which would otherwise ignore the new action after an earlier entry
        // had set this flag.
        dungeonEnterStart = false;
        BattleStartObject?.SetActive(true);
        BattleResultsObject?.SetActive(false);
        if (BossNameLabel != null) BossNameLabel.text = TextUnit.GetText(StringFileName.bossName, bossData.bossName);
        if (BossLvLabel != null) BossLvLabel.text = "Lv. " + bossData.Lv.ToString(CultureInfo.InvariantCulture);
        int boss = (int)bossData.thisBoss;
        // A boss whose index lies past the end of the sprite array clears the mark instead of
        // throwing.
        DungeonSimbolicImage?.SetSprite(boss < DungeonSymbolicSprites.Length ? DungeonSymbolicSprites[boss] : null);
        BossImage?.SetSprite(BossImagePool.current?.getBossFace(bossData.thisBoss));
        bossData.nowBattleWithDevil = true;
        DungeonEnterObject?.SetActive(true);
        dungeonRewardControl?.SetData(bossData);
        if (itemNameLabel != null) itemNameLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.checkDungeonItemCheck);
        if (itemExplainLabel != null) itemExplainLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dungeonItemExplain);
        ItemImage?.SetSprite(null);
    }

    /// <summary>Opens the explanation, closes it on the item it shows, or switches it to <paramref name="item"/>.</summary>
    public void ItemExplainBtnClicked(Kind item, Sprite? icon)
    {
        // The open flag is tested before the item because selectedItem outlives a close. From
        // closed, tapping A opens A, tapping B switches to B, and tapping B again closes; a
        // further tap on B opens it once more, although selectedItem is still B.
        if (!nowExplainViewShow)
        {
            nowExplainViewShow = true;
            // A close less than 0.3 s ago still has its hide pending, which would switch the
            // reopened explanation off.
            CancelInvoke(nameof(HideExplainObject));
            explainObject?.SetActive(true);
            WidgetTweens.Play(explainTween, forward: true);
        }
        else if (selectedItem == item)
        {
            CloseExplain();
            return;
        }
        selectedItem = item;
        ItemImage?.SetSprite(icon);
        foreach (var btn in itemBtns) btn.SetSelected(btn.item == item);
        if (itemNameLabel != null) itemNameLabel.text = TextUnit.GetText(StringFileName.dungeonItemName, item.ToString());
        if (itemExplainLabel != null) itemExplainLabel.text = DungeonItemExplain.Explain(item);
    }

    public void DungeonEnterBtnClicked()
    {
        UIRestrictMask.hide();
        CloseExplain();
        GC.Collect();
        Invoke(nameof(EnterDungeon), 0.3f);
    }

    /// <summary>Runs the entry action once, however often the button was pressed.</summary>
    public void EnterDungeon()
    {
        // The flag is set before the action runs, so a second queued call, or one made from inside
        // the action, ends here until Show clears it.
        if (dungeonEnterStart) return;
        dungeonEnterStart = true;
        dungeonEnterAction?.Invoke();
    }

    public void CloseBtnClicked()
    {
        // The boss's flag drops at once, while the screen stays active for another 0.3 s.
        if (bossData != null) bossData.nowBattleWithDevil = false;
        Invoke(nameof(HideScreen), 0.3f);
    }

    /// <summary>
    /// Call it once per fight: SetBossBattleResult adds to the boss's battle count and then resets
    /// the temporary results it has read.
    /// </summary>
    public void ShowBattleResult()
    {
        BattleStartObject?.SetActive(false);
        BattleResultsObject?.SetActive(true);
        dungeonRewardControl?.SetBossBattleResult();
    }

    public void GradeUpBtnClicked()
    {
        // Hidden first so that a second press can't queue another close. The close runs after 1.7
        // s and itself waits 0.3 s, so the screen goes about 2 s after the press.
        GradeUpBtnObject?.SetActive(false);
        DungeonRewardEffect.current?.show(BossImage?.Sprite, 1);
        Invoke(nameof(CloseBtnClicked), 1.7f);
    }

    /// <summary>The dungeon's grade marks stay as the scene set them.</summary>
    public void SetGradeUI()
    {
    }

    private void CloseExplain()
    {
        nowExplainViewShow = false;
        WidgetTweens.Play(explainTween, forward: false);
        // The object stays active while the tween plays backward, since deactivating it now would
        // cut the closing off.
        Invoke(nameof(HideExplainObject), 0.3f);
    }

    private void HideExplainObject() => explainObject?.SetActive(false);

    private void HideScreen() => DungeonEnterObject?.SetActive(false);
}
