using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The single skins of the room: floors, walls, doors and counters, drawn by the room's own painters on the
/// same canvases and pivots as the room's default tiles, door and counters, so a skin lies exactly where
/// the default did. The skin of a number up to the room's sizes or the mart's levels looks like that
/// size's or level's default; the higher numbers and the x-mas skins are looks of their own.
/// </summary>
public static class DecoSkins
{
    private static readonly SKColor XmasRed = Palette.Mix(Palette.Red, Palette.Ink, 0.08f);
    private static readonly SKColor XmasGreen = Palette.Mix(Palette.Green, Palette.Navy, 0.3f);

    private static readonly MartInterior.Room[] Extra =
    [
        new(Palette.Mix(Palette.Green, Palette.White, 0.5f), Palette.Mix(Palette.Lime, Palette.White, 0.55f), 3, Palette.Mix(Palette.Lime, Palette.White, 0.6f), Palette.Mix(Palette.Green, Palette.White, 0.4f), 3, Palette.Green, Palette.WoodDark),
        new(Palette.Mix(Palette.Pink, Palette.White, 0.55f), Palette.Mix(Palette.Pink, Palette.White, 0.3f), 1, Palette.Mix(Palette.Pink, Palette.White, 0.6f), Palette.White, 2, Palette.Pink, Palette.Purple),
        new(Palette.Mix(Palette.Slate, Palette.White, 0.3f), Palette.Mix(Palette.Slate, Palette.White, 0.5f), 2, Palette.Mix(Palette.Steel, Palette.White, 0.3f), Palette.Steel, 1, Palette.Slate, Palette.Black),
        new(Palette.Mix(Palette.Sky, Palette.White, 0.4f), Palette.White, 4, Palette.Mix(Palette.Sky, Palette.White, 0.3f), Palette.White, 4, Palette.Blue, Palette.Navy),
        new(Palette.Mix(Palette.Red, Palette.WoodDark, 0.5f), Palette.Mix(Palette.Gold, Palette.WoodDark, 0.3f), 5, Palette.Mix(Palette.Red, Palette.WoodDark, 0.35f), Palette.Gold, 4, Palette.WoodDark, Palette.Gold),
    ];

    private static readonly MartInterior.Room Xmas =
        new(Palette.Mix(XmasRed, Palette.White, 0.15f), Palette.White, 3, XmasRed, Palette.White, 4, XmasGreen, Palette.Gold);

    /// <summary>The room look of a floor or wall skin number (1 to 14), or of the x-mas skin (0).</summary>
    public static MartInterior.Room Room(int number) =>
        number == 0 ? Xmas : number <= MartInterior.RoomSizes ? MartInterior.Rooms[number - 1] : Extra[number - MartInterior.RoomSizes - 1];

    /// <summary>A floor skin (number 0 for the x-mas one).</summary>
    public static void Floor(Ink ink, int number) => MartInterior.Floor(ink, Room(number));

    /// <summary>A wall skin, the left wall's piece; <paramref name="mirrored"/> draws the right wall's.</summary>
    public static void Wall(Ink ink, int number, bool mirrored)
    {
        if (mirrored)
        {
            ink.Canvas.Save();
            ink.Canvas.Scale(-1, 1, MartInterior.WallW / 2f, 0);
        }
        MartInterior.Wall(ink, Room(number));
        if (mirrored) ink.Canvas.Restore();
    }

    private static readonly MartInterior.DoorLook[] Doors =
    [
        MartInterior.PlainDoor,
        new(Palette.Red, Palette.Mix(Palette.Red, Palette.Wood, 0.4f), Palette.Gold, Palette.Slate),
        new(Palette.Green, Palette.Mix(Palette.Green, Palette.Cream, 0.3f), Palette.Cream, Palette.WoodDark),
        new(Palette.Blue, Palette.White, Palette.Gold, Palette.Navy),
        new(Palette.Teal, Palette.Cream, Palette.Gold, Palette.Slate),
        new(Palette.Purple, Palette.Mix(Palette.Purple, Palette.White, 0.5f), Palette.Gold, Palette.Black),
        new(Palette.Gold, Palette.White, Palette.Red, Palette.Navy),
        new(Palette.Slate, Palette.Steel, Palette.Sky, Palette.Black),
    ];

    /// <summary>A door skin (1 to 8, 0 for the x-mas one): frame colours, and from 4 on a sign or a star over the doorway.</summary>
    public static void Door(Ink ink, int number)
    {
        var look = number == 0 ? new MartInterior.DoorLook(XmasRed, XmasGreen, Palette.Gold, Palette.White) : Doors[number - 1];
        MartInterior.Door(ink, look, () =>
        {
            if (number == 0)
            {
                // a wreath over the transom and snow on the sill
                using (var ring = Shapes.Oval(36, 22, 10, 10)) ink.Bar(ring, XmasGreen, 6);
                ink.Oval(36, 33, 3.5f, 3.5f, Palette.Red, shade: false);
                ink.Box(-4, 144, 80, 7, 3, Palette.White, shade: false);
            }
            else if (number >= 6) ink.StarMark(36, 10, 9, Palette.Yellow);
            else if (number >= 4)
            {
                ink.Oval(4, 80, 3.5f, 3.5f, Palette.Gold, shade: false);
                ink.Oval(68, 80, 3.5f, 3.5f, Palette.Gold, shade: false);
            }
        });
    }

    /// <summary>
    /// The mart level whose counter a counter skin (1 to 10, 0 for the x-mas one) is drawn as: the levels'
    /// own counters first, then grand ones in new colours.
    /// </summary>
    public static MartLevel CounterLook(int number)
    {
        var all = MartLevel.All;
        return number switch
        {
            0 => all[3] with { Wall = XmasRed, Trim = XmasGreen },
            <= 7 => all[number - 1],
            8 => all[6] with { Wall = Palette.Mix(Palette.Red, Palette.White, 0.15f), Trim = Palette.Gold },
            9 => all[5] with { Wall = Palette.Mix(Palette.Green, Palette.White, 0.3f), Trim = Palette.Green },
            _ => all[6] with { Wall = Palette.Navy, Trim = Palette.Gold },
        };
    }

    /// <summary>A counter skin; the x-mas one adds a garland with baubles along its top.</summary>
    public static void Counter(Ink ink, int number)
    {
        MartInterior.Counter(ink, CounterLook(number));
        if (number != 0) return;
        const float cw = MartInterior.CW, cd = MartInterior.CD, cz = MartInterior.CZ;
        MartPainter.InFront(ink, MartInterior.CounterIso, cd + 4, cz, () =>
        {
            using var rope = new SKPath();
            rope.MoveTo(-4, 0);
            for (int k = 0; k < 4; k++) rope.QuadTo(-4 + (k + 0.5f) * (cw + 8) / 4, 14, -4 + (k + 1) * (cw + 8) / 4, 0);
            ink.Bar(rope, XmasGreen, 5);
            for (int k = 0; k < 4; k++) ink.Oval(-4 + (k + 0.5f) * (cw + 8) / 4, 10, 4, 4, k % 2 == 0 ? Palette.Red : Palette.Gold);
        });
    }
}
