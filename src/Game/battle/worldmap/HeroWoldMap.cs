using System.Collections;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Timing;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>
/// The endless heroes a world-map boss fights in the background: once a second, while the boss lives and is not
/// in the dungeon, it strikes the current hero; a fallen hero pays its loot, Ra Rizur's EXP and one raid hero,
/// and the next one stands at once. The heroes never strike back.
/// </summary>
public class HeroWoldMap : Component
{
    /// <summary>The boss struck the hero: the hero's HP share after the blow, and the blow.</summary>
    public delegate void AttackedDelegate(float hpRatio, long damage);

    /// <summary>A hero fell: the good handed over and its count.</summary>
    public delegate void ItemCountDelegate(totalItems item, int count);

    /// <summary>What the current hero carries.</summary>
    public HeroesBelongings heroBeloing;
    public long MaxHp, CurrentHp;
    /// <summary>The current hero's attack; the heroes never strike on the world map.</summary>
    public long AttackPoint;
    /// <summary>The current hero's thumbnail.</summary>
    public Sprite? heroSprite;
    /// <summary>The boss it faces.</summary>
    public BossData? bossData;
    /// <summary>Hands the loot over.</summary>
    public HeroRobControl? heroRobContol;

    public event AttackedDelegate? attackedAction;
    /// <summary>A new hero stands: its thumbnail.</summary>
    public event Action<Sprite?>? heroSpriteAction;
    public event ItemCountDelegate? itemCountAction;
    /// <summary>A hero's blow on the boss; the world-map heroes never strike, so nothing raises it.</summary>
#pragma warning disable CS0067 // kept for the boss list rows, which subscribe to all four events
    public event Action<long>? attackAction;
#pragma warning restore CS0067

    private Wait? attackedDelay;
    private bool _fighting;

    protected override void OnCreate()
    {
        base.OnCreate();
        attackedDelay = Wait.Seconds(FormulaData.BossWorldmapAttackSpeed);
    }

    /// <summary>Rolls a new hero at the raid stage and, the first time, starts the fight loop.</summary>
    public void prepareHeroData()
    {
        if (bossData is null) return;
        int stage = RaidData.currentRaid;
        if (ItemStaticData.current is { } items) heroBeloing = items.getHeroBelongings(stage, false, bossData.thisBoss);
        (MaxHp, AttackPoint) = HeroData.hpAndAttackPointSetting(stage, bossData);
        heroSprite = Thumbnail(heroBeloing.armor_for_image);
        heroSpriteAction?.Invoke(heroSprite);
        CurrentHp = MaxHp;
        if (_fighting) return;
        _fighting = true;
        StartRoutine(Fight());
    }

    private static Sprite? Thumbnail(armor worn)
    {
        Sprite[]? thumbnails = HeroSpritePack.current?.thumbnails;
        int i = (int)worn - 1;
        return thumbnails != null && i >= 0 && i < thumbnails.Length ? thumbnails[i] : null;
    }

    private IEnumerator Fight()
    {
        while (true)
        {
            Strike();
            yield return attackedDelay;
        }
    }

    /// <summary>One step of the fight: nothing while the boss is dead or fighting in the dungeon.</summary>
    public void Strike()
    {
        if (bossData is null || bossData.isDie || bossData.nowBattleWithDevil) return;
        long blow = bossData.ActucalAtp + bossData.poisonFieldDam;
        CurrentHp -= blow;
        if (CurrentHp <= 0)
        {
            CurrentHp = 0;
            if (RaidData.remainRaidHeroCount > 0) RaidData.remainRaidHeroCount -= 1;
            StatisticsData.defeatHeroCountWorldmap += 1;
            // The loot handed over is the roll of the hero that now stands.
            prepareHeroData();
            // The hand-over counts the goods for the dungeon run; a world-map kill takes them off again.
            int taken = DungeonBattleData.getEtcItem_temp;
            heroRobContol?.robHeroBelongings(heroBeloing, bossData, false);
            DungeonBattleData.getEtcItem_temp = taken;
            int petBonus = bossData._pet_extend_exp > 0 ? bossData._pet_extend_exp : 0;
            MrVederData.AddExp(FormulaData.mrVederExp(RaidData.currentRaid), petBonus);
            itemCountAction?.Invoke(heroBeloing.beloning, heroBeloing.count);
        }
        attackedAction?.Invoke((float)CurrentHp / (float)MaxHp, blow);
    }
}
