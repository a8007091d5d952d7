namespace RizurMart.ArtGen.Characters;

/// <summary>The animations of a hero's armour pack; the names are the middle part of its frame names.</summary>
public enum PackPose
{
    idle,
    walk,
    attack,
    die,
}
