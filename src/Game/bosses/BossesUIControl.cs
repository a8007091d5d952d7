using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// The boss pop-up of the world map: face, name, level, attack, HP and spheres of one summoned boss, with its
/// upgrade, heal, detail and dungeon buttons. Touching another boss switches to it after the close has played.
/// </summary>
public partial class BossesUIControl : UIPanelBack
{
    /// <summary>The one pop-up of the scene.</summary>
    public static BossesUIControl? current;

    static BossesUIControl() => StaticResets.Register(static () => current = null);

    /// <summary>The wait between closing for one boss and opening for the next, and before the marker hides.</summary>
    public const float SwitchDelay = 0.3f;

    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>The pop-up is open.</summary>
    public bool nowShow;

    /// <summary>The boss asked for; <see cref="thisBoss"/> is the boss last shown.</summary>
    public BossData? bossData;
    public Boss thisBoss;

    public UI2DSprite? BossFaceImage;
    public GKLabel? NameLabel, LvLabel, dpsLabel, hpLabel, UpgradeAmountLabel;
    public UIProgressBar? HpGage;
    public UIWidget[] InBtnImages = [];
    public GameObject? SelectedImg;
    public InfernoSphereUI? infernoUI;

    public Vector3 camPos, selectedPos, mrVederPos;
    public bool eventAdded;
    public readonly GKStringBuilder sb = new();

    private BossData? _subscribed;
    private Action? _hideUI, _setBossName;
    private BossData.InfernoSphereChangeDelegate? _setInfernoUI;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _hideUI = _HideUI;
        _setBossName = setBossName;
        _setInfernoUI = setInfernoUI;
        RegisterTimed(nameof(show), show);
        RegisterTimed(nameof(deactive), deactive);
    }

    /// <summary>Opens the pop-up for a touched boss, closes it, or switches it to another boss.</summary>
    public static void ShowUI(BossData boss, Vector3 camPos, Vector3 markPos, Vector3 mrVederPos) =>
        current?.Open(boss, camPos, markPos, mrVederPos);

    private void Open(BossData boss, Vector3 cam, Vector3 mark, Vector3 veder)
    {
        camPos = cam;
        selectedPos = mark;
        mrVederPos = veder;
        if (MartUIControl.current is { nowShow: true } mart) mart.HideUI();
        if (!nowShow)
        {
            bossData = boss;
            show();
            return;
        }
        // The close releases the boss shown so far before the touched one is bound.
        HideUI();
        bossData = boss;
        if (boss.thisBoss != thisBoss) Invoke(nameof(show), SwitchDelay);
    }

    /// <summary>Closes the mart panel and the pop-up, whichever is open.</summary>
    public static void HideAllUI()
    {
        if (MartUIControl.current is { nowShow: true } mart) mart.HideUI();
        if (current is { nowShow: true } popUp) popUp.HideUI();
    }

    private void show()
    {
        if (bossData is not { } boss) return;
        nowShow = true;
        if (SelectedImg != null)
        {
            SelectedImg.Transform.Position = selectedPos - new Vector3(0f, 0.1f, 0f);
            SelectedImg.SetActive(true);
        }
        ShowUI(_hideUI);
        setData();
        CamControl.current?.CameraMove(camPos, 2f);
        boss.bossLvUpAction = _setBossName;
        MRVederControl.current?.MrVederMove(mrVederPos);
        AudioSourcePool.AudioPlay(boss.thisBoss);
    }

    private void setData()
    {
        if (bossData is not { } boss) return;
        thisBoss = boss.thisBoss;
        if (!eventAdded)
        {
            boss.infernoCountChangeEvent += _setInfernoUI;
            _subscribed = boss;
            eventAdded = true;
        }
        BossFaceImage?.SetSprite(BossImagePool.current?.getBossFace(boss.thisBoss));
        SetGage();
        setBossName();
    }

    // The back action, also run by every top-level close.
    private void _HideUI()
    {
        if (_subscribed != null) _subscribed.infernoCountChangeEvent -= _setInfernoUI;
        _subscribed = null;
        eventAdded = false;
        nowShow = false;
        if (bossData != null && bossData.bossLvUpAction == _setBossName) bossData.bossLvUpAction = null;
        Invoke(nameof(deactive), SwitchDelay);
    }

    private void deactive()
    {
        if (!nowShow) SelectedImg?.SetActive(false);
    }

    /// <summary>The HP gauge, the HP text and the sphere gauge of the shown boss.</summary>
    public virtual void SetGage()
    {
        if (bossData is not { } boss) return;
        if (HpGage != null) HpGage.Value = (float)boss.currentHp / boss.MaxHp;
        if (hpLabel != null)
            hpLabel.text = sb.apend(NumberFormat.ToNumString(boss.currentHp, NumberFormat.Type.Long), " / ",
                NumberFormat.ToNumString(boss.MaxHp, NumberFormat.Type.Long));
        infernoUI?.SetCount(boss.infernoSphereCount, boss.infernoSphereMaxCount);
    }

    /// <summary>Name, level, cost with its colouring and attack of the shown boss.</summary>
    public void setBossName()
    {
        if (bossData is not { } boss) return;
        if (NameLabel != null) NameLabel.text = TextUnit.GetText(StringFileName.bossName, boss.thisBoss.ToString());
        if (LvLabel != null) LvLabel.text = sb.apend("Lv.", boss.Lv);
        long cost = boss.UpgradeGold;
        Color colour = CurrencyData.checkGold(cost) ? Color.White : Gray;
        if (UpgradeAmountLabel != null)
        {
            UpgradeAmountLabel.text = NumberFormat.ToNumString(cost, NumberFormat.Type.Short);
            if (UpgradeAmountLabel.label != null) UpgradeAmountLabel.label.Color = colour;
        }
        foreach (UIWidget picture in InBtnImages) picture.Color = colour;
        if (dpsLabel != null) dpsLabel.text = NumberFormat.ToNumString(boss.AttackPoint, NumberFormat.Type.Dot);
    }

    /// <summary>The sphere gauge with the shown boss's new count.</summary>
    public void setInfernoUI(BossData boss, int count)
    {
        if (boss == bossData) infernoUI?.SetCount(count, boss.infernoSphereMaxCount);
    }

    public void UpgradeBtnClicked()
    {
        if (bossData is not { isDie: false } boss) return;
        long cost = boss.UpgradeGold;
        if (!CurrencyData.trySpendGold(cost))
        {
            UIToastMessage.NotEnoughGold();
            return;
        }
        AudioSourcePool.AudioPlay(SfxEffect.bossLvUp);
        boss.LvUp(boss.thisBoss);
        BossSkillData.BossLvUpEvent(boss);
        setData();
    }

    public void HealBtnClicked()
    {
        if (bossData is { isDie: false } boss) MRVederControl.current?.HealBoss(boss);
    }

    public void DetailBtnClicked()
    {
        if (bossData != null) BossLvUpControl.Show(bossData);
    }

    public void DungeonEnterClicked()
    {
        if (bossData is not { isDie: false } boss) return;
        DungeonBattleControl.current?.DungeonBattleStart(boss);
        if (nowShow) HideUI();
    }
}
