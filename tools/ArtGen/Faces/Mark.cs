namespace RizurMart.ArtGen.Faces;

/// <summary>A comic mark drawn beside or over a face to sharpen its expression.</summary>
public enum Mark
{
    None,
    Vein,
    Sweat,
    Tears,
    Blush,
    Sparkles,
    Puff,
    Gloom,
    Question,
}
