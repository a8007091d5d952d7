using RizurMart.Core;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Platform;
using RizurMart.Online;
using RizurMart.Scenes;
using RizurMart.Server;

namespace RizurMart.GameDesktop;

/// <summary>The game's entry point: reads the flags, starts the game server if none is named, opens the window.</summary>
public static class Program
{
    /// <summary>The window title.</summary>
    public const string WindowTitle = "Rizur's Mart";

    /// <summary>The data folder's name under the user's data home.</summary>
    public const string DataFolderName = "RizurMart";

    /// <summary>The local server's database, in the data folder beside the preferences.</summary>
    public const string ServerDatabaseName = "server.db";

    /// <summary>The exit code of a run that stopped on a damaged or missing file of the game.</summary>
    public const int DamagedFilesExitCode = 3;

    /// <summary>The exit code of a start refused because another game runs on the same data folder.</summary>
    public const int AlreadyRunningExitCode = 4;

    /// <summary>
    /// Runs the game; 0 on a normal quit, 2 for a command line it cannot run with, 3 when a file the game
    /// ships with is damaged or missing (named on the error output and in the data folder's error log), 4 when
    /// another game is running on the same data folder, 5 when a wait of the tap script ran out of time.
    /// </summary>
    public static int Main(string[] args)
    {
        NativeHeap.ReturnLargeBlocksAtOnce();
        GameOptions options;
        TapScript taps;
        var settings = new HostSettings { Title = WindowTitle, DataFolderName = DataFolderName };
        var resources = new FolderTextResources(Path.Combine(settings.AssetsFolder, "resources"));
        try
        {
            options = GameOptions.Parse(args);
            if (options.Automation.Language is { } language)
            {
                // Only the languages whose texts ship: any other would show every label empty.
                var offered = TextParser.shippedLocals(resources)
                    .Select(local => local.ToString()).ToList();
                if (!offered.Contains(language))
                    throw new CommandLineException($"--lang takes one of {string.Join(", ", offered)}, not '{language}'");
            }
            taps = options.Automation.TapsPath is { } path ? TapScript.Load(path) : TapScript.Empty;
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"RizurMart: {e.Message}");
            return 2;
        }

        // From here on an end signal ends the run as closing the window does, however far the start has come.
        using var signals = new EndSignals();
        var data = new DataFolder(options.Automation.DataDir, settings.DataFolderName);
        using var hold = DataFolderLock.TryTake(data.Root);
        if (hold == null)
        {
            Console.Error.WriteLine($"RizurMart: the game is already running on this data folder ({data.Root})");
            return AlreadyRunningExitCode;
        }
        // The local server starts on a pool thread while the window opens: opening its database and building
        // the web host take longer than the window, and only the main scene's login needs its address (the
        // scene, built on a worker thread meanwhile, is given it at the end of its build). It logs on its own
        // thread, so it has a log of its own.
        var serverStart = options.Server == null
            ? Task.Run(() => LocalServer.StartAsync(Path.Combine(data.Root, ServerDatabaseName),
                new ErrorLog(data.ErrorLogFile, Console.Error),
                options.ServerTime is { } time ? new GameServerOptions { Time = new StartedClock(time) } : null))
            : null;
        // The tables and texts are read on pool threads while the window opens, too: the main controller's
        // creation, right after the main scene is built, would otherwise read them with the frame waiting.
        var preload = DataPreload.Start(resources);
        try
        {
            using var http = new HttpWebClient();
            DesktopHost host;
            try
            {
                var boot = BootSceneBuilder.SettingOf(typeof(Program).Assembly);
                host = new DesktopHost(settings with { Options = options.Automation, Taps = taps, FirstSheets = BootSceneBuilder.SheetsOf(boot) },
                scene =>
                {
                    BootSceneBuilder.Build(scene, boot, main =>
                    {
                        // Built on a worker thread while the local server may still be starting: its address is
                        // set once the server is up, after the build, for nothing asks for it before the login.
                        MainSceneBuilder.Build(main, new StartupSettings
                        {
                            ServerAddress = options.Server ?? "",
                            WebClient = http,
                            GameServices = new DesktopGameServices(),
                            Device = new DesktopDevice(),
                            SocialNetwork = new DesktopSocialNetwork(),
                            RandomSeed = options.Seed,
                            DeveloperSwitches = options.Developer.Apply,
                            Preload = preload,
                        }, options.Automation.Language);
                        if (serverStart != null)
                        {
                            var local = serverStart.GetAwaiter().GetResult();
                            main.FindObjectOfType<WebAccess>(includeInactive: true)!.Adress = local.Server.BaseAddress;
                            // The first answer through the server's web host and this client's connection pays for
                            // compiling both and for opening the connection; the server's time, asked for on a pool
                            // thread while the main scene is created, takes that off the login and so off the start-up
                            // barrier. It changes nothing. (Asked for while the window opens, it slows the boot screen.)
                            _ = Task.Run(() => http.SendAsync(new WebClientRequest(local.Server.BaseAddress + MainController.GetTimeStampUrl, null),
                                CancellationToken.None));
                            if (local.Renewed) main.CreateObject(nameof(RenewedRecordsNotice)).AddComponent<RenewedRecordsNotice>();
                        }
                        if (options.Automation.ReportStartup) main.CreateObject(nameof(StartupReport)).AddComponent<StartupReport>();
                    });
                    // The game scene is built on a worker thread while the window opens and the boot screen shows.
                    GameScenes.BuildAhead(scene, GameScenes.MainScene);
                });
            }
            catch (Exception e) when (e is InvalidDataException or FileNotFoundException or DirectoryNotFoundException)
            {
                // A font or a sprite sheet: no message box can be drawn without them.
                new ErrorLog(data.ErrorLogFile, Console.Error).Report(e, e);
                return Damaged(e.Message);
            }
            using (host)
            {
                if (!signals.Attach(host)) return 0;
                host.Run();
            }
            if (host.DamagedAsset is { } picture) return Damaged(picture.Message);
            if (host.ExpiredWait is { } wait) return Expired(wait);
            if (MainController.damagedData is { } damaged) return Damaged(damaged.Message);
        }
        finally
        {
            if (serverStart != null) serverStart.GetAwaiter().GetResult().Server.StopAsync().GetAwaiter().GetResult();
        }
        return 0;
    }

    private static int Expired(string wait)
    {
        Console.Error.WriteLine($"RizurMart: the tap script gave up: {wait}");
        return TapScript.WaitExpiredExitCode;
    }

    private static int Damaged(string fault)
    {
        Console.Error.WriteLine($"RizurMart: the game's files are damaged; reinstall the game. {fault}");
        return DamagedFilesExitCode;
    }
}
