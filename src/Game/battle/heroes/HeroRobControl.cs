using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Battle;

/// <summary>Hands a fallen hero's goods and gold to the player; one per hero object.</summary>
public class HeroRobControl : Component
{
    /// <summary>Where the goods picture pops up; the fallen hero sets it to its own transform.</summary>
    public Transform? itemShowTransform;
    /// <summary>Pictures of a batch hand-over; emptied by <see cref="robHeroesBelongings"/>.</summary>
    public readonly List<HeroRobedItem> belongingsImgs = new();
    /// <summary>Raised by nothing today; kept for screens that wait for the pictures.</summary>
    public Action? robImageShowEndEvent;

    /// <summary>
    /// The loot: the good raised by the boss's pet item bonus (its picture pops up in the dungeon), the gold,
    /// the regional good, and the run's goods counter. A full storage refuses the goods; the gold still comes.
    /// </summary>
    public void robHeroBelongings(HeroesBelongings belongings, BossData? _bossData, bool isDungeon)
    {
        int bonus = 0;
        if (_bossData != null && _bossData._petItemGetIncrease > 0)
            bonus = (int)MathF.Ceiling((float)belongings.count * ((float)_bossData._petItemGetIncrease * 0.01f));
        if (isDungeon && itemShowTransform != null && ItemSymbolImages.current != null)
            HeroItemRobPool.current?.ShowItem(ItemSymbolImages.getImg(belongings.beloning), itemShowTransform);
        ItemData.addItem(belongings.beloning, belongings.count + bonus);
        CurrencyData.addGold(belongings.gold);
        if (belongings.regionalCount > 0) ItemData.addItem(belongings.regionalItem, belongings.regionalCount);
        DungeonBattleData.getEtcItem_temp = DungeonBattleData.getEtcItem_temp + belongings.count + bonus;
    }

    /// <summary>A batch hand-over without bonus, gold, pictures or counters.</summary>
    public void robHeroesBelongings(IReadOnlyList<HeroesBelongings> heroBelongings)
    {
        belongingsImgs.Clear();
        for (int i = 0; i < heroBelongings.Count; i++) AddItemWithoutImageShow(heroBelongings[i]);
    }

    /// <summary>The carried good and regional good into the stock, nothing more.</summary>
    public void AddItemWithoutImageShow(HeroesBelongings belongings)
    {
        ItemData.addItem(belongings.beloning, belongings.count);
        if (belongings.regionalCount > 0) ItemData.addItem(belongings.regionalItem, belongings.regionalCount);
    }
}
