namespace RizurMart.ArtGen.Faces;

/// <summary>Hair styles; drawn in two layers, behind the head and over the forehead.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "Short and long are hair lengths here, not integer types.")]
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
