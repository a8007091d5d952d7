using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Mart;

namespace RizurMart.Bosses;

/// <summary>
/// The boss skills: each boss earns a fixed skill at each of eleven levels. The opened skills follow from the
/// saved levels, so nothing here is saved: start-up opens every reached skill, and a level-up opens at most
/// the next one. The totals feed the boss records and the game-wide values other subsystems read.
/// </summary>
public partial class BossSkillData
{
    /// <summary>One boss's skills and its own totals in percent.</summary>
    public sealed class skillData
    {
        public Boss boss;
        public bossSkillDataKey[] skillKeys = new bossSkillDataKey[lvValues.Length];
        public int damage, hp, damage_reduce, criticalRate, criticalDamage, revive_chance;

        /// <summary>The highest level whose skill is open, 0 while none is.</summary>
        public int currentSkillOpenLv;
    }

    /// <summary>One dungeon's totals in percent, shared by its five bosses.</summary>
    public sealed class AreaSkillEffect
    {
        public int criticalRate, criticalDam, damage_reduce, damage, hp;
    }

    /// <summary>The levels at which a skill opens.</summary>
    public static readonly int[] lvValues = [30, 50, 100, 150, 200, 300, 400, 500, 600, 800, 1000];

    public const string openColor = "[ffffff]";
    public const string skillColor = "[ffee00]";
    public const string notOpenColor = "[ABABABFF]";

    public static skillData?[] skillDatas = [];
    public static AreaSkillEffect[] areaSkillEffects = [];

    /// <summary>The percent of each skill, by <see cref="bossSkillDataKey"/>.</summary>
    public static int[] skillEffectValues = [];

    public static int allBossHp, allBossDam, reduceUpgradeGold, increasePetExp, recoverInNewStage;
    public static int mrVederDam, mrVederCriticalRate, mrVederRecover, mrVederExp;

    /// <summary>The buy-count bonus in percent from the opened boss skills.</summary>
    public static int heroBuyCount;

    /// <summary>The price bonus in percent from the opened boss skills.</summary>
    public static int itemPriceUpValue;

    private static readonly GKStringBuilder sb = new();
    private static readonly skillData Empty = new();

    static BossSkillData() => StaticResets.Register(ResetStatics);

    private static void ResetStatics()
    {
        skillDatas = [];
        areaSkillEffects = [];
        skillEffectValues = [];
        allBossHp = allBossDam = reduceUpgradeGold = increasePetExp = recoverInNewStage = 0;
        mrVederDam = mrVederCriticalRate = mrVederRecover = mrVederExp = 0;
        heroBuyCount = itemPriceUpValue = 0;
    }

