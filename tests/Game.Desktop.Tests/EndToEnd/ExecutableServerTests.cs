/*
 * Runs the built game as a child process on a temporary data folder and checks what it leaves
 * behind, and also feeds command lines straight to GameOptions.Parse. In the process tests a tap
 * script quits the game, so the exit code, save and database are read after the process has ended.
 * RunAndReadSave turns a run into the save's decrypted profile, Text reads one value from it, and
 * PostAsync speaks to a GameServer started inside the test. That server opens the same database
 * file as the game's own, so the two must take turns.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop;
using RizurMart.Online;
using RizurMart.Server;
using GameProgram = RizurMart.GameDesktop.Program;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable and its game server: without `--server` it starts one of its own on the data
/// folder's database, where a fresh folder is a new player whose start opens the barrier and, once an
/// account is made there for the install's game id, the next start takes that account over; a named server
/// is used instead, with the address rule applied to it.
/// </summary>
public class ExecutableServerTests
{
    /// <summary>
    /// Bounds one child process, not one test: the fresh-install test makes two runs and may use it
    /// twice.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    [Fact]
    public async Task AFreshInstallStartsAsANewPlayerAndItsNextStartTakesOverTheAccountMadeForIt()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-login-");
        try
        {
            // The subfolder does not exist yet, which is what makes the first run a fresh install.
            var data = Path.Combine(dir.FullName, "data");
            var database = Path.Combine(data, GameProgram.ServerDatabaseName);

            var first = RunAndReadSave(data);

            // The first run wrote this id. Signing up with the same id below is what lets the
            // second run find the account.
            string gameId = File.ReadAllText(Path.Combine(data, DataFolder.DocumentsFolderName, InstallGameId.fileName));
            // The version is stored when the barrier opens; the clock runs once a reply has given the server time.
            Assert.Equal("1", Text(first, GameData.currentVersionKey));
            // Numbers are saved as strings. A missing key reads as "" and fails in long.Parse,
            // before the assertion.
            Assert.True(long.Parse(Text(first, GameData.gameEndTimestampKey), CultureInfo.InvariantCulture) > 0, first.ToJsonString());
            Assert.True(long.Parse(Text(first, GameData.playTimeKey), CultureInfo.InvariantCulture) > 0, first.ToJsonString());
            Assert.Equal(gameId, Text(first, GameData.gameIdKey));
            // Passes for an empty value and for an absent key alike, since Text answers "" for
            // both.
            Assert.Equal("", Text(first, GameData.userIdentifierKey));

            string userId;
            // The block's end disposes the server, so it has let go of the database before the
            // second run starts its own on it.
            await using (var server = await GameServer.StartAsync(database))
            {
                using var http = new HttpClient { BaseAddress = new Uri(server.BaseAddress) };
                // Asked before the sign-up, this shows that the first run created no account for
                // the id.
                Assert.Equal("notExist", await PostAsync(http, "gameIDCheck", WebKeys._result,
                    ("gameID", gameId), ("platform", "google")));
                // The null member asks for the whole reply, because both the status and the user
                // id are read from it.
                var signUp = await PostAsync(http, "signUp", null,
                    ("gameID", gameId), ("gameName", "testGameName"), ("platform", "google"), ("userName", "Shop1"));
                Assert.Equal("complete", ServerReply.Parse(signUp).Text(WebKeys._status));
                userId = ServerReply.Parse(signUp).Text(WebKeys._userID);
            }

            var second = RunAndReadSave(data);

            Assert.Equal(userId, Text(second, GameData.userIdentifierKey));
            Assert.Equal("Shop1", Text(second, GameData.userNameKey));
            Assert.Equal(gameId, Text(second, GameData.gameIdKey));
            // Strictly more play time than after the first run shows that the save was continued,
            // not started over.
            Assert.True(long.Parse(Text(second, GameData.playTimeKey), CultureInfo.InvariantCulture) > long.Parse(Text(first, GameData.playTimeKey), CultureInfo.InvariantCulture),
                second.ToJsonString());
            await using (var server = await GameServer.StartAsync(database))
            {
                // A sign-up records no version; only a completed login of this account does.
                var account = await server.Store.FindAccountAsync(userId);
                Assert.NotNull(account);
                Assert.Equal("1", account.Version);
                Assert.Equal(gameId, account.GameId);
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void ANamedServerIsUsedAndNoServerOfItsOwnIsStarted()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-named-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");

            var taps = Path.Combine(dir.FullName, "taps.txt");
            // Waits for the main scene, not for the barrier as RunAndReadSave does, because this
            // test needs no login.
            File.WriteAllLines(taps, ["wait main", "+30 quit"]);
            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--server", "http://127.0.0.1:9", "--taps", taps, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // A server of the game's own would have made this file. The exit code is checked
            // first, so an early crash cannot pass as a missing file.
            Assert.False(File.Exists(Path.Combine(data, GameProgram.ServerDatabaseName)));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void ItsOwnServerOpensNoAddressTheEnvironmentNames()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-own-address-");
        try
        {
            // Port 0 lets the system pick an unused port. The listener is stopped once the number
            // is known, so that the probe below finds the port open only if something else opens
            // it.
            var free = new TcpListener(IPAddress.Loopback, 0);
            free.Start();
            int port = ((IPEndPoint)free.LocalEndpoint).Port;
            free.Stop();
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The main scene is built once the server answers, so by then every address it was given is open.
            File.WriteAllLines(taps, ["wait main", "+600 quit"]);
            // Null means the probe never ran, false that the connection failed, true that
            // something accepted it.
            bool? answered = null;
            // In .NET configuration a double underscore in a variable name stands for a colon, so
            // this sets Kestrel:Endpoints:Other:Url, an extra endpoint for a host that reads it.
            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--taps", taps, "--data-dir", Path.Combine(dir.FullName, "data")], Limit,
                environment: new Dictionary<string, string?> { ["Kestrel__Endpoints__Other__Url"] = $"http://127.0.0.1:{port}" },
                onOutput: line =>
                {
                    // The probe must happen while the game is alive, so it hangs on this output
                    // line; the 600 frames before quit, about ten seconds at 60 a second, leave
                    // time for it.
                    if (!line.StartsWith("tap-script: wait main", StringComparison.Ordinal)) return;
                    using var probe = new TcpClient();
                    try
                    {
                        probe.Connect(IPAddress.Loopback, port);
                        answered = true;
                    }
                    catch (SocketException)
                    {
                        answered = false;
                    }
                });

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            // A probe that never ran counts as answered, so the test fails instead of passing
            // unchecked.
            Assert.False(answered ?? true, $"the game's server answered on port {port}, which only the environment named");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData("http://127.0.0.1:5000", "http://127.0.0.1:5000/")]
    [InlineData("https://game.example/api", "https://game.example/api/")]
    [InlineData(null, null)]
    public void TheServerFlagTakesAnAddressEndingWithASlash(string? given, string? expected)
    {
        // Null leaves the flag out altogether, and the parsed Server is then null too.
        string[] args = given == null ? ["--frames", "1"] : ["--server", given, "--frames", "1"];

        var options = GameOptions.Parse(args);

        Assert.Equal(expected, options.Server);
        Assert.Equal(1, options.Automation.Frames);
    }

    /// <summary>
    /// The cases are plain http to a host other than loopback, a scheme that is neither http nor
    /// https, and another flag standing where the address belongs.
    /// </summary>
    [Theory]
    [InlineData("http://game.example/")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("--frames")]
    public void TheServerFlagRefusesPlainHttpToAnotherMachineAndAMissingAddress(string given) =>
        Assert.Throws<CommandLineException>(() => GameOptions.Parse(["--server", given, "--frames", "1"]));

    /// <summary>
    /// The first flag is unknown and the other two lack their value; each failure must still list
    /// the usage.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--lang")]
    [InlineData("--server")]
    public void ABadCommandLineNamesEveryFlagTheGameTakes(string flag)
    {
        var error = Assert.Throws<CommandLineException>(() => GameOptions.Parse([flag]));

        // A new flag is covered only once its usage text is added here.
        foreach (var each in new[] { "--server URL", "--seed N", "--server-time UTC", "--dev SWITCHES", "--data-dir DIR", "--frames N", "--seconds S", "--shot FILE.png", "--taps FILE", "--lang NAME", "--report-startup" })
            Assert.Contains(each, error.Message);
    }

    [Fact]
    public void TheTestFlagsFixTheSeedTheServersClockAndTheDeveloperSwitches()
    {
        // The switches are one argument split at commas. The space after the first comma must be
        // tolerated, and a bare tutorialSkip means true.
        var options = GameOptions.Parse(["--seed", "-7", "--server-time", "2027-01-05T02:00:00+09:00", "--dev", "tutorialSkip, currentQuest=12,TestGameName=run,SetGoldAmount=5000000000", "--frames", "3"]);

        Assert.Equal(-7, options.Seed);
        // 02:00 at nine hours ahead of UTC is 17:00 UTC on the day before.
        Assert.Equal(new DateTimeOffset(2027, 1, 4, 17, 0, 0, TimeSpan.Zero), options.ServerTime);
        Assert.Equal(3, options.Automation.Frames);
        var switches = new RizurMart.Core.GameControl();
        // Parsing only prepares the switches; they take effect when Apply is called on a
        // GameControl.
        options.Developer.Apply!(switches);
        Assert.True(switches._isDevMode);
        Assert.True(switches.tutorialSkip);
        Assert.Equal(12, switches.currentQuest);
        Assert.Equal("run", switches.TestGameName);
        // Five billion exceeds the int maximum of 2,147,483,647, so the amount has to be parsed as
        // a long.
        Assert.Equal(5_000_000_000L, switches.SetGoldAmount);
        // Without --dev there is no delegate, so a caller must check Apply for null.
        Assert.Null(GameOptions.Parse(["--frames", "1"]).Developer.Apply);
    }

    /// <summary>
    /// A bare name is refused for a number switch though it is accepted for a true-or-false one.
    /// The last case shows that names match whole: current is only the beginning of currentQuest.
    /// </summary>
    [Theory]
    [InlineData("--seed", "many", "--seed takes a whole number")]
    [InlineData("--server-time", "noon", "--server-time takes a UTC time")]
    [InlineData("--dev", "flyToTheMoon", "no developer switch 'flyToTheMoon'")]
    [InlineData("--dev", "currentQuest", "'currentQuest' needs a whole number")]
    [InlineData("--dev", "SetGoldAmount=lots", "'SetGoldAmount=lots' needs a whole number")]
    [InlineData("--dev", "tutorialSkip=maybe", "'tutorialSkip=maybe' needs true or false")]
    [InlineData("--dev", "current", "no developer switch 'current'")]
    public void ATestFlagWithABadValueSaysWhatItTakes(string flag, string value, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => GameOptions.Parse([flag, value]));

        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// Runs the game on the data folder until it is ready to play and two seconds of play more, and reads the profile of
    /// the save it wrote on quit.
    /// </summary>
    private static JsonObject RunAndReadSave(string data)
    {
        // Written beside the data folder, not in it, so the first run still meets a fresh one; a
        // later run overwrites it.
        var taps = Path.Combine(Path.GetDirectoryName(data)!, "taps.txt");
        File.WriteAllLines(taps, ["wait barrier", "+120 quit"]);
        var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--taps", taps, "--data-dir", data, "--lang", "English"], Limit);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

        string encrypted = File.ReadAllText(Path.Combine(data, DataFolder.DocumentsFolderName, SaveData.saveDataFileName + ".txt"));
        string text = AES.Decrypt(encrypted, AES.aesKey);
        // Checked before parsing, so a failed decryption is reported here and not as broken JSON.
        Assert.NotEqual(AES._error, text);
        // The cast gives null when the section is absent or not an object, which the next
        // assertion catches.
        var profile = JsonNode.Parse(text)?[GameData.category] as JsonObject;
        Assert.NotNull(profile);
        return profile;
    }

    /// <summary>
    /// GetValue throws if the value is a JSON number, so this suits only keys saved as strings.
    /// </summary>
    private static string Text(JsonObject profile, string key) => profile[key]?.GetValue<string>() ?? "";

    /// <summary>Posts a form and answers the reply body, or the member <paramref name="member"/> of it when given.</summary>
    private static async Task<string> PostAsync(HttpClient http, string pathWord, string? member, params (string Name, string Value)[] fields)
    {
        // The path word has no leading slash and resolves against BaseAddress. The HTTP status is
        // not examined; callers judge by the body.
        using var reply = await http.PostAsync(pathWord, new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value))));
        string body = await reply.Content.ReadAsStringAsync();
        return member == null ? body : ServerReply.Parse(body).Text(member);
    }
}
