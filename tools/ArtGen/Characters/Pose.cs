namespace RizurMart.ArtGen.Characters;

/// <summary>The animations a walking character has; the names are the middle part of its frame names.</summary>
public enum Pose
{
    idle,
    walk,
    attack,
}
