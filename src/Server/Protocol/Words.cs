namespace RizurMart.Server.Protocol;

/// <summary>Outcome words the client compares letter for letter (the member names are the reply records').</summary>
internal static class Words
{
    public const string Complete = "complete";
    public const string Fail = "fail";
    public const string Exist = "exist";
    public const string NotExist = "notExist";
    public const string Match = "match";
    public const string NotMatch = "notMatch";
    public const string Duplication = "duplication";
    public const string NotSupportedUserName = "notSupportedUserName";
    public const string InvalidLoginKey = "invalidLoginKey";

    public const string Auto = "auto";
    public const string Manual = "manual";
}
