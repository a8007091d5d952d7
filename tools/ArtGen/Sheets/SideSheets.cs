using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Side;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "side" sheet (the help pages, the ticker's strip, the quiz's stage and desk, the face button's ring, the
/// defeated-heroes picture) and the small "flyers" sheet of the creatures on the field, "kind_anim_00" and "_01".
/// </summary>
public static class SideSheets
{
    /// <summary>Draws the side content's sheet.</summary>
    public static Sheet Side()
    {
        var sheet = new Sheet("side");
        sheet.Add("help_page", SidePainter.PageSize, SidePainter.PageSize, SidePainter.Page,
            border: [SidePainter.PageBorder, SidePainter.PageBorder, SidePainter.PageBorder, SidePainter.PageBorder], outline: 3);
        sheet.Add("help_mark", SidePainter.MarkSize, SidePainter.MarkSize, SidePainter.Mark, outline: 3);
        sheet.Add("tip_strip", SidePainter.StripWidth, SidePainter.StripHeight, SidePainter.Strip, border: [22, 20, 22, 20], outline: 3);
        sheet.Add("quiz_stage", SidePainter.StageWidth, SidePainter.StageHeight, SidePainter.Stage, pivotY: 0.9f, outline: 3);
        sheet.Add("quiz_desk", SidePainter.DeskWidth, SidePainter.DeskHeight, SidePainter.Desk, pivotY: 0.9f, outline: 3);
        sheet.Add("touch_hand", SidePainter.HandWidth, SidePainter.HandHeight, SidePainter.Hand, outline: 3);
        sheet.Add("face_frame", SidePainter.FrameSize, SidePainter.FrameSize, SidePainter.Frame, outline: 4);
        sheet.Add("hero_defeat", SidePainter.DefeatSize, SidePainter.DefeatSize, SidePainter.HeroDefeat, outline: 3);
        return sheet;
    }

    /// <summary>Draws the creatures' sheet.</summary>
    public static Sheet Flyers()
    {
        var sheet = new Sheet("flyers");
        for (int kind = 0; kind < FlyerPainter.Kinds.Length; kind++)
            foreach (string anim in FlyerPainter.Anims)
                for (int frame = 0; frame < 2; frame++)
                {
                    int k = kind, f = frame;
                    string a = anim;
                    sheet.Add($"{FlyerPainter.Kinds[kind].Kind}_{anim}_{frame:00}", FlyerPainter.Width, FlyerPainter.Height,
                        ink => FlyerPainter.Frame(ink, k, a, f), outline: 2.5f);
                }
        return sheet;
    }
}
