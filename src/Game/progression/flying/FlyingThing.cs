namespace RizurMart.Progression;

#pragma warning disable CS8981 // lower-case like the game's other enumerations
/// <summary>The kinds of flying creatures; a member's name is its key in the spawn table and in the save.</summary>
public enum FlyingThing
{
    crow, volcanoBird, eagle, ghost, monster, seagull,
}
#pragma warning restore CS8981
