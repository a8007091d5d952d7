using SkiaSharp;

namespace RizurMart.ArtGen.Faces;

/// <summary>
/// The few parameters that make one speaker's face: head, skin, hair, headwear, marks, and the colours of
/// the collar and the eyes. Every face of the dialogue is one row of these.
/// </summary>
public sealed record FaceLook(
    HeadShape Head,
    SKColor Skin,
    Hair Hair = Hair.None,
    SKColor HairColor = default,
    Hat Hat = Hat.None,
    SKColor HatColor = default,
    Feature Features = Feature.None,
    SKColor Collar = default,
    SKColor? EyeColor = null);
