using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Progression;

/// <summary>The claimed level of each achievement, 0 to 3, saved under the key's name.</summary>
public static class AchievementData
{
    public const string category = "achievementData";
    public const int maxLv = 3;

    private static readonly Saved<int>[] _achievementLvData =
        [.. Enum.GetNames<Achievementkey>().Select(static name => Saved.Int(category, name))];

    static AchievementData() => StaticResets.Register(static () =>
    {
        foreach (var level in _achievementLvData) level.Reset();
    });

    /// <summary>The claimed level of the key.</summary>
    public static int achievementLv(Achievementkey key) => _achievementLvData[(int)key].Value;

    /// <summary>Whether the key still has a level to reach.</summary>
    public static bool getAchievementComplete(Achievementkey key) => achievementLv(key) < maxLv;

    /// <summary>One level up, never past the top; the key's need moves on to the new level's.</summary>
    public static void achievementLvUp(Achievementkey key)
    {
        var level = _achievementLvData[(int)key];
        level.Value = Math.Min(level.Value + 1, maxLv);
        AchievementStaticData.changeNeedValues(key);
    }
}
