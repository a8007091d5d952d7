/*
 * Combines any number of face marks in one value, since each name but None owns a single bit; a
 * new mark needs an unused bit, such as 1 << 20.
 */
namespace RizurMart.ArtGen.Faces;

/// <summary>Extra marks on a face; a speaker may have several.</summary>
[Flags]
public enum Feature
{
    None = 0,
    Glasses = 1 << 0,
    Monocle = 1 << 1,
    Mustache = 1 << 2,
    Beard = 1 << 3,
    Snout = 1 << 4,
    Beak = 1 << 5,
    Horns = 1 << 6,
    AnimalEars = 1 << 7,
    Fangs = 1 << 8,
    Spots = 1 << 9,
    CarrotNose = 1 << 10,
    Eyepatch = 1 << 11,
    Goggles = 1 << 12,
    Halo = 1 << 13,
    Tentacles = 1 << 14,
    EyeStalks = 1 << 15,
    Headset = 1 << 16,
    Jaw = 1 << 17,
    Stitches = 1 << 18,
    Shades = 1 << 19,
}
