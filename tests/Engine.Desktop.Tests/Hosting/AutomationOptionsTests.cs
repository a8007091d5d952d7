/*
 * Checks how AutomationOptions.Parse turns a command line into options and what it refuses.
 * Accepted flags are read back from the result, and a bad line must throw a CommandLineException
 * whose message begins with the reason.
 */
using RizurMart.Engine.Desktop.Hosting;

namespace RizurMart.Engine.Desktop.Tests.Hosting;

public class AutomationOptionsTests
{
    [Fact]
    public void ReadsEveryFlag()
    {
        var options = AutomationOptions.Parse(
            ["--data-dir", "/tmp/d", "--frames", "60", "--shot", "out.png", "--taps", "taps.txt", "--lang", "Japanese", "--report-startup"]);

        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal(60, options.Frames);
        Assert.Null(options.Seconds);
        Assert.Equal("out.png", options.ShotPath);
        Assert.Equal("taps.txt", options.TapsPath);
        Assert.Equal("Japanese", options.Language);
        Assert.True(options.ReportStartup);
        // Parsed on its own because frames and seconds are refused together.
        Assert.Equal(2.5, AutomationOptions.Parse(["--seconds", "2.5"]).Seconds);
        // Holds only because options compare by value: an empty command line equals the defaults.
        Assert.Equal(new AutomationOptions(), AutomationOptions.Parse([]));
    }

    /// <summary>
    /// The first string is the reason and the rest form the command line. In the third case a flag
    /// follows --shot, and it is not taken as the path.
    /// </summary>
    [Theory]
    [InlineData("unknown flag '--fast'", "--fast")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--shot needs a value", "--shot", "--frames", "3")]
    [InlineData("--frames takes a whole number above 0, not '0'", "--frames", "0")]
    [InlineData("--frames takes a whole number above 0, not '1.5'", "--frames", "1.5")]
    [InlineData("--seconds takes a number of seconds above 0, not 'soon'", "--seconds", "soon")]
    [InlineData("give --frames or --seconds, not both", "--frames", "3", "--seconds", "1")]
    public void RejectsBadCommandLinesSayingWhy(string reason, params string[] args)
    {
        var error = Assert.Throws<CommandLineException>(() => AutomationOptions.Parse(args));

        Assert.StartsWith(reason, error.Message);
    }
}
