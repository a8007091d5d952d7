using System.Globalization;
using RizurMart.Core;
using RizurMart.Presentation;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Tutorial;

/// <summary>What the lesson tests read off the screen: whether a talk plays and which, and what the hand does.</summary>
internal static class TutorialProbe
{
    public static bool Talking() => TalkControl.current is { nowTalk: true };

    /// <summary>The hand stands where a tap of its own goes on.</summary>
    public static bool Tapping(TouchIcon hand) => hand.TouchPanel!.ActiveSelf && hand._collider!.Enabled;

    /// <summary>The hand only points: the player acts on what it points at.</summary>
    public static bool Pointing(TouchIcon hand) => hand.TouchPanel!.ActiveSelf && !hand._collider!.Enabled;

    /// <summary>The key of the talk playing: an opening talk's name, "quest N" for the first quests' talks.</summary>
    public static string TalkKey()
    {
        var talk = TalkControl.current!.TalkArray;
        foreach (var key in Enum.GetNames<openingTalk>())
            if (ReferenceEquals(talk, TextParser.GetTalkData(TalkStringFile.openingTalk, key))) return key;
        for (int quest = 1; quest <= 2; quest++)
            if (ReferenceEquals(talk, TextParser.GetTalkData(TalkStringFile.questTalk, quest.ToString(CultureInfo.InvariantCulture)))) return "quest " + quest;
        return "another talk";
    }
}
