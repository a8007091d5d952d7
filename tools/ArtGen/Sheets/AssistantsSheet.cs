/*
 * Builds the sheet of the two assistants by registering one named drawing callback per frame.
 * Build sends both looks through Walker, then adds the Aide's gestures and the shadow. Walker and
 * the gesture loop both go through Add, which gives the figures one size, pivot and outline so
 * that they stay aligned when frames change.
 */
using RizurMart.ArtGen.Assistants;
using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "assistants" sheet: Sebastian walking and standing ("sebastian_&lt;front|behind&gt;_&lt;idle|walk&gt;_&lt;ff&gt;"),
/// the Aide's walks in the same names ("aide_...") and her gestures ("aide_[back_]&lt;gesture&gt;_&lt;ff&gt;", back_ facing
/// away), and the shadow "assistant_shadow"; on the feet like every walker.
/// </summary>
public static class AssistantsSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("assistants");
        Walker(sheet, "sebastian", AssistantsPainter.Sebastian);
        Walker(sheet, "aide", AssistantsPainter.Aide);
        foreach (var (key, emotion, a, b) in AssistantsPainter.Gestures)
            foreach (bool behind in new[] { false, true })
            {
                // A gesture's two motions become frames 00 and 01, drawn from the front and from
                // behind, so it takes four entries.
                var motions = new[] { a, b };
                for (int f = 0; f < motions.Length; f++)
                {
                    // Copied because the callback would otherwise share f with the loop, and f has
                    // moved on by the time a later call reads it.
                    var m = motions[f];
                    bool back = behind;
                    Add(sheet, $"aide_{(behind ? "back_" : "")}{key}_{f:00}",
                        i => CharacterPainter.Paint(i, AssistantsPainter.Aide, m, AssistantsPainter.Face(emotion), fromBehind: back));
                }
            }
        // Bypasses Add, since the shadow has its own size and no outline.
        sheet.Add("assistant_shadow", AssistantsPainter.ShadowWidth, AssistantsPainter.ShadowHeight, AssistantsPainter.Shadow, outline: 0f);
        return sheet;
    }

    private static void Walker(Sheet sheet, string name, CharacterLook look)
    {
        foreach (bool behind in new[] { false, true })
            foreach (var pose in new[] { Pose.idle, Pose.walk })
                for (int f = 0; f < CharacterPainter.Frames(pose); f++)
                {
                    var motion = CharacterPainter.MotionOf(pose, f);
                    bool back = behind;
                    // The pose's enum name becomes part of the picture's name, so renaming a pose
                    // renames its pictures.
                    Add(sheet, $"{name}_{(behind ? "behind" : "front")}_{pose}_{f:00}",
                        i => CharacterPainter.Paint(i, look, motion, fromBehind: back));
                }
    }

    /// <summary>
    /// The pivot is a fraction of the picture, so 52 pixels are divided by the width.
    /// </summary>
    private static void Add(Sheet sheet, string name, Action<Style.Ink> draw) =>
        sheet.Add(name, CharacterPainter.Width, CharacterPainter.Height, draw, pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f, outline: 3.5f);
}
