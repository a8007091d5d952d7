using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Tutorial;

/// <summary>
/// The rolling tips of the mart interior: one tip at a time crosses the strip, the next following a second
/// after it has left; the next tip is saved, so the ticker goes on where it stopped. The pop-up lists them all.
/// </summary>
public partial class TipControl : UIPanelBack
{
    /// <summary>The tips, in the order they roll; the names are their keys in the tutorials texts.</summary>
#pragma warning disable CS8981 // lower-case like the game's other enumerations
    public enum tips
#pragma warning restore CS8981
    {
        tip_mart_sale, tip_mart_clerk_add, tip_mart_clerk_change, tip_mart_clerk_s, tip_inferno_charge, tip_boss_lvup,
        tip_mrVeder_lvup, tip_boss_revive, tip_battle_superhero, tip_battle_dungeonItem, tip_battel_infernoFire,
        tip_pet_equip, tip_pet_goldpet, tip_pet_family, tip_pet_exp, tip_pet_beyond, tip_antique_get, tip_antique_lvup,
        tip_storage_lvup, tip_storage_itemLock, tip_mrVeder_closet, tip_etc_sendMail, tip_etc_frameChange,
        tip_etc_vederMode, tip_etc_saveUserId, tip_etc_protectUserId, tip_etc_community, rankBattleExplain1,
        rankBattleExplain2, rankBattleExplain3,
    }

    /// <summary>The one instance of the scene.</summary>
    public static TipControl? current;

    static TipControl() => StaticResets.Register(() => current = null);

    /// <summary>Every tip takes this long to cross the strip, whatever its length.</summary>
    public const float ScrollSeconds = 13f;
    /// <summary>The wait before a tip starts to move, and the gap after one has left.</summary>
    public const float StartDelay = 0.1f, NextDelay = 1f;

    private static readonly int TipCount = Enum.GetValues<tips>().Length;

    public GKLabel? tipLabel;
    public Transform? labelTransform;
    /// <summary>The clipping panel of the strip.</summary>
    public UIPanel? _panel;
    public GKLabel? TotalTips;
    public UIScrollView? scrollView;

    private Vector3 basePos;
    private int currentKey;
    private readonly GKStringBuilder sb = new();
    private string totalStr = "";
    private Action? _scrollEnd;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(RollingTip), RollingTip);
        RegisterTimed(nameof(Scroll), Scroll);
        _scrollEnd = ScrollEnd;
    }

    /// <summary>Starts the ticker with the saved tip.</summary>
    public virtual void RollingTip()
    {
        currentKey = GameData.currentTip;
        if (tipLabel != null) tipLabel.text = currentKey < TipCount ? TextUnit.GetText(StringFileName.tutorials, (tips)currentKey) : "";
        Invoke(nameof(Scroll), StartDelay);
    }

    private void Scroll()
    {
        if (labelTransform == null) return;
        basePos.X = _panel?.ViewSize.X ?? 0f;
        labelTransform.LocalPosition = basePos;
        float width = tipLabel?.label?.PrintedSize.X ?? 0f;
        labelTransform.MoveTo(new Vector3(-width, basePos.Y, basePos.Z), ScrollSeconds, local: true)
            .SetEase(Ease.Linear).OnComplete(_scrollEnd!);
    }

    private void ScrollEnd()
    {
        currentKey++;
        if (currentKey >= TipCount) currentKey = 0;
        GameData.currentTip = currentKey;
        Invoke(nameof(RollingTip), NextDelay);
    }

    /// <summary>Stops the ticker where it stands; the tip that did not finish crossing rolls first next time.</summary>
    public virtual void RollingEnd()
    {
        labelTransform?.KillTweens(complete: false);
        CancelInvoke(nameof(Scroll));
        CancelInvoke(nameof(RollingTip));
    }

    /// <summary>The tip list button: every tip in one scrolling text, built once a run.</summary>
    public void ShowStrings()
    {
        if (totalStr.Length == 0)
        {
            sb.Clear();
            for (int i = 0; i < TipCount; i++)
            {
                if (i > 0) sb.sb.Append("\n\n");
                sb.sb.Append(TextUnit.GetText(StringFileName.tutorials, (tips)i));
            }
            totalStr = sb.sb.ToString();
        }
        ShowUIDrillDown(null);
        if (TotalTips != null) TotalTips.text = totalStr;
        scrollView?.ResetPosition();
    }
}
