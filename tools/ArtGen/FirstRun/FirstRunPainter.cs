using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.FirstRun;

/// <summary>
/// The screens of a player's first start: the consent card with its two tick boxes, and the shop's signboard
/// on which the name is typed.
/// </summary>
public static class FirstRunPainter
{
    public const int CardWidth = 600, CardHeight = 560;
    public const int BoxSize = 64;
    public const int BoardWidth = 600, BoardHeight = 300;
    public const int FieldWidth = 480, FieldHeight = 90;

    /// <summary>The consent card: a cream sheet on a wooden board with a ribbon across its head.</summary>
    public static void Card(Ink ink)
    {
        using var board = Shapes.Round(6, 6, CardWidth - 12, CardHeight - 12, 34);
        ink.Shape(board, Palette.Wood);
        using var sheet = Shapes.Round(28, 84, CardWidth - 56, CardHeight - 112, 22);
        ink.Shape(sheet, Palette.Cream, shade: false);
        using var ribbon = Shapes.Round(60, 18, CardWidth - 120, 64, 24);
        ink.Shape(ribbon, Palette.Teal);
        ink.Glint(CardWidth * 0.28f, 34, 60, 8);
    }

    /// <summary>An empty tick box with a soft inner shadow.</summary>
    public static void Box(Ink ink)
    {
        using var frame = Shapes.Round(4, 4, BoxSize - 8, BoxSize - 8, 12);
        ink.Shape(frame, Palette.White);
        using var inner = Shapes.Round(12, 12, BoxSize - 24, BoxSize - 24, 8);
        ink.Stroke(inner, Palette.Mix(Palette.Grey, Palette.White, 0.5f), 3f);
    }

    /// <summary>The tick: a fat green check mark that reaches over the box's rim.</summary>
    public static void Tick(Ink ink)
    {
        ink.Line(12, 34, 27, 50, Palette.Green, 12f);
        ink.Line(27, 50, 54, 12, Palette.Green, 12f);
    }

    /// <summary>The shop's signboard: a wooden board hanging from two ropes, with a gold rim.</summary>
    public static void Board(Ink ink)
    {
        ink.Line(120, 0, 140, 70, Palette.Brown, 8f);
        ink.Line(BoardWidth - 120, 0, BoardWidth - 140, 70, Palette.Brown, 8f);
        using var board = Shapes.Round(6, 60, BoardWidth - 12, BoardHeight - 66, 30);
        ink.Shape(board, Palette.Wood);
        using var rim = Shapes.Round(20, 74, BoardWidth - 40, BoardHeight - 94, 22);
        ink.Stroke(rim, Palette.Gold, 5f);
        ink.Oval(140, 72, 10, 10, Palette.Gold);
        ink.Oval(BoardWidth - 140, 72, 10, 10, Palette.Gold);
    }

    /// <summary>The text field on the board: a pale inset plate.</summary>
    public static void Field(Ink ink)
    {
        using var plate = Shapes.Round(4, 4, FieldWidth - 8, FieldHeight - 8, 20);
        ink.Shape(plate, Palette.Paper, shade: false);
        using var inset = Shapes.Round(12, 12, FieldWidth - 24, FieldHeight - 24, 14);
        ink.Stroke(inset, Palette.Mix(Palette.Wood, Palette.Paper, 0.5f), 3f);
    }
}
