using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>What the older roster's rows, buttons and information view show alike of a clerk record.</summary>
internal static class ClerkRosterDisplay
{
    /// <summary>Star i stands while i is below the grade.</summary>
    public static void Stars(GameObject?[] stars, int grade)
    {
        for (int i = 0; i < stars.Length; i++) stars[i]?.SetActive(i < grade);
    }

    /// <summary>"name Lv.level".</summary>
    public static string NameAndLv(GKStringBuilder sb, string clerkName, int level) =>
        sb.apend(clerkName, " Lv.", level.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The experience gathered within the level over what the level needs. The record counts experience from
    /// the level's own start, so with its constants the ratio passes 1 (the bar stands full).
    /// </summary>
    public static void Exp(deprecate_clerkEachData record, UIProgressBar? bar, GKLabel? label, GKStringBuilder sb)
    {
        int need = record.needExp;
        int shown = record.needExp + record.clerksExp - record.nextLvExp;
        if (bar != null) bar.Value = (float)shown / need;
        if (label != null) label.text = Ratio(sb, shown, need);
    }

    /// <summary>"shown / need".</summary>
    public static string Ratio(GKStringBuilder sb, int shown, int need) =>
        sb.apend(shown.ToString(CultureInfo.InvariantCulture), " / ", need.ToString(CultureInfo.InvariantCulture));
}
