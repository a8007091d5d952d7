using RizurMart.Engine.Desktop.Hosting;
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Audio;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.Scenes;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable, as the README runs it.</summary>
public class GameExecutableTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public void OpensItsWindowAndSavesAScreenshotOfTheMainScreen()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-game-");
        try
        {
            var shot = Path.Combine(dir.FullName, "out.png");
            var data = Path.Combine(dir.FullName, "data");
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait main", "+10 quit"]);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--taps", taps, "--shot", shot, "--data-dir", data], Limit);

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
        // No sound server: an empty runtime folder and no server address; no sound card: an empty device folder;
        // no driver list chosen for OpenAL.
        var dir = Directory.CreateTempSubdirectory("rizurmart-nosound-");
        try
        {
            var devices = Directory.CreateDirectory(Path.Combine(dir.FullName, "dev")).FullName;
            var environment = new Dictionary<string, string?>
            {
                ["ALSOFT_DRIVERS"] = null, ["PULSE_SERVER"] = null, ["PIPEWIRE_RUNTIME_DIR"] = null, ["XDG_RUNTIME_DIR"] = dir.FullName,
                [AudioDevice.DevicesVariable] = devices,
            };
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait main", "+10 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--taps", taps, "--data-dir", Path.Combine(dir.FullName, "data")],
                Limit, environment: environment);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Equal("", run.Errors);
            // Besides the tap script's own read-out of its wait.
            Assert.Equal(["sound is off: no audio device found"], run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(line => !line.StartsWith(TapScript.ReportPrefix, StringComparison.Ordinal)));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData(15)] // SIGTERM: log-out, shutdown
    [InlineData(2)] // SIGINT: Ctrl+C
    [InlineData(1)] // SIGHUP: the terminal closed
    public void ASignalToEndQuitsAsClosingTheWindowDoes(int signal)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-signal-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");

            // Nothing else ends the run: one the signal did not end is killed at the limit and fails. The profile is
            // filled once the login is through, so the signal comes once the barrier has opened and a moment more.
            using var ready = new ManualResetEventSlim();
            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--data-dir", data, "--lang", "English", "--report-startup"],
                Limit, onOutput: line => { if (line.StartsWith("barrier-ms", StringComparison.Ordinal)) ready.Set(); },
                whileRunning: game =>
                {
                    while (!ready.Wait(TimeSpan.FromMilliseconds(50)))
                        if (game.HasExited) return;
                    Thread.Sleep(TimeSpan.FromSeconds(2));
                    Libc.Send(game.Id, signal);
                });

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            string saved = File.ReadAllText(Path.Combine(data, DataFolder.DocumentsFolderName, SaveData.saveDataFileName + ".txt"));
            var profile = JsonNode.Parse(AES.Decrypt(saved, AES.aesKey))?[GameData.category] as JsonObject;
            Assert.True(profile is { Count: > 0 }, AES.Decrypt(saved, AES.aesKey));
            Assert.True(long.Parse(profile[GameData.playTimeKey]!.GetValue<string>(), CultureInfo.InvariantCulture) > 0, profile.ToJsonString());
            // The preference copy of the save reached the disk with it.
            var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(data, DataFolder.PreferencesFileName)))!;
            Assert.Equal(saved, prefs[SaveData.saveDataFileName]?.GetValue<string>());
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData("unknown flag '--fullscreen'", "--fullscreen")]
    [InlineData("--lang takes one of Korean, English, Japanese, ChineseSimplified, ChineseTraditional, French, Spanish, German, Thai, Indonesian, Arabic, Portuguese, Russian, not 'Klingon'", "--lang", "Klingon")]
    [InlineData("--lang takes one of Korean, English, Japanese, ChineseSimplified, ChineseTraditional, French, Spanish, German, Thai, Indonesian, Arabic, Portuguese, Russian, not 'french'", "--lang", "french", "--frames", "1")]
    [InlineData("cannot read the tap script", "--taps", "/nonexistent/taps.txt")]
    public void RefusesABadCommandLineWithAClearReason(string reason, params string[] args)
    {
        var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", args, Limit);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason, run.Errors);
    }
}

/// <summary>The shipping executable over an install with one damaged file.</summary>
public class DamagedInstallTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Theory]
    // asset folder, file, what is left of it, the fault named
    [InlineData("fonts", "NotoSansCJKjp-Regular.otf", "cut", "not a usable font")]
    [InlineData("sprites", "ui.json", "{ \"image\": ", "not a sprite atlas")]
    [InlineData("sprites", "ui.png", "cut", "not a readable picture")]
    [InlineData("resources", "JSON_items.txt", "not the encrypted table", "The resource JSON_items does not decrypt")]
    [InlineData("resources", "Strings_defaults.json", "{ \"yes\": ", "The resource Strings_defaults is not valid JSON")]
    public void ADamagedFileEndsTheRunWithItsNameAndTheDamagedFilesExitCode(string folder, string file, string left, string fault)
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-damaged-");
        try
        {
            var app = Path.Combine(dir.FullName, "app");
            var data = Path.Combine(dir.FullName, "data");
            var damaged = InstallWithOwnFolder(app, folder);
            var path = Path.Combine(damaged, file);
            if (left == "cut")
            {
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 8)]);
            }
            else
                File.WriteAllText(path, left);

            // A table or text file stops the start under the loading cover; a font or sheet before the window, a picture
            // when it is first drawn.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait damaged", "+1 quit"]);
            var run = ChildProcess.RunDll(Path.Combine(app, "RizurMart.Game.Desktop.dll"), ["--taps", taps, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == GameDesktop.Program.DamagedFilesExitCode, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            Assert.Contains("the game's files are damaged; reinstall the game", run.Errors);
            Assert.Contains(fault, run.Errors);
            Assert.Contains(fault, File.ReadAllText(Path.Combine(data, "error.log")));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    // The program and its libraries copied (the runtime takes the program's folder as it is, links resolved),
    // every asset folder linked but one, which is copied and returned.
    private static string InstallWithOwnFolder(string app, string ownFolder)
    {
        var from = AppContext.BaseDirectory;
        Directory.CreateDirectory(Path.Combine(app, "assets"));
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(app, Path.GetFileName(file)));
        foreach (var sub in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(from, sub);
            if (relative == "assets" || !relative.StartsWith("runtimes", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.Combine(app, relative));
            foreach (var file in Directory.GetFiles(sub))
                File.Copy(file, Path.Combine(app, relative, Path.GetFileName(file)));
        }
        foreach (var asset in Directory.GetDirectories(Path.Combine(from, "assets")))
        {
            var target = Path.Combine(app, "assets", Path.GetFileName(asset));
            if (Path.GetFileName(asset) != ownFolder)
            {
                Directory.CreateSymbolicLink(target, asset);
                continue;
            }
            Directory.CreateDirectory(target);
            foreach (var file in Directory.GetFiles(asset))
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        }
        return Path.Combine(app, "assets", ownFolder);
    }
}
