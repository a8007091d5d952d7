using SkiaSharp;

namespace RizurMart.ArtGen.World;

/// <summary>
/// One building: footprint (map units along x and y), wall and roof heights, colours, how many windows the
/// front carries, and whether the front has a striped shop awning.
/// </summary>
public sealed record BuildingPlan(
    float Width, float Depth, float WallHeight, float RoofHeight, Roof Roof,
    SKColor Wall, SKColor RoofColor, int Windows, bool Awning, SKColor AwningColor = default);
