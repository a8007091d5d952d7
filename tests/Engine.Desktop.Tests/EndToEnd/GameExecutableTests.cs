using RizurMart.Engine.Desktop.Audio;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Scenes;

namespace RizurMart.Engine.Desktop.Tests.EndToEnd;

/// <summary>The shipping executable, as the README runs it.</summary>
public class GameExecutableTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void OpensItsWindowAndSavesAScreenshotOfTheMainScreenAfterSixtyFrames()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-game-");
        try
        {
            var shot = Path.Combine(dir.FullName, "out.png");
            var data = Path.Combine(dir.FullName, "data");

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--frames", "60", "--shot", shot, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            Assert.Equal((720, 1280), (picture.Width, picture.Height));
            // The boot screen has handed over to the main scene: the top bar and the bottom menu bar stand over
            // the field, whether or not the loading cover has finished fading.
            var topBar = picture.CountNotBackground(0, 0, 720, 60, WorldSceneBuilder.FieldColor);
            var bottomBar = picture.CountNotBackground(0, 1180, 720, 90, WorldSceneBuilder.FieldColor);
            Assert.True(topBar > 720 * 60 / 2, $"top bar: {topBar} pixels off the field colour");
            Assert.True(bottomBar > 720 * 90 * 9 / 10, $"bottom bar: {bottomBar} pixels off the field colour");
            Assert.True(Directory.Exists(Path.Combine(data, "documents")));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void WithoutASoundDeviceSaysSoundIsOffInOneLineAndPrintsNothingElse()
    {
        // No sound server: an empty runtime folder and no server address; no driver list chosen for OpenAL.
        var dir = Directory.CreateTempSubdirectory("rizurmart-nosound-");
        try
        {
            var environment = new Dictionary<string, string?>
            {
                ["ALSOFT_DRIVERS"] = null, ["PULSE_SERVER"] = null, ["PIPEWIRE_RUNTIME_DIR"] = null, ["XDG_RUNTIME_DIR"] = dir.FullName,
            };
            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--frames", "30", "--data-dir", Path.Combine(dir.FullName, "data")],
                Limit, environment: environment);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // A machine with a sound card plays sound, and there is nothing to see here.
            if (AudioDevice.Found(name => environment.TryGetValue(name, out var value) ? value : Environment.GetEnvironmentVariable(name), "/dev"))
                return;
            Assert.Equal("", run.Errors);
            Assert.Equal(["sound is off: no audio device found"], run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData("unknown flag '--fullscreen'", "--fullscreen")]
    [InlineData("--lang takes one of Korean, English, Japanese, not 'Klingon'", "--lang", "Klingon")]
    [InlineData("--lang takes one of Korean, English, Japanese, not 'French'", "--lang", "French", "--frames", "1")]
    [InlineData("cannot read the tap script", "--taps", "/nonexistent/taps.txt")]
    public void RefusesABadCommandLineWithAClearReason(string reason, params string[] args)
    {
        var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", args, Limit);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Errors);
    }
}
