using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Pets;

/// <summary>
/// Paints a pet from a few parameters: its body kind, a colour from its family (grades 1 to 3), its region
/// (grade 4) or its own (grade 5), and an extra part picked by its name. Each evolution stage is larger and
/// adds a part: the extra part, a belly pattern, wings or a tail, and an ornament of its grade.
/// </summary>
public static class PetPainter
{
    /// <summary>Side of every pet picture; the pet stands on the bottom centre.</summary>
    public const int Size = 96;

    /// <summary>Height of the ground line above the bottom edge, as a fraction (the pivot).</summary>
    public const float Ground = 5f / Size;

    /// <summary>The frames of the idle animation: at rest, then squashed (or raised, for a floating pet).</summary>
    public const int Frames = 2;

    private enum Extra { Ears, Horns, Antenna, Sprout, Tuft, Spikes }

    private static readonly Dictionary<string, SKColor> FamilyColours = new()
    {
        ["myth"] = Palette.Gold, ["wealthy"] = Palette.Yellow, ["kaBoom"] = Palette.Orange, ["zoo"] = Palette.Hex("d9a66c"),
        ["stick"] = Palette.Wood, ["poison"] = Palette.Purple, ["graveKeeper"] = Palette.Grey, ["waterMandoo"] = Palette.Sky,
        ["squashily"] = Palette.Pink, ["slippery"] = Palette.Teal, ["wanderer"] = Palette.Steel, ["transform"] = Palette.Hex("b07ce8"),
        ["germ"] = Palette.Green, ["flying"] = Palette.Hex("9fe0ff"), ["present"] = Palette.Red, ["cold"] = Palette.Hex("e4f3ff"),
        ["safety"] = Palette.Slate, ["dark"] = Palette.Black, ["space"] = Palette.Lime, ["burning"] = Palette.Hex("f0603a"),
        ["wonderland"] = Palette.Hex("ffb3d9"), ["piece"] = Palette.Blue, ["seafood"] = Palette.Hex("ff9a6b"),
    };

    private static readonly Dictionary<string, SKColor> RegionColours = new()
    {
        ["dragonNest"] = Palette.Red, ["ocean"] = Palette.Blue, ["cemetery"] = Palette.Purple, ["city"] = Palette.Yellow,
    };

    // The grade-5 pets each carry a colour of their own, chosen from their names.
    private static readonly Dictionary<string, SKColor> OwnColours = new()
    {
        ["baphomet"] = Palette.Black, ["bastet"] = Palette.Gold, ["blueDragon"] = Palette.Blue, ["cerberos"] = Palette.Hex("5a3a4a"),
        ["dolongnyong"] = Palette.Teal, ["fallenAngelSlime"] = Palette.White, ["gargoyle"] = Palette.Grey, ["minidragon"] = Palette.Lime,
        ["tailedfox"] = Palette.Orange, ["UFO"] = Palette.Steel, ["vermilionBird"] = Palette.Red, ["werewolf"] = Palette.Slate,
        ["whale"] = Palette.Navy, ["whiteTiger"] = Palette.White,
    };

    /// <summary>The stage's scale of the body: a small hatchling up to the full figure.</summary>
    public static float Scale(int stage) => 0.6f + 0.1f * stage;

    /// <summary>The pet's main colour.</summary>
    public static SKColor MainColour(PetRow pet) => pet.Grade switch
    {
        <= 3 => Nudge(FamilyColours[pet.Family], pet.Name),
        4 => Nudge(RegionColours[pet.Region], pet.Name),
        _ => OwnColours[pet.Name],
    };

