using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Mart;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The mart on the field map. One sheet a level, "mart_&lt;level&gt;", for the field shows only the mart's own
/// level: its building ("mart_building_&lt;level&gt;") and the objects of its yard ("mart_objects_&lt;level&gt;").
/// The "mart_work" sheet, loaded only while an upgrade
/// runs: the work site of an upgrade from each level ("mart_worksite_&lt;level&gt;", levels 1 to 6), the cones
/// ("mart_cone_&lt;i&gt;", 0 to 3, on their foot), the worker's frames ("worker_walk_front_", "worker_walk_back_",
/// "worker_work_b_" from the front, "worker_work_f_" from behind, on the feet) and the dust ("mart_dust_", on
/// its bottom centre). The pictures of a level share one canvas and are trimmed with their pivot kept on the
/// footprint's centre, so they line up when drawn at the building's position.
/// </summary>
public static class MartSheet
{
    /// <summary>The cones' canvas.</summary>
    public const int ConeW = 48, ConeH = 56, ConeCount = 4;

    /// <summary>The dust's canvas.</summary>
    public const int DustW = 72, DustH = 56;

    /// <summary>Draws the "mart_&lt;level&gt;" sheet of a level (1 to 7).</summary>
    public static Sheet Level(int level)
    {
        var m = MartLevel.All[level - 1];
        var sheet = new Sheet($"mart_{m.Level}");
        var (w, h, iso) = MartPainter.Frame(m);
        var (px, py) = MartPainter.Pivot(m);
        sheet.AddTrimmed($"mart_building_{m.Level}", w, h, i => MartPainter.Paint(i, m, iso), px, py, 3.5f);
        sheet.AddTrimmed($"mart_objects_{m.Level}", w, h, i => MartYard.Paint(i, m, iso), px, py, 3f);
        return sheet;
    }

    /// <summary>Draws the "mart_work" sheet.</summary>
    public static Sheet Work()
    {
        var sheet = new Sheet("mart_work");
        foreach (var m in MartLevel.All.Take(MartLevel.All.Count - 1))
        {
            var (w, h, iso) = MartPainter.Frame(m);
            var (px, py) = MartPainter.Pivot(m);
            var level = m;
            sheet.AddTrimmed($"mart_worksite_{m.Level}", w, h, i => Construction.Site(i, level, iso), px, py, 3f);
        }
        for (int c = 0; c < ConeCount; c++)
        {
            int cone = c;
            sheet.Add($"mart_cone_{c}", ConeW, ConeH, i => Construction.Cone(i, cone, ConeW, ConeH), pivotY: 6f / ConeH, outline: 3);
        }
        var (ww, wh) = CharacterPainter.SizeOf(Construction.Worker);
        float wpx = 52f / CharacterPainter.Width;
        float outline = 3.5f * Construction.Worker.Scale;
        foreach (var back in new[] { false, true })
        {
            for (int f = 0; f < Construction.WalkFrames; f++)
            {
                var (frame, behind) = (f, back);
                sheet.Add($"worker_walk_{(back ? "back" : "front")}_{f:00}", ww, wh, i => Construction.WalkFrame(i, frame, behind), wpx, 0.03f, outline: outline);
            }
            for (int f = 0; f < Construction.WorkFrames; f++)
            {
                var (frame, behind) = (f, back);
                sheet.Add($"worker_work_{(back ? "f" : "b")}_{f:00}", ww, wh, i => Construction.WorkFrame(i, frame, behind), wpx, 0.03f, outline: outline);
            }
        }
        for (int f = 0; f < Construction.DustFrames; f++)
        {
            int frame = f;
            sheet.Add($"mart_dust_{f:00}", DustW, DustH, i => Construction.Dust(i, frame, DustW, DustH), pivotY: 10f / DustH, outline: 2.5f);
        }
        return sheet;
    }
}
