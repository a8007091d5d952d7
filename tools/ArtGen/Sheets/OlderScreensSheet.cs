/*
 * Builds one sheet from two groups: fixed interface pictures with literal sizes, then a generated
 * set for each devil in the painter's list. A devil's canvas, pivot and outline are worked out
 * once or from its look, and shared by its pose frames and its mood pictures. Both kinds go
 * through the same Devil painter, which is told the side, pose, frame and, for moods, the face.
 */
using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Older;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "older_screens" sheet: the sliced "older_panel" and "older_track", "older_slot", "older_thumb",
/// "older_go", "older_win" and "older_lose", all on their centre; and each devil's
/// "&lt;devil&gt;_&lt;front|behind&gt;_&lt;idle|walk&gt;_NN" frames and "&lt;devil&gt;_&lt;mood&gt;" pictures, on their feet.
/// </summary>
public static class OlderScreensSheet
{
    /// <summary>Frames of a devil's idle and walk.</summary>
    public const int IdleFrames = 2, WalkFrames = 4;

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("older_screens");
        // The four 40s leave an 80 by 80 middle in this panel; the track's 14s leave 68 by 4.
        sheet.Add("older_panel", 160, 160, OlderPainter.Panel, border: [40, 40, 40, 40]);
        sheet.Add("older_track", 96, 32, OlderPainter.Track, border: [14, 14, 14, 14]);
        sheet.Add("older_slot", 96, 96, OlderPainter.Slot, outline: 3f);
        sheet.Add("older_thumb", 48, 48, OlderPainter.Thumb, outline: 2.5f);
        sheet.Add("older_go", 240, 140, OlderPainter.Go, outline: 4f);
        sheet.Add("older_win", 300, 200, OlderPainter.Win, outline: 4f);
        sheet.Add("older_lose", 300, 200, OlderPainter.Lose, outline: 4f);
        foreach (var (name, look) in OlderPainter.Devils)
        {
            var (w, h) = CharacterPainter.SizeOf(look);
            // Divides by the shared Width, not this devil's w, so all devils get the same pivot
            // fraction.
            float pivotX = 52f / CharacterPainter.Width;
            foreach (var behind in new[] { false, true })
                foreach (var walk in new[] { false, true })
                    for (int f = 0; f < (walk ? WalkFrames : IdleFrames); f++)
                    {
                        // The for loop reuses one f, so the lambda needs this copy to keep its own
                        // frame number whenever it is run.
                        var (b, wk, frame) = (behind, walk, f);
                        sheet.Add($"{name}_{(behind ? "behind" : "front")}_{(walk ? "walk" : "idle")}_{f:00}", w, h,
                            ink => OlderPainter.Devil(ink, look, wk, frame, b), pivotX: pivotX, pivotY: 0.03f, outline: 3.5f * look.Scale);
                    }
            // Moods reuse the front idle pose at frame 0 and change only the face.
            foreach (var (mood, face) in OlderPainter.Moods)
                sheet.Add($"{name}_{mood}", w, h, ink => OlderPainter.Devil(ink, look, false, 0, false, face), pivotX: pivotX, pivotY: 0.03f, outline: 3.5f * look.Scale);
        }
        return sheet;
    }
}
