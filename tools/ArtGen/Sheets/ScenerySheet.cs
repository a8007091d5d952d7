using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.World;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "scenery" sheet: the cloud pictures ("cloud_&lt;nn&gt;", used in turn) and the fish's swim frames,
/// front and back view ("fish_front_&lt;nn&gt;", "fish_back_&lt;nn&gt;").
/// </summary>
public static class ScenerySheet
{
    /// <summary>Frames of one tail beat.</summary>
    public const int FishFrames = 4;

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("scenery");
        for (int c = 0; c < Ambient.Clouds.Count; c++)
        {
            var (w, h, puffs) = Ambient.Clouds[c];
            sheet.Add($"cloud_{c:00}", w, h, i => Ambient.Cloud(i, w, h, puffs), outline: 3);
        }
        foreach (var front in new[] { true, false })
            for (int f = 0; f < FishFrames; f++)
            {
                int frame = f;
                sheet.Add($"fish_{(front ? "front" : "back")}_{f:00}", 64, 64, i => Ambient.Fish(i, 64, 64, frame, FishFrames, front), outline: 2.5f);
            }
        return sheet;
    }
}
