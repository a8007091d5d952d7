using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.UI;

/// <summary>The small busy spinner: a ring of dots whose bright head walks one dot per frame.</summary>
public static class Spinner
{
    /// <summary>Number of frames (and dots) in one turn.</summary>
    public const int Frames = 12;

    /// <summary>Paints frame f of a spinner of size s.</summary>
    public static void Frame(Ink ink, int s, int f)
    {
        float c = s / 2f, ring = s * 0.36f;
        for (int i = 0; i < Frames; i++)
        {
            int behind = (f - i + Frames) % Frames;
            float a = MathF.PI * 2 * i / Frames - MathF.PI / 2;
            float r = s * (behind == 0 ? 0.085f : 0.075f - behind * 0.003f);
            var color = behind switch
            {
                0 => Palette.Yellow,
                1 => Palette.Mix(Palette.Yellow, Palette.White, 0.4f),
                2 => Palette.Mix(Palette.Yellow, Palette.White, 0.7f),
                _ => Palette.White.WithAlpha(200),
            };
            ink.Oval(c + MathF.Cos(a) * ring, c + MathF.Sin(a) * ring, r, r, color, shade: false);
        }
    }
}
