using SkiaSharp;

namespace RizurMart.ArtGen.Style;

/// <summary>
/// The game's own chunky capitals, drawn as thick strokes on a 4 x 6 grid, for the few words painted into
/// pictures (the game's name, the level-up burst, the sale's clock and banner). No font file is involved.
/// </summary>
public static class Lettering
{
    private static readonly Dictionary<char, float[][]> Strokes = new()
    {
        ['A'] = [[0, 6, 0, 2, 1, 0, 3, 0, 4, 2, 4, 6], [0, 3.5f, 4, 3.5f]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['G'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3.3f, 2.3f, 3.3f]],
        ['I'] = [[0, 0, 0, 6]],
        ['L'] = [[0, 0, 0, 6, 4, 6]],
        ['M'] = [[0, 6, 0, 0, 2.5f, 3.5f, 5, 0, 5, 6]],
        ['N'] = [[0, 6, 0, 0, 4, 6, 4, 0]],
        ['P'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3]],
        ['R'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [2, 3, 4, 6]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['T'] = [[0, 0, 4, 0], [2, 0, 2, 6]],
        ['U'] = [[0, 0, 0, 5, 1, 6, 3, 6, 4, 5, 4, 0]],
        ['V'] = [[0, 0, 2, 6, 4, 0]],
        ['W'] = [[0, 0, 1, 6, 2.5f, 2.5f, 4, 6, 5, 0]],
        ['Z'] = [[0, 0, 4, 0, 0, 6, 4, 6]],
        ['X'] = [[0, 0, 4, 6], [4, 0, 0, 6]],
        ['!'] = [[0, 0, 0, 3.8f], [0, 5.9f, 0, 6]],
        ['\''] = [[0, 0, 0, 1.6f]],
        ['0'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['1'] = [[0.8f, 1.2f, 2.2f, 0, 2.2f, 6], [0.8f, 6, 3.6f, 6]],
        ['2'] = [[0, 1, 1, 0, 3, 0, 4, 1, 4, 2.3f, 0, 6, 4, 6]],
        ['3'] = [[0, 0.6f, 1, 0, 3, 0, 4, 1, 4, 2, 3, 3, 1.5f, 3], [3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5.4f]],
        ['4'] = [[3, 6, 3, 0, 0, 4, 4, 4]],
        ['5'] = [[4, 0, 0.4f, 0, 0, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5.4f]],
        ['6'] = [[3.6f, 0.4f, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 4, 3, 3, 0, 3]],
        ['7'] = [[0, 0, 4, 0, 1.5f, 6]],
        ['8'] = [[1, 0, 3, 0, 4, 1, 4, 2, 3, 3, 1, 3, 0, 4, 0, 5, 1, 6, 3, 6, 4, 5, 4, 4, 3, 3], [1, 3, 0, 2, 0, 1, 1, 0]],
        ['9'] = [[4, 3, 1, 3, 0, 2, 0, 1, 1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0.4f, 5.6f]],
    };

    private const float Gap = 1.9f;
    private const float SpaceWidth = 2.5f;

    /// <summary>Width in pixels of a word at the given cap height.</summary>
    public static float Measure(string text, float height)
    {
        float unit = height / 6f, w = 0;
        foreach (char c in text) w += Advance(c) * unit;
        return w - Gap * unit;
    }

    /// <summary>
    /// Paints the word with its top-left at (x, y): a dark shadow below, then the ink outline, then the
    /// fill, so the letters read on any background.
    /// </summary>
    public static void Draw(Ink ink, string text, float x, float y, float height, SKColor fill, float weight)
    {
        float unit = height / 6f;
        using var path = new SKPath();
        float cx = x;
        foreach (char c in text)
        {
            if (Strokes.TryGetValue(c, out var strokes))
                foreach (var s in strokes)
                {
                    path.MoveTo(cx + s[0] * unit, y + s[1] * unit);
                    for (int i = 2; i < s.Length; i += 2) path.LineTo(cx + s[i] * unit, y + s[i + 1] * unit);
                }
            cx += Advance(c) * unit;
        }
        using var shadow = Shapes.Moved(path, 0, weight * 0.45f);
        ink.Stroke(shadow, Palette.Ink, weight + ink.Outline * 2);
        ink.Stroke(path, Palette.Ink, weight + ink.Outline * 2);
        ink.Stroke(path, fill, weight);
        using var glint = Shapes.Moved(path, -weight * 0.12f, -weight * 0.16f);
        ink.Stroke(glint, Palette.Light(fill), weight * 0.32f);
    }

    private static float Advance(char c) => c switch
    {
        ' ' => SpaceWidth,
        'I' or '\'' or '!' => Gap,
        'M' or 'W' => 5 + Gap,
        _ => 4 + Gap,
    };
}
