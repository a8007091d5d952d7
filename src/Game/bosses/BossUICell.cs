using System.Collections;
using System.Globalization;
using System.Numerics;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Engine.Tweens;
using RizurMart.Engine.UI;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Bosses;

/// <summary>
/// One row of the boss list: the living view (face, name, level, attack, HP, the level-up button that repeats
/// while held, heal, dungeon enter or leave, spheres, the world-map fight's hero) or the dead view with its
/// two revives.
/// </summary>
public class BossUICell : Component
{
    public const float ShakeSeconds = 0.3f;
    public const float LabelSeconds = 1f;
    public const float FirstUpSpeed = 0.5f;
    public const float UpSpeedStep = 0.1f;
    public const float FastestUpSpeed = 0.1f;

    public static readonly Color Affordable = Color.White;
    public static readonly Color Unaffordable = new(0.5f, 0.5f, 0.5f);
    public static readonly Color DamageColor = Color.FromHex("e0483e");

    public GameObject? UIObject, DieObejct;
    public UI2DSprite? BossIconImage;
    public GKLabel? BossNameLabel, BossLvLabel, ATPLabel;
    public UIProgressBar? BossHpGage;
    public GKLabel? BossHpLabel, BossHpChangeLabel, BossUpgradeAmountLabel;
    public UIWidget? GoldImage, LvBackImage, LvUpBtnImage;
    public TweenPosition? lvUpBtnTween;
    public UIWidget? HealBtnSprite;
    public GameObject? DungeonEnterBtnObject, DungeonCloseBtnObject;
    public UI2DSprite? bossDieImage;
    public GKLabel? bossReviveAmountLabel;
    public GameObject? ReincanationBtnObject;
    public InfernoSphereUI? infernoUI;
    public UI2DSprite? HeroImage;
    public UIProgressBar? HeroHpGage;
    public GameObject? GetItemCountObject;
    public UI2DSprite? GetItemImage;
    public GKLabel? GetItemCountLabel;

    public BossData? bossData;
    /// <summary>The level-up cost last read from the record.</summary>
    public long upgradeAmount;
    public bool canHeal;
    public bool bossHpFull;
    public string? BossLocalizeName;
    /// <summary>The level-up button is held.</summary>
    public bool nowPress;
    /// <summary>The wait between repeated level-ups while the button is held.</summary>
    public float upSpeed = FirstUpSpeed;
    public Vector3 shakeAmount = new(25f, 0f, 0f);
    public bool actionAdded;

    private const string HpLabelDeactiveName = nameof(hpLabelDeactive);
    private const string ItemCountLabelDeactiveName = nameof(itemCountLabelDeactive);
    private static readonly Wait FastestWait = Wait.Seconds(FastestUpSpeed);

