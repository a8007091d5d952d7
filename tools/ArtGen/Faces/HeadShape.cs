namespace RizurMart.ArtGen.Faces;

/// <summary>The outline of a speaker's head.</summary>
public enum HeadShape
{
    Round,
    Wide,
    Tall,
    Ball,
    Blob,
    Square,
}
