using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Faces;
using RizurMart.ArtGen.Style;
using SkiaSharp;

namespace RizurMart.ArtGen.Assistants;

/// <summary>
/// The two assistants as walkers: Sebastian the butler in a black tail coat, and the Aide in a teal apron with
/// her gestures, each gesture a two-frame loop facing the viewer or facing away; and the soft shadow under them.
/// </summary>
public static class AssistantsPainter
{
    public const int ShadowWidth = 84, ShadowHeight = 30;

    /// <summary>The butler: the dialogue's face on a black coat with grey trousers.</summary>
    public static readonly CharacterLook Sebastian = new(FaceOf("sebastian"), Palette.Black, Palette.Slate, Cape: Palette.Shade(Palette.Black));

    /// <summary>The Aide: the dialogue's face on a teal apron with brown legs.</summary>
    public static readonly CharacterLook Aide = new(FaceOf("aide"), Palette.Teal, Palette.Brown);

    /// <summary>Each gesture with the dialogue expression it wears and the body's two poses (bob, lunge).</summary>
    public static readonly IReadOnlyList<(string Key, string Emotion, Motion A, Motion B)> Gestures =
    [
        ("angry", "anger", new(0, 4, 20, 2), new(2, 4, 40, 4)),
        ("curious", "curious", new(0, 0, -30, 3), new(1, 0, -20, 5)),
        ("fright", "fright", new(-3, 10, -60, -4), new(-1, 10, -50, -5)),
        ("otz", "confuse", new(14, 14, 80, 8), new(16, 14, 85, 8)),
        ("sad", "tear", new(6, 0, 60, 0), new(7, 0, 62, 0)),
        ("sigh", "sigh", new(3, 0, 10, 0), new(5, 0, 14, 0)),
        ("greeting", "joy", new(0, 0, -80, 0), new(1, 0, -40, 0)),
    ];

    private static FaceLook FaceOf(string talker) => Cast.Emotional.First(c => c.Talker == talker).Face;

    /// <summary>The expression of a dialogue emotion.</summary>
    public static Expression Face(string emotion) => Expression.ByEmotion.First(e => e.Emotion == emotion).Face;

    /// <summary>A dark, soft oval lying under the feet.</summary>
    public static void Shadow(Ink ink)
    {
        using var paint = new SKPaint { Color = Palette.Ink.WithAlpha(90), IsAntialias = true };
        ink.Canvas.DrawOval(ShadowWidth / 2f, ShadowHeight / 2f, ShadowWidth / 2f - 4, ShadowHeight / 2f - 4, paint);
    }
}