    /// <summary>Paints one frame of a pet at a stage.</summary>
    public static void Paint(Ink ink, PetRow pet, int stage, int frame)
    {
        var c = ink.Canvas;
        var main = MainColour(pet);
        var accent = Accent(pet, main);
        bool floats = pet.Kind is Kind.Wisp or Kind.Fish || (pet.Kind == Kind.Bird && stage >= 3);
        float s = Scale(stage);

        // the shadow stays on the ground; a floating pet's shadow shrinks as it rises
        float lift = floats ? (frame == 1 ? 6 : 2) : 0;
        using (var shadow = Shapes.Oval(Size / 2f, Size * (1 - Ground), 26 * s - lift, 5 * s))
            ink.Flat(shadow, Palette.Ink.WithAlpha(60));

        c.Save();
        c.Translate(Size / 2f, Size * (1 - Ground) - lift * s);
        if (frame == 1 && !floats) c.Scale(1.06f * s, 0.92f * s);
        else c.Scale(s, s);

        if (pet.Grade == 5 && stage >= 3) Aura(ink, main);
        if (stage >= 3) Back(ink, pet, accent);
        Body(ink, pet, main, accent);
        if (stage >= 2) Pattern(ink, pet, main, accent);
        if (stage >= 1) ExtraPart(ink, pet, main, accent);
        Face(ink, pet, stage, frame);
        if (pet.Grade == 4 && stage >= 2) Crest(ink, RegionColours[pet.Region]);
        if (pet.Grade == 5 && stage >= 2) Crown(ink, stage);
        c.Restore();

        if (stage == 4)
        {
            float t = frame == 1 ? 1.2f : 1f;
            ink.Twinkle(14, 26, 5 * t, Palette.Yellow);
            ink.Twinkle(82, 38, 4 / t, Palette.White);
        }
    }

    // Where the face sits above the ground, by body kind.
    private static float FaceY(Kind kind) => kind switch
    {
        Kind.Blob => -20,
        Kind.Beast => -28,
        Kind.Bird => -36,
        Kind.Fish => -34,
        Kind.Wisp => -38,
        Kind.Thing => -26,
        Kind.Bug => -22,
        _ => -26,
    };

    // The top of the head, where the extra parts and ornaments stand.
    private static float Top(Kind kind) => kind switch
    {
        Kind.Blob => -50,
        Kind.Beast => -50,
        Kind.Bird => -56,
        Kind.Fish => -52,
        Kind.Wisp => -62,
        Kind.Thing => -50,
        Kind.Bug => -42,
        _ => -50,
    };

    private static void Body(Ink ink, PetRow pet, SKColor main, SKColor accent)
    {
        switch (pet.Kind)
        {
            case Kind.Blob:
                {
                    using var p = new SKPath();
                    p.MoveTo(-32, 0);
                    p.CubicTo(-36, -26, -18, -52, 0, -54);
                    p.CubicTo(18, -52, 36, -26, 32, 0);
                    p.QuadTo(0, 4, -32, 0);
                    p.Close();
                    ink.Shape(p, main);
                    ink.Glint(-14, -38, 5, 3);
                    break;
                }
            case Kind.Beast:
                ink.Oval(-15, -4, 9, 6, Palette.Shade(main));
                ink.Oval(15, -4, 9, 6, Palette.Shade(main));
                ink.Oval(0, -26, 29, 25, main);
                break;
            case Kind.Bird:
                ink.Line(-8, -6, -8, 0, Palette.Orange, 3);
                ink.Line(8, -6, 8, 0, Palette.Orange, 3);
                ink.Oval(0, -30, 25, 27, main);
                ink.Oval(-22, -26, 8, 13, Palette.Shade(main));
                ink.Oval(22, -26, 8, 13, Palette.Shade(main));
                ink.Poly(Palette.Orange, false, -6, -29, 6, -29, 0, -21);
                break;
            case Kind.Fish:
                ink.Poly(accent, false, -26, -34, -42, -48, -42, -20);
                ink.Oval(0, -34, 30, 21, main);
                ink.Poly(accent, false, -8, -53, 8, -53, 2, -60);
                break;
            case Kind.Wisp:
                {
                    using var p = new SKPath();
                    p.MoveTo(-24, -10);
                    p.CubicTo(-30, -40, -14, -62, 0, -62);
                    p.CubicTo(14, -62, 30, -40, 24, -10);
                    p.QuadTo(16, -2, 12, -10);
                    p.QuadTo(6, -2, 0, -10);
                    p.QuadTo(-6, -2, -12, -10);
                    p.QuadTo(-16, -2, -24, -10);
                    p.Close();
                    ink.Shape(p, main);
                    ink.Glint(-10, -48, 4, 3);
                    break;
                }
            case Kind.Thing:
                if (Pick(pet.Name, 2) == 0) ink.Box(-27, -52, 54, 50, 12, main);
                else ink.Oval(0, -27, 28, 26, main);
                ink.Glint(-15, -40, 4, 3);
                break;
            case Kind.Bug:
                for (int leg = -1; leg <= 1; leg++)
                {
                    ink.Line(leg * 12 - 3, -8, leg * 14 - 6, 0, Palette.Ink, 2.5f);
                    ink.Line(leg * 12 + 3, -8, leg * 14 + 6, 0, Palette.Ink, 2.5f);
                }
                ink.Oval(0, -22, 30, 19, main);
                break;
            default:
                ink.Line(-10, -4, -14, 0, Palette.WoodDark, 3);
                ink.Line(10, -4, 14, 0, Palette.WoodDark, 3);
                ink.Oval(0, -26, 25, 24, main);
                ink.Leaf(-2, -48, 20, -60, Palette.Green);
                ink.Leaf(2, -48, 20, -120, Palette.Lime);
                break;
        }
    }

