namespace RizurMart.ArtGen.Packing;

/// <summary>Where the packer put a sprite: top-left corner in the sheet.</summary>
public readonly record struct Placement(SpriteImage Sprite, int X, int Y);
