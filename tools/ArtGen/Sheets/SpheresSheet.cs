using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Spheres;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "spheres" sheet: each inferno-sphere kind's flight frames "sphere_&lt;kind&gt;_&lt;nn&gt;" (the first is
/// the kind's picture) and explosion frames "sphere_hit_&lt;kind&gt;_&lt;nn&gt;", all on their centre.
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
        return sheet;
    }
}
