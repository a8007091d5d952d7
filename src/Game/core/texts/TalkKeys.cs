namespace RizurMart.Core;

/// <summary>The two fixed member names of a talk line besides its locale texts.</summary>
public enum TalkKeys
{
    talker, emotion,
}
