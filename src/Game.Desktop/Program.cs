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
    /// <summary>The local server's database, in the data folder beside the preferences.</summary>
    public const string ServerDatabaseName = "server.db";

    /// <summary>Runs the game; 0 on a normal quit, 2 for a command line it cannot run with.</summary>
    public static int Main(string[] args)
    {
        GameOptions options;
        TapScript taps;
        var settings = new HostSettings();
        try
        {
            options = GameOptions.Parse(args);
            if (options.Automation.Language is { } language)
            {
                // Only the languages whose texts ship: any other would show every label empty.
                var offered = TextParser.shippedLocals(new FolderTextResources(Path.Combine(settings.AssetsFolder, "resources")))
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

        // The local server starts on a pool thread while the window opens: opening its database and building
        // the web host take longer than the window, and only the main scene, built after the boot screen's
        // first drawn frame, needs its address.
        var data = new DataFolder(options.Automation.DataDir);
        var serverStart = options.Server == null
            ? Task.Run(() => GameServer.StartAsync(Path.Combine(data.Root, ServerDatabaseName)))
            : null;
        try
        {
            using var http = new HttpWebClient();
            using var host = new DesktopHost(settings with { Options = options.Automation, Taps = taps },
                scene => BootSceneBuilder.Build(scene, BootSceneBuilder.SettingOf(typeof(Program).Assembly),
                    main =>
                    {
                        MainScene.Build(main, options.Server ?? serverStart!.GetAwaiter().GetResult().BaseAddress,
                            http, options.Automation.Language);
                        if (options.Automation.ReportStartup) main.CreateObject(nameof(StartupReport)).AddComponent<StartupReport>();
                    }));
            host.Run();
        }
        finally
        {
            if (serverStart != null) serverStart.GetAwaiter().GetResult().StopAsync().GetAwaiter().GetResult();
        }
        return 0;
    }
}
