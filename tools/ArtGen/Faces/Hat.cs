namespace RizurMart.ArtGen.Faces;

/// <summary>What a speaker wears on the head, drawn over the hair.</summary>
public enum Hat
{
    None,
    Helmet,
    Cap,
    Crown,
    TopHat,
    Hood,
    Headband,
    Captain,
    Witch,
    Visor,
    Diving,
    Beret,
    Maid,
    Leaves,
    HardHat,
}
