namespace RizurMart.Core;

/// <summary>The talk files; a member's name completes the resource name "Talks_{name}".</summary>
public enum TalkStringFile
{
    questTalk, flyingThingTalk, openingTalk, costumeTalk, defalutsTalk, obejctiveQuestTalk,
}