    private static void Face(Ink ink, PetRow pet, int stage, int frame)
    {
        float y = FaceY(pet.Kind);
        // a hatchling's eyes are larger for its body
        float r = stage == 0 ? 5.6f : 4.6f;
        var iris = pet.Grade >= 4 ? Palette.Mix(Palette.Ink, RegionOrOwn(pet), 0.35f) : Palette.Ink;
        if (frame == 1 && pet.Kind is not Kind.Wisp and not Kind.Fish)
        {
            // squashed: eyes shut in happy arcs
            using var arcs = new SKPath();
            arcs.MoveTo(-14, y);
            arcs.QuadTo(-10, y - 5, -6, y);
            arcs.MoveTo(6, y);
            arcs.QuadTo(10, y - 5, 14, y);
            ink.Stroke(arcs, Palette.Ink, 2.6f);
        }
        else
        {
            ink.EyeMark(-10, y, r, iris);
            ink.EyeMark(10, y, r, iris);
        }
        if (pet.Kind != Kind.Bird)
        {
            using var mouth = new SKPath();
            mouth.MoveTo(-4, y + 8);
            mouth.QuadTo(0, y + 12, 4, y + 8);
            ink.Stroke(mouth, Palette.Ink, 2.2f);
        }
        if (pet.Grade >= 2)
        {
            ink.Flat(Shapes.Oval(-17, y + 7, 4, 2.5f), Palette.Pink.WithAlpha(170));
            ink.Flat(Shapes.Oval(17, y + 7, 4, 2.5f), Palette.Pink.WithAlpha(170));
        }
    }

    // A belly patch, or spots, of the pet's light colour.
    private static void Pattern(Ink ink, PetRow pet, SKColor main, SKColor accent)
    {
        float y = FaceY(pet.Kind);
        if (Pick(pet.Name, 3, 7) == 0)
        {
            ink.Flat(Shapes.Oval(-18, y - 10, 4, 3), accent);
            ink.Flat(Shapes.Oval(19, y - 4, 3, 3), accent);
            ink.Flat(Shapes.Oval(14, y + 16, 4, 3), accent);
        }
        else if (pet.Kind is not Kind.Fish and not Kind.Bug)
        {
            ink.Flat(Shapes.Oval(0, y + 20, 13, 8), Palette.Light(main).WithAlpha(220));
        }
        else
        {
            for (int i = -1; i <= 1; i++) ink.Line(i * 10, y + 6, i * 10, y + 18, Palette.Shade(main), 3);
        }
    }

