using RizurMart.Core;

namespace RizurMart.Bosses;

public partial class BossData
{
    public const string infernoSphereKey = "infernoSphere";

    private int _infernoSphereCount = -1;

    /// <summary>Percent chance that a shot spends no sphere, from the boss's pets; none while pets give nothing.</summary>
    public int _petIncreaseInfernoSphere_grade;

    /// <summary>The most spheres the boss holds at its level.</summary>
    public int infernoSphereMaxCount => FormulaData.infernoSphereMaxCount(Lv);

    /// <summary>The sphere stock, 0 to its maximum; a boss that never held any starts full.</summary>
    public int infernoSphereCount
    {
        get
        {
            if (_infernoSphereCount < 0)
            {
                string saved = SaveData.getString(category, boss.ToString(), infernoSphereKey);
                _infernoSphereCount = string.IsNullOrEmpty(saved) ? infernoSphereMaxCount : SaveData.getInt(category, boss.ToString(), infernoSphereKey);
            }
            return _infernoSphereCount;
        }
        private set
        {
            _infernoSphereCount = Math.Clamp(value, 0, infernoSphereMaxCount);
            SaveData.setInt(category, boss.ToString(), infernoSphereKey, _infernoSphereCount);
        }
    }

    /// <summary>Gives the boss spheres, up to its maximum.</summary>
    public void addInfernoSphere(int count) => infernoSphereCount = infernoSphereCount + count;

    /// <summary>Spends spheres, down to 0, and counts them in the play statistics.</summary>
    public void useInfernoSphere(int count)
    {
        infernoSphereCount = infernoSphereCount - count;
        StatisticsData.infernoSphereUseCount += count;
    }
}
