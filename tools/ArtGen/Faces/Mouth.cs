namespace RizurMart.ArtGen.Faces;

/// <summary>How the mouth is drawn for an expression.</summary>
public enum Mouth
{
    Smile,
    Grin,
    Flat,
    Frown,
    Open,
    Oh,
    Wavy,
    Gritted,
}