    /// <summary>
    /// Start-up: reads both tables, opens every skill the summoned bosses have reached, writes the totals, then
    /// re-prices the goods and recomputes Ra Rizur's heal once.
    /// </summary>
    public static void makeSkillData()
    {
        ResetStatics();
        int bossCount = Enum.GetValues<Boss>().Length;
        skillDatas = new skillData?[bossCount];
        var rows = (JsonArray)JSONParser.getStaticData(FileName.bossSkill);
        for (int r = 0; r < rows.Count && r < bossCount; r++)
        {
            JsonNode row = rows[r]!;
            var data = new skillData { boss = EnumParser.ParseEnum<Boss>(Cell(row, "boss")) };
            for (int i = 0; i < lvValues.Length; i++)
                data.skillKeys[i] = EnumParser.ParseEnum<bossSkillDataKey>(Cell(row, lvValues[i].ToString(CultureInfo.InvariantCulture)));
            skillDatas[(int)data.boss] = data;
        }

        areaSkillEffects = [.. EnumMembers.Map(static (Dungeon _) => new AreaSkillEffect())];
        skillEffectValues = new int[Enum.GetValues<bossSkillDataKey>().Length];
        foreach (JsonNode? row in (JsonArray)JSONParser.getStaticData(FileName.bossSkillEffect))
        {
            if (row == null) continue;
            skillEffectValues[(int)EnumParser.ParseEnum<bossSkillDataKey>(Cell(row, "skill"))] =
                int.TryParse(Cell(row, "value"), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;
        }

        BossData[] roster = BossTotalControl.current?.bossdatas ?? [];
        foreach (BossData boss in roster)
        {
            int lv = boss.Lv;
            if (lv <= 0) continue;
            skillData data = getBossSkillData(boss);
            for (int i = 0; i < lvValues.Length && lv >= lvValues[i]; i++)
            {
                data.currentSkillOpenLv = lvValues[i];
                skillDataSetting(data.skillKeys[i], data, skillEffectValues[(int)data.skillKeys[i]], boss, false);
            }
        }
        setAllBossData();
        ItemStaticData.current?.MakeNewActualPrice();
        MrVederData.setHealPoint();
    }

    private static string Cell(JsonNode row, string column) => row[column]?.GetValue<string>() ?? "";

    /// <summary>Adds a skill's percent to its target; only the price and heal skills refresh at once, on a level-up.</summary>
    public static void skillDataSetting(bossSkillDataKey skillKey, skillData _skillData, int value, BossData bossData, bool isLvUpEvent)
    {
        AreaSkillEffect area = areaSkillEffects[(int)bossData.dungeon];
        switch (skillKey)
        {
            case bossSkillDataKey.current_boss_dam: _skillData.damage += value; break;
            case bossSkillDataKey.current_boss_hp: _skillData.hp += value; break;
            case bossSkillDataKey.current_boss_dam_reduce: _skillData.damage_reduce += value; break;
            case bossSkillDataKey.current_boss_criticalRate: _skillData.criticalRate += value; break;
            case bossSkillDataKey.current_boss_reviveChance: _skillData.revive_chance += value; break;
            case bossSkillDataKey.area_criticalRate: area.criticalRate += value; break;
            case bossSkillDataKey.area_dam_reduce: area.damage_reduce += value; break;
            case bossSkillDataKey.area_dam: area.damage += value; break;
            case bossSkillDataKey.area_criticalDam: area.criticalDam += value; break;
            case bossSkillDataKey.area_hp: area.hp += value; break;
            case bossSkillDataKey.all_hp: allBossHp += value; break;
            case bossSkillDataKey.all_dam: allBossDam += value; break;
            case bossSkillDataKey.etc_reduce_upgradeGold: reduceUpgradeGold += value; break;
            case bossSkillDataKey.etc_increase_pet_exp: increasePetExp += value; break;
            case bossSkillDataKey.etc_recover_in_newStage: recoverInNewStage += value; break;
            case bossSkillDataKey.etc_increase_gold:
                itemPriceUpValue += value;
                if (isLvUpEvent) ItemStaticData.current?.MakeNewActualPrice();
                break;
            case bossSkillDataKey.etc_increase_hero_buy: heroBuyCount += value; break;
            case bossSkillDataKey.veder_dam: mrVederDam += value; break;
            case bossSkillDataKey.veder_critical: mrVederCriticalRate += value; break;
            case bossSkillDataKey.veder_recover:
                mrVederRecover += value;
                if (isLvUpEvent) MrVederData.setHealPoint();
                break;
            case bossSkillDataKey.veder_exp: mrVederExp += value; break;
        }
    }

    /// <summary>After a level-up: opens the boss's next skill when its level has reached it (at most one).</summary>
    public static void BossLvUpEvent(BossData bossData)
    {
        if (skillDatas.Length == 0) return;
        int lv = bossData.Lv;
        skillData data = getBossSkillData(bossData);
        if (lv < data.currentSkillOpenLv) return;
        int next = Array.FindIndex(lvValues, threshold => threshold > data.currentSkillOpenLv);
        if (next < 0 || lv < lvValues[next]) return;
        data.currentSkillOpenLv = lvValues[next];
        bossSkillDataKey key = data.skillKeys[next];
        skillDataSetting(key, data, skillEffectValues[(int)key], bossData, true);
        setAllBossData();
    }

    /// <summary>The boss's skill row; an empty row before start-up or for a boss the table lacks.</summary>
    public static skillData getBossSkillData(BossData bossData)
    {
        int index = (int)bossData.thisBoss;
        if (index >= skillDatas.Length) return Empty;
        return skillDatas[index] ??= new skillData { boss = bossData.thisBoss };
    }

    /// <summary>Writes the totals into every summoned boss.</summary>
    public static void setAllBossData()
    {
        BossData[] roster = BossTotalControl.current?.bossdatas ?? [];
        foreach (BossData boss in roster)
            if (boss.Lv > 0) setBossData(boss);
    }

    /// <summary>Writes the boss's own, its dungeon's and the all-boss totals into its skill fields.</summary>
    public static void setBossData(BossData bossData)
    {
        skillData own = getBossSkillData(bossData);
        AreaSkillEffect area = areaSkillEffects.Length > 0 ? areaSkillEffects[(int)bossData.dungeon] : new AreaSkillEffect();
        bossData._skill_dam = own.damage + allBossDam + area.damage;
        bossData._skill_hp = own.hp + area.hp + allBossHp;
        bossData._skill_criticalDam = own.criticalDamage + area.criticalDam;
        bossData._skill_criticalRate = own.criticalRate + area.criticalRate;
        bossData._skill_dam_reduce = own.damage_reduce + area.damage_reduce;
        bossData._skill_revive_chance = own.revive_chance;
        bossData.setBossSkillData();
    }

    /// <summary>The skill list of the boss detail panel, one coloured line per level.</summary>
    public static string bossSkillString(BossData bossData)
    {
        int index = (int)bossData.thisBoss;
        if (index >= skillDatas.Length || skillDatas[index] is not { } data) return "";
        sb.Clear();
        System.Text.StringBuilder text = sb.sb;
        for (int i = 0; i < lvValues.Length; i++)
        {
            bossSkillDataKey key = data.skillKeys[i];
            bool open = data.currentSkillOpenLv >= lvValues[i];
            text.Append(open ? openColor : notOpenColor).Append("Lv. ").Append(lvValues[i]).Append(' ')
                .Append(TextParser.GetStr(StringFileName.bossSkillExplain, key.ToString())).Append(' ')
                .Append(open ? skillColor : notOpenColor).Append(skillEffectValues[(int)key]).Append("%\n");
        }
        return text.ToString();
    }
}
