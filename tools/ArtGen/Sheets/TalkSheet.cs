using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "talk" sheet: the speakers' faces ("face_&lt;talker&gt;_&lt;emotion&gt;" for the three who change with
/// the emotion, "face_&lt;talker&gt;" for everyone else), the emotion icons ("emotion_&lt;key&gt;_00".."_03")
/// and the speech balloon.
/// </summary>
public static class TalkSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("talk");
        const int s = FacePainter.Size;
        foreach (var (talker, look) in Cast.Emotional)
            foreach (var (emotion, face) in Expression.ByEmotion)
                sheet.Add($"face_{talker}_{emotion}", s, s, i => new FacePainter(i, look, face).Paint(), outline: 4);
        foreach (var (talker, look) in Cast.Before.Concat(Cast.Bosses))
            sheet.Add($"face_{talker}", s, s, i => new FacePainter(i, look, Expression.Neutral).Paint(), outline: 4);
        foreach (var (talker, look) in Cast.Bosses)
            sheet.Add($"face_{talker}_silhouette", s, s, i => Silhouette(i, look), outline: 4);
        foreach (var (talker, look) in Cast.After)
            sheet.Add($"face_{talker}", s, s, i => new FacePainter(i, look, Expression.Neutral).Paint(), outline: 4);
        foreach (var (key, paint) in EmotionIcons.All)
            for (int f = 0; f < EmotionIcons.Frames; f++)
            {
                int frame = f;
                sheet.Add($"emotion_{key}_{f:00}", EmotionIcons.Size, EmotionIcons.Size, i => paint(i, frame), pivotY: 0, outline: 3);
            }
        sheet.Add("talk_balloon", 96, 72, Balloon, border: [30, 30, 30, 30], outline: 4);
        sheet.Add("talk_balloon_tail", 32, 28, Tail, pivotY: 1, outline: 4);
        return sheet;
    }

    /// <summary>An unknown boss: its face painted out in one dark tone, with a question mark.</summary>
    private static void Silhouette(Ink ink, FaceLook look)
    {
        var c = ink.Canvas;
        c.SaveLayer();
        new FacePainter(ink, look, Expression.Neutral).Paint();
        using var paint = new SKPaint { Color = Palette.Navy, BlendMode = SKBlendMode.SrcIn };
        c.DrawRect(0, 0, FacePainter.Size, FacePainter.Size, paint);
        c.Restore();
        using var q = new SKPath();
        q.AddArc(new SKRect(50, 38, 78, 64), 180, 250);
        q.LineTo(64, 74);
        ink.Stroke(q, Palette.Ink, 14);
        ink.Stroke(q, Palette.Yellow, 7);
        ink.Oval(64, 88, 6, 6, Palette.Yellow, shade: false);
    }

    private static void Balloon(Ink ink)
    {
        using var box = Shapes.Round(ink.Outline, ink.Outline, 96 - 2 * ink.Outline, 72 - 2 * ink.Outline, 24);
        ink.Shape(box, Palette.White, shade: false);
    }

    /// <summary>The balloon's pointer, open at the top so it joins the balloon's bottom edge without a seam.</summary>
    private static void Tail(Ink ink)
    {
        using var tail = Shapes.Poly(new SKPoint(3, 0), new SKPoint(29, 0), new SKPoint(10, 25));
        ink.Flat(tail, Palette.White);
        ink.Line(3, 0, 10, 25, Palette.Ink, ink.Outline);
        ink.Line(29, 0, 10, 25, Palette.Ink, ink.Outline);
    }
}