    // The part the pet grows at its first evolution: what kind is picked from its body and name.
    private static void ExtraPart(Ink ink, PetRow pet, SKColor main, SKColor accent)
    {
        float top = Top(pet.Kind);
        var extra = pet.Kind switch
        {
            Kind.Bug => Extra.Antenna,
            Kind.Plant => Extra.Sprout,
            Kind.Wisp => Extra.Tuft,
            Kind.Fish => Pick(pet.Name, 2) == 0 ? Extra.Spikes : Extra.Antenna,
            _ => (Extra)Pick(pet.Name, 6),
        };
        switch (extra)
        {
            case Extra.Ears:
                ink.Poly(main, true, -22, top + 10, -18, top - 10, -6, top + 4);
                ink.Poly(main, true, 22, top + 10, 18, top - 10, 6, top + 4);
                break;
            case Extra.Horns:
                {
                    var horn = Palette.Mix(Palette.Cream, accent, 0.25f);
                    ink.Poly(horn, false, -16, top + 6, -20, top - 10, -8, top + 4);
                    ink.Poly(horn, false, 16, top + 6, 20, top - 10, 8, top + 4);
                    break;
                }
            case Extra.Antenna:
                ink.Line(-6, top + 4, -12, top - 10, Palette.Ink, 2.5f);
                ink.Line(6, top + 4, 12, top - 10, Palette.Ink, 2.5f);
                ink.Oval(-12, top - 11, 4, 4, accent, shade: false);
                ink.Oval(12, top - 11, 4, 4, accent, shade: false);
                break;
            case Extra.Sprout:
                ink.Leaf(0, top + 2, 16, -80, Palette.Green);
                break;
            case Extra.Tuft:
                ink.Flame(0, top + 10, 16, accent, Palette.Light(accent));
                break;
            default:
                for (int i = -1; i <= 1; i++) ink.Poly(accent, false, i * 10 - 5, top + 6, i * 10, top - 6, i * 10 + 5, top + 6);
                break;
        }
    }

    // Wings for a pet that flies or floats, a tail for the rest.
    private static void Back(Ink ink, PetRow pet, SKColor accent)
    {
        if (pet.Kind is Kind.Beast or Kind.Plant or Kind.Thing)
        {
            using var tail = new SKPath();
            tail.MoveTo(22, -18);
            tail.QuadTo(42, -22, 38, -42);
            ink.Bar(tail, accent, 6);
            ink.Oval(38, -43, 5, 5, accent, shade: false);
            return;
        }
        float y = FaceY(pet.Kind) - 2;
        var wing = Palette.Mix(accent, Palette.White, 0.35f);
        ink.Poly(wing, false, -20, y, -46, y - 20, -40, y + 2, -46, y + 14);
        ink.Poly(wing, false, 20, y, 46, y - 20, 40, y + 2, 46, y + 14);
    }

    // A grade-4 pet's gem of its region's colour on its brow.
    private static void Crest(Ink ink, SKColor region)
    {
        ink.Poly(Palette.Light(region), false, 0, -72 + 14, 6, -64 + 14, 0, -56 + 14, -6, -64 + 14);
        ink.Glint(-1, -64 + 12, 1.5f, 1.5f);
    }

    // A grade-5 pet's crown, set with a jewel at the last stage.
    private static void Crown(Ink ink, int stage)
    {
        ink.Poly(Palette.Gold, false, -14, -52, -16, -70, -7, -60, 0, -72, 7, -60, 16, -70, 14, -52);
        if (stage == 4) ink.Oval(0, -58, 3, 3, Palette.Red, shade: false);
    }

    private static void Aura(Ink ink, SKColor main)
    {
        var colour = Palette.Mix(main, Palette.Yellow, 0.5f);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, -32), 46,
                [colour.WithAlpha(150), colour.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        ink.Canvas.DrawCircle(0, -32, 46, paint);
    }

    private static SKColor RegionOrOwn(PetRow pet) => pet.Grade == 4 ? RegionColours[pet.Region] : OwnColours[pet.Name];

    private static SKColor Accent(PetRow pet, SKColor main)
    {
        SKColor[] choices = [Palette.Pink, Palette.Sky, Palette.Yellow, Palette.Lime, Palette.Orange, Palette.Purple, Palette.Teal];
        var pick = choices[Pick(pet.Name, choices.Length, 3)];
        return pet.Grade == 5 ? Palette.Gold : Palette.Mix(pick, main, 0.2f);
    }

    // Members of one family differ a little in tone, so they stay related but tell apart.
    private static SKColor Nudge(SKColor c, string name)
    {
        float t = (Pick(name, 5, 11) - 2) * 0.07f;
        return t >= 0 ? Palette.Mix(c, Palette.White, t) : Palette.Mix(c, Palette.Ink, -t);
    }

    // A stable choice from a name (the same on every run and machine).
    private static int Pick(string name, int count, int salt = 0)
    {
        uint h = 2166136261u ^ (uint)salt;
        foreach (char ch in name) h = (h ^ ch) * 16777619u;
        return (int)(h % (uint)count);
    }
}
