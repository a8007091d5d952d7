using SkiaSharp;

namespace RizurMart.ArtGen.Style;

/// <summary>
/// Paints shapes in the house style on one canvas: a flat fill, one soft shade along the lower right
/// and a bold dark outline whose width follows the picture's size.
/// </summary>
public sealed class Ink(SKCanvas canvas, float outline)
{
    /// <summary>The canvas being painted.</summary>
    public SKCanvas Canvas { get; } = canvas;

    /// <summary>Width of the outline in pixels.</summary>
    public float Outline { get; } = outline;

    /// <summary>Fill, shade and outline a closed shape.</summary>
    public void Shape(SKPath path, SKColor fill, bool shade = true)
    {
        using var paint = Fill(shade ? Palette.Shade(fill) : fill);
        Canvas.DrawPath(path, paint);
        if (shade)
        {
            var b = path.Bounds;
            float depth = MathF.Max(Outline * 0.9f, MathF.Min(b.Width, b.Height) * 0.14f);
            Canvas.Save();
            Canvas.ClipPath(path, SKClipOperation.Intersect, true);
            using var lit = Shapes.Moved(path, -depth * 0.55f, -depth);
            paint.Color = fill;
            Canvas.DrawPath(lit, paint);
            Canvas.Restore();
        }
        Stroke(path, Palette.Ink, Outline);
    }

    /// <summary>Fill a shape in one colour without shade or outline (details drawn over a shape).</summary>
    public void Flat(SKPath path, SKColor fill)
    {
        using var paint = Fill(fill);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>Stroke a path with round ends and joins.</summary>
    public void Stroke(SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, Color = color, StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A round-capped line.</summary>
    public void Line(float x0, float y0, float x1, float y1, SKColor color, float width)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Stroke(path, color, width);
    }

    /// <summary>A thick line drawn as a coloured core inside an ink outline, for limbs, handles and strokes of letters.</summary>
    public void Bar(SKPath path, SKColor color, float width)
    {
        Stroke(path, Palette.Ink, width + Outline * 2);
        Stroke(path, color, width);
    }

    /// <summary>A filled ellipse in the house style.</summary>
    public void Oval(float cx, float cy, float rx, float ry, SKColor fill, bool shade = true)
    {
        using var path = Shapes.Oval(cx, cy, rx, ry);
        Shape(path, fill, shade);
    }

    /// <summary>A small glint of light, drawn without outline.</summary>
    public void Glint(float cx, float cy, float rx, float ry)
    {
        using var path = Shapes.Oval(cx, cy, rx, ry);
        Flat(path, Palette.White.WithAlpha(220));
    }

    private static SKPaint Fill(SKColor color) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
}
