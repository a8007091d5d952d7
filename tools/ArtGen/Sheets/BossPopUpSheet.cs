using RizurMart.ArtGen.BossPopUp;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "boss_popup" sheet: the pop-up card "boss_popup_card", the detail frame "boss_detail_frame", the face ring
/// "boss_face_ring", the sphere icon "boss_sphere_icon", the field marker "boss_selected" and the help balloon
/// "boss_help_balloon".
/// </summary>
public static class BossPopUpSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("boss_popup");
        sheet.Add("boss_popup_card", BossPopUpPainter.CardWidth, BossPopUpPainter.CardHeight, BossPopUpPainter.Card, outline: 4);
        sheet.Add("boss_detail_frame", BossPopUpPainter.DetailWidth, BossPopUpPainter.DetailHeight, BossPopUpPainter.DetailFrame, outline: 4);
        sheet.Add("boss_face_ring", BossPopUpPainter.RingSize, BossPopUpPainter.RingSize, BossPopUpPainter.FaceRing, outline: 3);
        sheet.Add("boss_sphere_icon", BossPopUpPainter.SphereSize, BossPopUpPainter.SphereSize, BossPopUpPainter.SphereIcon, outline: 2);
        sheet.Add("boss_selected", BossPopUpPainter.MarkerWidth, BossPopUpPainter.MarkerHeight, BossPopUpPainter.Marker, outline: 2);
        sheet.Add("boss_help_balloon", BossPopUpPainter.BalloonWidth, BossPopUpPainter.BalloonHeight, BossPopUpPainter.Balloon, outline: 4);
        return sheet;
    }
}
