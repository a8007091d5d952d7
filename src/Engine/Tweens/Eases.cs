/*
 * Turns linear tween progress into eased progress, and setting strings into the Ease values that
 * select a curve. Evaluate pins both ends, then picks a formula; polynomial, back, elastic and
 * bounce curves share the private helpers, with opposite directions got by mirroring, 1 - f(1 -
 * t). It holds no mutable state, so calls are independent.
 */
namespace RizurMart.Engine.Tweens;

/// <summary>Evaluates eases and reads them from the names scene settings use.</summary>
public static class Eases
{
    private const float BackOvershoot = 1.70158f;

    /// <summary>Maps progress t in 0..1 to eased progress; elastic and back eases overshoot 0..1 on purpose.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Pinning the ends makes them exact: the InExpo formula alone would give 2^-10 at 0, and
        // OutExpo would stop that far short of 1.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - MathF.Pow(-2f * t + 2f, 2f)) + 1f) / 2f,
            Ease.InBack => InBack(t),
            Ease.OutBack => 1f - InBack(1f - t),
            Ease.InOutBack => t < 0.5f ? InBack(2f * t) / 2f : 1f - InBack(2f - 2f * t) / 2f,
            Ease.InElastic => 1f - OutElastic(1f - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => t < 0.5f ? (1f - OutElastic(1f - 2f * t)) / 2f : (1f + OutElastic(2f * t - 1f)) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Reads an ease name as scene settings write it: case does not matter and an "ease" prefix is optional,
    /// so "easeOutQuart", "outQuart" and "OutQuart" are the same ease.
    /// </summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        ease = Ease.Linear;
        if (string.IsNullOrEmpty(name)) return false;
        var span = name.AsSpan();
        // Needs more than four characters so that something remains for span[0]; a bare "ease" is
        // kept whole and fails as an unknown name.
        if (span.Length > 4 && span[..4].Equals("ease", StringComparison.OrdinalIgnoreCase)) span = span[4..];
        // Enum.TryParse also accepts numbers, so "3" or "ease3" would otherwise select an ease by
        // its position.
        if (!char.IsLetter(span[0])) return false;
        return Enum.TryParse(span, ignoreCase: true, out ease) && Enum.IsDefined(ease);
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Both halves meet at 0.5; with power 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t = 0.75 gives
    /// 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    /// <summary>
    /// Negative until t reaches about 0.63, which is the pull back before the move; t = 0.5 gives
    /// about -0.088.
    /// </summary>
    private static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    /// <summary>
    /// A sine with period 0.3 fades around 1; the 0.75 shift starts it at -1, so the curve begins
    /// at 0.
    /// </summary>
    private static float OutElastic(float t) =>
        MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        // Each arc is a parabola around its own lowest point, and neighbouring arcs meet at 1: the
        // second spans 0.5 / d either side, giving 0.25 + 0.75.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
