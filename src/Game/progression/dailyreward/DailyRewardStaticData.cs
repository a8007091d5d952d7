using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;

namespace RizurMart.Progression;

/// <summary>The reader of the login-reward table, which ships with the other tables; the calendar itself is fixed.</summary>
public static class DailyRewardStaticData
{
    public const string dayColumn = "day";

    /// <summary>The count of the kind on the row of the day; 0 when no row has that day.</summary>
    public static int rewardCount(DailyRewardData.rewardSort sort, int day)
    {
        string dayText = day.ToString(CultureInfo.InvariantCulture);
        foreach (JsonNode? row in StaticData.getData(FileName.dailyRewardData).AsArray())
        {
            if (row?[dayColumn]?.ToString() != dayText) continue;
            return int.TryParse(row[sort.ToString()]?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        }
        return 0;
    }
}
