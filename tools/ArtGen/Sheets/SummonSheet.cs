using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Style;
using RizurMart.ArtGen.Summon;
using SkiaSharp;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "summon" sheet: the five summon circles "summon_circle_&lt;n&gt;", the light "summon_light", each boss's
/// idle figure filled with white "summon_silhouette_&lt;name&gt;" (the same size and pivot as the figure), the
/// offering row "summon_offering_row", the face banner "summon_face_banner", and the revive screens' wreath
/// "revive_wreath" and speech bubble "revive_last_words".
/// </summary>
public static class SummonSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("summon");
        for (int n = 1; n <= 5; n++)
        {
            int goods = n;
            sheet.Add($"summon_circle_{n}", SummonPainter.CircleSize, SummonPainter.CircleSize, i => SummonPainter.Circle(i, goods), outline: 3);
        }
        sheet.Add("summon_light", SummonPainter.LightSize, SummonPainter.LightSize, SummonPainter.Light, outline: 0);
        for (int b = 0; b < Cast.Bosses.Count; b++)
        {
            var (name, look) = BossesSheet.Look(b);
            var (w, h) = CharacterPainter.SizeOf(look);
            sheet.Add($"summon_silhouette_{name}", w, h, i => Silhouette(i, look, w, h), pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f,
                outline: 3.5f * look.Scale);
        }
        sheet.Add("summon_offering_row", SummonPainter.RowWidth, SummonPainter.RowHeight, SummonPainter.OfferingRow, outline: 3);
        sheet.Add("summon_face_banner", SummonPainter.BannerSize, SummonPainter.BannerSize, SummonPainter.FaceBanner, outline: 4);
        sheet.Add("revive_wreath", SummonPainter.WreathSize, SummonPainter.WreathSize, SummonPainter.Wreath, outline: 3);
        sheet.Add("revive_last_words", SummonPainter.WordsWidth, SummonPainter.WordsHeight, SummonPainter.LastWords, outline: 4);
        return sheet;
    }

    // The idle figure with every painted pixel turned white: the figure's shape without its colours or lines.
    private static void Silhouette(Ink ink, CharacterLook look, int width, int height)
    {
        var c = ink.Canvas;
        c.SaveLayer();
        CharacterPainter.Paint(ink, look, Pose.idle, 0);
        using var fill = new SKPaint { Color = SKColors.White, BlendMode = SKBlendMode.SrcIn };
        c.DrawRect(0, 0, width, height, fill);
        c.Restore();
    }
}
