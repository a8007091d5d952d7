namespace RizurMart.ArtGen.Faces;

/// <summary>How the eyebrows sit for an expression.</summary>
public enum Brows
{
    None,
    Angry,
    Worried,
    Raised,
    Flat,
}
