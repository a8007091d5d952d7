using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Game.Tests.Core;

namespace RizurMart.Game.Tests.Battle;

public sealed class RaidCountdownTextsTests : StaticStateTest
{
    /// <summary>
    /// The raid panel's countdown changes its text every second: after its first second, counting down within the
    /// last hour makes no new text, and every text is the one the duration format gives, in the language shown.
    /// </summary>
    [Theory]
    [InlineData(Local.English, 3600)]
    [InlineData(Local.Korean, 340)]
    [InlineData(Local.Japanese, 61)]
    public void CountingDownWithinTheLastHourMakesNoNewText(Local language, int start)
    {
        TextDevice.Start(Local.German);
        var texts = new RaidCountdownTexts();
        Assert.Equal(NumberFormat.secToStringShort(start), texts.Text(start));
        TextDevice.Start(language);
        Assert.Equal(NumberFormat.secToStringShort(start), texts.Text(start));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int left = start - 1; left > 0; left--) texts.Text(left);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        for (int left = start; left > 0; left--) Assert.Equal(NumberFormat.secToStringShort(left), texts.Text(left));
        Assert.Equal((NumberFormat.secToStringShort(7200), NumberFormat.secToStringShort(0)), (texts.Text(7200), texts.Text(0)));
    }
}
