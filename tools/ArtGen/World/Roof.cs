namespace RizurMart.ArtGen.World;

/// <summary>Roof kinds of a building.</summary>
public enum Roof
{
    Flat,
    Gable,
}
