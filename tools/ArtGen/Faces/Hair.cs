namespace RizurMart.ArtGen.Faces;

/// <summary>Hair styles; drawn in two layers, behind the head and over the forehead.</summary>
public enum Hair
{
    None,
    Short,
    Spiky,
    Long,
    Bob,
    Bun,
    Ponytail,
    Wild,
    Slick,
    Mohawk,
}
