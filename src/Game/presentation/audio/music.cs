// The music player and the scenes name the tracks in lower case, as the sound tables do.
#pragma warning disable CS8981
namespace RizurMart.Presentation;

/// <summary>The music tracks; every member but <see cref="none"/> has a loop named after it.</summary>
public enum music
{
    none = 0,
    field = 1,
    battle = 2,
    mart = 3,
    openning = 4,
    summon = 5,
}
