namespace RizurMart.ArtGen.Faces;

/// <summary>How the eyes are drawn for an expression.</summary>
public enum Eyes
{
    Dot,
    Happy,
    Closed,
    Star,
    Wide,
    Spiral,
    Teary,
    Half,
    Glare,
}
