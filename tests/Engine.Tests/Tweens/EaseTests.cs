/*
 * Checks the easing curves and the reading of their names: each curve starts at exactly 0, ends at
 * exactly 1 and has no jumps, some have known midpoints, and names are accepted in the forms scene
 * settings use.
 */
using RizurMart.Engine.Tweens;

namespace RizurMart.Engine.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Takes the values from the enum, so a newly added ease is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseRunsFromZeroToOneWithoutJumps(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        float previous = 0f;
        for (int i = 1; i <= 1000; i++)
        {
            // In steps of a thousandth a value may move by at most 0.1. That leaves room for steep
            // curves but catches a break between two branches of a formula.
            float value = Eases.Evaluate(ease, i / 1000f);
            Assert.InRange(MathF.Abs(value - previous), 0f, 0.1f);
            previous = value;
        }
    }

    /// <summary>
    /// Halfway, OutQuart gives 1 - 0.5^4 = 0.9375 and InExpo gives 2^-5 = 0.03125, the same as
    /// InQuint's 0.5^5.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutSine, 0.5f, 0.7071f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    public void EasesFollowTheirCurves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 3);

    [Fact]
    public void OutElasticOvershootsBeforeSettling()
    {
        float max = 0f;
        for (int i = 1; i < 100; i++) max = MathF.Max(max, Eases.Evaluate(Ease.OutElastic, i / 100f));
        Assert.True(max > 1f);
    }

    /// <summary>
    /// The "ease" prefix is optional and case does not matter. A number is refused, although
    /// Enum.TryParse would take "3", and a failed read gives Linear.
    /// </summary>
    [Theory]
    [InlineData("linear", true, Ease.Linear)]
    [InlineData("easeOutQuart", true, Ease.OutQuart)]
    [InlineData("easeoutexpo", true, Ease.OutExpo)]
    [InlineData("InQuint", true, Ease.InQuint)]
    [InlineData("easeInOutSine", true, Ease.InOutSine)]
    [InlineData("wobble", false, Ease.Linear)]
    [InlineData("3", false, Ease.Linear)]
    [InlineData("", false, Ease.Linear)]
    [InlineData(null, false, Ease.Linear)]
    public void EaseNamesAreReadAsSceneSettingsWriteThem(string? name, bool known, Ease expected)
    {
        Assert.Equal(known, Eases.TryParse(name, out var ease));
        Assert.Equal(expected, ease);
    }
}