    private Routine? _upgrading;
    private Vector3 _heroHome, _faceHome;
    private HeroWoldMap? _stream;
    private HeroWoldMap.AttackedDelegate? _heroAttacked;
    private Action<Sprite?>? _setHeroImage;
    private HeroWoldMap.ItemCountDelegate? _heroDie;
    private Action<long>? _hitByHero;
    private BossData.InfernoSphereChangeDelegate? _spheres;
    private DataBase.DataLongDelegate? _gold;

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(HpLabelDeactiveName, hpLabelDeactive);
        RegisterTimed(ItemCountLabelDeactiveName, itemCountLabelDeactive);
        if (HeroImage != null) _heroHome = HeroImage.Transform.LocalPosition;
        if (BossIconImage != null) _faceHome = BossIconImage.Transform.LocalPosition;
    }

    protected override void OnDestroyed()
    {
        RemoveAction();
        base.OnDestroyed();
    }

    /// <summary>Binds the row to <paramref name="data"/> and refreshes it.</summary>
    public void SetData(BossData data)
    {
        if (bossData != data)
        {
            RemoveAction();
            BossLocalizeName = null;
        }
        bossData = data;
        checkBossDie(data.isDie);
        DungeonBattleControl? dungeon = DungeonBattleControl.current;
        bool fightingHere = dungeon is { nowDungeonOpen: true } && dungeon.bossData == data;
        DungeonEnterBtnObject?.SetActive(!fightingHere);
        DungeonCloseBtnObject?.SetActive(fightingHere);
        AddAction();
    }

    /// <summary>The dead or the living view.</summary>
    public void checkBossDie(bool isDie)
    {
        if (isDie) SetDie();
        else SetLive();
    }

    /// <summary>The living view, refreshed from the record.</summary>
    public void SetLive()
    {
        if (bossData is null) return;
        UIObject?.SetActive(true);
        DieObejct?.SetActive(false);
        BossIconImage?.SetSprite(BossImagePool.current?.getBossFace(bossData.thisBoss));
        BossLvSet();
        BossHpGageSet();
        SetUpgradeAmount();
        CheckCanUpgrade(CurrencyData.gold);
        SetBossName();
    }

    /// <summary>The dead view: the death picture, the fairystone price and, while one is held, the item revive.</summary>
    public void SetDie()
    {
        if (bossData is null) return;
        UIObject?.SetActive(false);
        DieObejct?.SetActive(true);
        if (bossReviveAmountLabel != null)
            bossReviveAmountLabel.text = FormulaData.bossReviveFairystoneAmount().ToString(CultureInfo.InvariantCulture);
        bossDieImage?.SetSprite(BossImagePool.current?.getBossDieImage(bossData.thisBoss));
        ReincanationBtnObject?.SetActive(DungeonItemControl.DungeonItemCount(itemSort.reincarnation) > 0);
    }

    /// <summary>The level and the attack.</summary>
    public void BossLvSet()
    {
        if (bossData is null) return;
        if (BossLvLabel != null) BossLvLabel.text = "Lv. " + bossData.Lv.ToString(CultureInfo.InvariantCulture);
        if (ATPLabel != null) ATPLabel.text = NumberFormat.ToNumString(bossData.AttackPoint, NumberFormat.Type.Short);
    }

    /// <summary>Reads the level-up cost and shows it.</summary>
    public void SetUpgradeAmount()
    {
        if (bossData is null) return;
        upgradeAmount = bossData.UpgradeGold;
        if (BossUpgradeAmountLabel != null) BossUpgradeAmountLabel.text = NumberFormat.ToNumString(upgradeAmount, NumberFormat.Type.Long);
    }

    /// <summary>The name, looked up once per binding.</summary>
    public void SetBossName()
    {
        if (bossData is null || BossLocalizeName != null) return;
        BossLocalizeName = TextUnit.GetText(StringFileName.bossName, bossData.bossName);
        if (BossNameLabel != null) BossNameLabel.text = BossLocalizeName;
    }

    /// <summary>The HP gauge and text; the heal button follows.</summary>
    public void BossHpGageSet()
    {
        if (bossData is null) return;
        long hp = bossData.currentHp, max = bossData.MaxHp;
        float share = max > 0 ? (float)hp / (float)max : 0f;
        if (BossHpLabel != null)
            BossHpLabel.text = HpText(hp, share);
        bossHpFull = share >= 1f;
        if (BossHpGage != null) BossHpGage.Value = share;
        SetHealBtn(canHeal);
    }

    /// <summary>"HP : " with the HP in the long form and the whole percent, cut toward zero.</summary>
    public static string HpText(long hp, float share) =>
        "HP : " + NumberFormat.ToNumString(hp, NumberFormat.Type.Long) + " ("
        + ((int)(share * 100f)).ToString(CultureInfo.InvariantCulture) + "%)";

    /// <summary>Greys the level-up button while the wallet cannot pay it.</summary>
    public void CheckCanUpgrade(long gold)
    {
        Color c = gold < upgradeAmount ? Unaffordable : Affordable;
        if (GoldImage != null) GoldImage.Color = c;
        if (LvBackImage != null) LvBackImage.Color = c;
        if (LvUpBtnImage != null) LvUpBtnImage.Color = c;
        if (BossUpgradeAmountLabel?.label is { } label) label.Color = c;
    }

    /// <summary>The heal button shows while the heal is ready and the boss is hurt.</summary>
    public void SetHealBtn(bool b)
    {
        canHeal = b;
        HealBtnSprite?.GameObject.SetActive(!bossHpFull && b);
    }

    // ---- Hold-to-upgrade

    /// <summary>The level-up button went down: one level at once, then faster and faster while it is held.</summary>
    public void LvUpBtnOnPress()
    {
        if (nowPress) return;
        nowPress = true;
        upSpeed = FirstUpSpeed;
        _upgrading = StartRoutine(Upgrading());
    }

    /// <summary>The level-up button came up: the skill check runs once and the repeat stops.</summary>
    public void LvUpBtnOnRelese()
    {
        nowPress = false;
        if (bossData != null) BossSkillData.BossLvUpEvent(bossData);
        StopRoutine(_upgrading);
        _upgrading = null;
    }

    private IEnumerator Upgrading()
    {
        while (nowPress)
        {
            upSpeed -= UpSpeedStep;
            if (upSpeed < FastestUpSpeed) upSpeed = FastestUpSpeed;
            upgradeBoss();
            // The waits above the fastest come only once per hold; the fastest one is kept.
            yield return upSpeed <= FastestUpSpeed ? FastestWait : Wait.Seconds(upSpeed);
        }
    }

    /// <summary>One bought level; nothing for a dead boss or when the wallet cannot pay.</summary>
    public void upgradeBoss()
    {
        if (bossData is null || bossData.isDie || !CurrencyData.trySpendGold(upgradeAmount)) return;
        AudioSourcePool.AudioPlay(SfxEffect.bossLvUp);
        bossData.LvUp();
        BossSkillData.BossLvUpEvent(bossData);
        SetUpgradeAmount();
        BossLvSet();
        // The payment's gold event came before the new price was known, so the colour is set again here.
        CheckCanUpgrade(CurrencyData.gold);
        PlayLvUpTween();
    }

    /// <summary>Plays the level-up button's bounce.</summary>
    public void PlayLvUpTween()
    {
        if (lvUpBtnTween is null) return;
        lvUpBtnTween.ResetToBeginning();
        lvUpBtnTween.PlayForward();
    }

    /// <summary>The end of the bounce: it plays back.</summary>
    public void lvUpTweenEnd()
    {
        if (lvUpBtnTween is { IsForward: true }) lvUpBtnTween.PlayReverse();
    }

    // ---- Buttons

    /// <summary>Asks Ra Rizur to heal the boss while the heal is ready.</summary>
    public void HealBtnClicked()
    {
        if (canHeal && bossData is { isDie: false }) MRVederControl.current?.HealBoss(bossData);
    }

    /// <summary>Closes every panel and starts the boss's dungeon fight.</summary>
    public void DungeonEnterClicked()
    {
        if (bossData is null || bossData.isDie) return;
        UIPanelControl.current?.HideAllUIPanelBack();
        DungeonBattleControl.current?.DungeonBattleStart(bossData);
    }

    /// <summary>Closes every panel and the dungeon, when this row's boss is the one fighting there.</summary>
    public void DungeonOutBtnClicked()
    {
        DungeonBattleControl? dungeon = DungeonBattleControl.current;
        if (bossData is null || dungeon is not { nowDungeonOpen: true } || dungeon.bossData != bossData) return;
        UIPanelControl.current?.HideAllUIPanelBack();
        dungeon.DungeonCloseAction();
    }

    /// <summary>Opens or closes the boss's detail panel.</summary>
    public void DetailBtnClicked()
    {
        if (bossData != null) BossLvUpControl.Show(bossData);
    }

    /// <summary>The fairystone revive: the price is asked first and taken only at Yes.</summary>
    public void BossReviveBtnClicked()
    {
        if (bossData is not { isDie: true }) return;
        int price = FormulaData.bossReviveFairystoneAmount();
        if (!CurrencyData.checkFairystone(price))
        {
            PopUp.NotEnoughFairyStone(null);
            return;
        }
        string explain = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.immediatelyReviveExplain,
            BossLocalizeName ?? TextUnit.GetText(StringFileName.bossName, bossData.bossName));
        PopUp.ShowCurrency((string?)null, explain, TextUnit.Yes, ReviveWithFairystone, TextUnit.No, null, PopUp.currencyType.fairystone, price);
    }

    private void ReviveWithFairystone()
    {
        int price = FormulaData.bossReviveFairystoneAmount();
        if (bossData is not { isDie: true } || !CurrencyData.reduceFairystone(price)) return;
        bossRevive();
        bossData.addInfernoSphere(bossData.infernoSphereMaxCount);
    }

    /// <summary>The item revive; without an item left the button hides.</summary>
    public void ReincanationBtnClicked()
    {
        if (DungeonItemControl.DungeonItemCount(itemSort.reincarnation) <= 0)
        {
            ReincanationBtnObject?.SetActive(false);
            return;
        }
        if (bossData is not { isDie: true }) return;
        DungeonItemControl.ReincanatinoUse();
        bossRevive();
        bossData.addInfernoSphere(bossData.infernoSphereMaxCount);
    }

    /// <summary>Brings the boss back at full HP, counts it and binds the row again.</summary>
    public void bossRevive()
    {
        if (bossData is null) return;
        bossData.isDie = false;
        StatisticsData.bossReviveCount += 1;
        SetData(bossData);
    }

    // ---- The world-map mirror

    /// <summary>The sphere gauge, for this row's boss only.</summary>
    public void setInfernoSphereCount(BossData boss, int count)
    {
        if (boss == bossData) infernoUI?.SetCount(count, boss.infernoSphereMaxCount);
    }

    /// <summary>A new world-map hero stands.</summary>
    public void SetHeroImage(Sprite? img)
    {
        HeroImage?.SetSprite(img);
        if (HeroHpGage != null) HeroHpGage.Value = 1f;
    }

    /// <summary>Does nothing: the press and release handlers do the buying.</summary>
    public void UpgradeBtnClicked() { }

    /// <summary>Closes every panel and asks for the raid reset.</summary>
    public void RaidResetBtnClicked()
    {
        UIPanelControl.current?.HideAllUIPanelBack();
        RaidControl.current?.ResetBtnClicked();
    }

    /// <summary>Does nothing: a dead boss has no revive timer.</summary>
    public void SetReviveTimeGage(long current, long max)
    {
        _ = current;
        _ = max;
    }

    /// <summary>The boss struck its world-map hero: the hero's gauge, and both pictures shake.</summary>
    public void HeroAttacked(float share, long damage)
    {
        _ = damage;
        if (HeroHpGage != null) HeroHpGage.Value = share;
        Shake(HeroImage, _heroHome);
        Shake(BossIconImage, _faceHome);
    }

    /// <summary>A hero's blow on the boss: the red number for a second and the face shakes.</summary>
    public void HitByHeroInWorldMap(long damage)
    {
        if (BossHpChangeLabel != null)
        {
            BossHpChangeLabel.GameObject.SetActive(true);
            BossHpChangeLabel.text = "-" + NumberFormat.ToNumString(damage, NumberFormat.Type.Short);
            CancelInvoke(HpLabelDeactiveName);
            Invoke(HpLabelDeactiveName, LabelSeconds);
        }
        Shake(BossIconImage, _faceHome);
    }

    /// <summary>A world-map hero fell: the good taken, for a second.</summary>
    public void HeroDieAndCheckItemCount(totalItems item, int count)
    {
        if (GetItemCountObject is null) return;
        GetItemCountObject.SetActive(true);
        GetItemImage?.SetSprite(ItemSymbolImages.current != null ? ItemSymbolImages.getImg(item) : null);
        if (GetItemCountLabel != null)
        {
            // Written into a buffer: the count shows at every hero the boss fells on the field.
            Span<char> text = stackalloc char[12];
            text[0] = '+';
            count.TryFormat(text[1..], out int written, default, CultureInfo.InvariantCulture);
            GetItemCountLabel.SetChars(text[..(written + 1)]);
        }
        CancelInvoke(ItemCountLabelDeactiveName);
        Invoke(ItemCountLabelDeactiveName, LabelSeconds);
    }

    public void hpLabelDeactive() => BossHpChangeLabel?.GameObject.SetActive(false);

    public void itemCountLabelDeactive() => GetItemCountObject?.SetActive(false);

    // A new shake replaces a running one from the picture's own place, so shakes never wander.
    private void Shake(UIWidget? picture, Vector3 home)
    {
        if (picture is null || !picture.GameObject.ActiveInHierarchy) return;
        Transform t = picture.Transform;
        t.KillTweens();
        t.LocalPosition = home;
        t.ShakePosition(ShakeSeconds, shakeAmount, vibrato: 40f, randomness: 90f, snapping: true, local: true);
    }

    // ---- Subscriptions

    /// <summary>Shows the spheres, then follows the world-map fight, the spheres and the wallet.</summary>
    public void AddAction()
    {
        if (actionAdded || bossData is null) return;
        actionAdded = true;
        infernoUI?.SetCount(bossData.infernoSphereCount, bossData.infernoSphereMaxCount);
        _heroAttacked ??= HeroAttacked;
        _setHeroImage ??= SetHeroImage;
        _heroDie ??= HeroDieAndCheckItemCount;
        _hitByHero ??= HitByHeroInWorldMap;
        _spheres ??= setInfernoSphereCount;
        _gold ??= CheckCanUpgrade;
        _stream = bossData.bossWorldMap?.heroWorldMap;
        if (_stream != null)
        {
            _stream.attackAction += _hitByHero;
            _stream.attackedAction += _heroAttacked;
            _stream.heroSpriteAction += _setHeroImage;
            _stream.itemCountAction += _heroDie;
            // The row opens on the hero already standing, not an empty frame until the next one.
            SetHeroImage(_stream.heroSprite);
            if (HeroHpGage != null && _stream.MaxHp > 0) HeroHpGage.Value = (float)_stream.CurrentHp / (float)_stream.MaxHp;
        }
        bossData.infernoCountChangeEvent += _spheres;
        CurrencyData.GoldValueChangeEvent += _gold;
    }

    /// <summary>Drops every subscription of <see cref="AddAction"/>.</summary>
    public void RemoveAction()
    {
        if (!actionAdded) return;
        actionAdded = false;
        if (_stream != null)
        {
            _stream.attackAction -= _hitByHero;
            _stream.attackedAction -= _heroAttacked;
            _stream.heroSpriteAction -= _setHeroImage;
            _stream.itemCountAction -= _heroDie;
            _stream = null;
        }
        if (bossData != null) bossData.infernoCountChangeEvent -= _spheres;
        CurrencyData.GoldValueChangeEvent -= _gold;
    }
}
