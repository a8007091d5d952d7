using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Spheres;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "spheres" sheet: each inferno-sphere kind's flight frames "sphere_&lt;kind&gt;_&lt;nn&gt;" (the first is
/// the kind's picture) and explosion frames "sphere_hit_&lt;kind&gt;_&lt;nn&gt;", all on their centre; the sphere
/// screens' panel "sphere_panel" and inset "sphere_inset" (nine-sliced), the cells "sphere_cell_on" and
/// "sphere_cell_off", and the gauge's "sphere_gauge_track", "sphere_gauge_fill", "sphere_orb_empty" and "sphere_orb_charged".
/// </summary>
public static class SpheresSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("spheres");
        foreach (var kind in SpherePainter.Kinds)
        {
            for (int f = 0; f < SpherePainter.FlyFrames; f++)
            {
                int frame = f;
                sheet.Add($"sphere_{kind}_{f:00}", SpherePainter.FlySize, SpherePainter.FlySize, i => SpherePainter.Fly(i, kind, frame), outline: 2.5f);
            }
            for (int f = 0; f < SpherePainter.HitFrames; f++)
            {
                int frame = f;
                sheet.Add($"sphere_hit_{kind}_{f:00}", SpherePainter.HitSize, SpherePainter.HitSize, i => SpherePainter.Hit(i, kind, frame), outline: 0f);
            }
        }
        const int p = SpherePanelPainter.PanelBorder, n = SpherePanelPainter.InsetBorder, g = SpherePanelPainter.GaugeBorder;
        sheet.Add("sphere_panel", SpherePanelPainter.PanelSize, SpherePanelPainter.PanelSize, SpherePanelPainter.Panel, border: [p, p, p, p], outline: 4);
        sheet.Add("sphere_inset", SpherePanelPainter.InsetSize, SpherePanelPainter.InsetSize, SpherePanelPainter.Inset, border: [n, n, n, n], outline: 2);
        sheet.Add("sphere_cell_on", SpherePanelPainter.CellSize, SpherePanelPainter.CellSize, i => SpherePanelPainter.Cell(i, true), outline: 3);
        sheet.Add("sphere_cell_off", SpherePanelPainter.CellSize, SpherePanelPainter.CellSize, i => SpherePanelPainter.Cell(i, false), outline: 3);
        sheet.Add("sphere_gauge_track", SpherePanelPainter.GaugeWidth, SpherePanelPainter.GaugeHeight, SpherePanelPainter.GaugeTrack, border: [g, g, g, g], outline: 3);
        sheet.Add("sphere_gauge_fill", SpherePanelPainter.GaugeWidth, SpherePanelPainter.GaugeHeight, SpherePanelPainter.GaugeFill, border: [g, g, g, g], outline: 0);
        sheet.Add("sphere_orb_empty", SpherePanelPainter.OrbSize, SpherePanelPainter.OrbSize, i => SpherePanelPainter.Orb(i, false), outline: 2);
        sheet.Add("sphere_orb_charged", SpherePanelPainter.OrbSize, SpherePanelPainter.OrbSize, i => SpherePanelPainter.Orb(i, true), outline: 2);
        return sheet;
    }
}
