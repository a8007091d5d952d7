using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Items;
using SkiaSharp;

namespace RizurMart.ArtGen.Characters;

/// <summary>
/// A walking character built from parts: a head (the same parameters as a speaker's face), a body colour
/// (shirt or armour), a leg colour, a weapon with its colours, a size factor (1 for a hero, more for a
/// boss) and a cape seen from behind (none when transparent).
/// </summary>
public sealed record CharacterLook(
    FaceLook Head, SKColor Body, SKColor Legs, WeaponKind Weapon = WeaponKind.None,
    SKColor Metal = default, SKColor Grip = default, float Scale = 1, SKColor Cape = default);
