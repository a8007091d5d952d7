using System.Globalization;
using RizurMart.Bosses;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Battle;

/// <summary>A boss of the ranking list: face, name, level, HP and attack, and why it cannot fight today.</summary>
public class RankingBattleBossCell : Component
{
    public UI2DSprite? bossFace;
    public GKLabel? nameLabel, lvLabel, hpLabel, atpLabel, alreadyLabel;
    public GameObject? alreadyObject;
    public BossData? bossData;

    public void SetData(BossData boss)
    {
        bossData = boss;
        bossFace?.SetSprite(BossImagePool.current?.getBossFace(boss.thisBoss));
        if (nameLabel != null) nameLabel.text = TextUnit.GetText(StringFileName.bossName, boss.bossName);
        if (lvLabel != null) lvLabel.text = "Lv ." + boss.Lv.ToString(CultureInfo.InvariantCulture);
        if (hpLabel != null) hpLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.bossCurrentHp, boss.MaxHp);
        if (atpLabel != null) atpLabel.text = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.bossCurrentDps, boss.AttackPoint);
        // Having fought today is the lasting reason, so it wins over being dead.
        bool fought = boss.alreayRankingBattle;
        alreadyObject?.SetActive(fought || boss.isDie);
        if ((fought || boss.isDie) && alreadyLabel != null)
            alreadyLabel.text = TextUnit.GetText(StringFileName.defaults, fought ? TextUnit.defaults.todayRankingComplete : TextUnit.defaults.diedBoss);
    }

    /// <summary>Heals a free boss, makes it the ranking fighter and starts the fight.</summary>
    public void CellClicked()
    {
        if (bossData == null || bossData.alreayRankingBattle || bossData.isDie) return;
        bossData.Heal(bossData.MaxHp);
        if (RankingBattleControl.current != null) RankingBattleControl.current.currentBattleBoss = bossData;
        RaidControl.current?.RankingBattleStart();
    }
}
