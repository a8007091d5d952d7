using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Game.Tests.Core;

namespace RizurMart.Game.Tests.Battle;

public sealed class CountdownTextsTests : StaticStateTest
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
        var texts = new CountdownTexts();
        Assert.Equal(NumberFormat.secToStringShort(start), texts.Text(start));
        TextDevice.Start(language);
        Assert.Equal(NumberFormat.secToStringShort(start), texts.Text(start));

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int left = start - 1; left > 0; left--) texts.Text(left);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        for (int left = start; left > 0; left--) Assert.Equal(NumberFormat.secToStringShort(left), texts.Text(left));
        Assert.Equal((NumberFormat.secToStringShort(7200), NumberFormat.secToStringShort(0)), (texts.Text(7200), texts.Text(0)));
    }

    /// <summary>
    /// Above an hour (the trade vessel's stay and wait are hours long) the text shows minutes or hours: the seconds in
    /// between make no new text, and counting down second by second, across whole hours and the day's edge, every
    /// text is the one the duration format gives, also after a change of language.
    /// </summary>
    [Theory]
    [InlineData(7259, 7201)] // the minute before two whole hours
    [InlineData(89_999, 86_401)] // the last hour above a day
    public void AboveAnHourOnlyAChangeOfWhatIsShownMakesANewText(int start, int end)
    {
        TextDevice.Start(Local.English);
        var texts = new CountdownTexts();
        texts.Text(start);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int left = start - 1; left >= end; left--) texts.Text(left);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        foreach (var language in new[] { Local.English, Local.Japanese })
        {
            TextDevice.Start(language);
            for (int left = 2 * 86_400 + 3601; left > 3600; left--) Assert.Equal(NumberFormat.secToStringShort(left), texts.Text(left));
        }
    }
}
