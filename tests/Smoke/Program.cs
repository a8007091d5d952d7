using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Scenes;
using RizurMart.Smoke;

// The smoke host: the desktop host with one of the smoke scenes and the same automation flags as the game.
try
{
    var (build, flags) = SmokeScenes.Pick(args);
    var options = AutomationOptions.Parse(flags);
    var taps = options.TapsPath is { } path ? TapScript.Load(path) : TapScript.Empty;
    var settings = new HostSettings
    {
        Options = options,
        Taps = taps,
        Title = "Rizur's Mart smoke test",
        DataFolderName = "RizurMart",
        SpritesFolder = Path.Combine(AppContext.BaseDirectory, "smoke-sprites"),
    };
    // The game's states a scripted run may wait for, as the game's own start registers them.
    WaitableStates.Register();
    using var host = new DesktopHost(settings, build);
    host.Run();
    if (host.ExpiredWait is not { } wait) return 0;
    Console.Error.WriteLine($"RizurMart.Smoke: the tap script gave up: {wait}");
    return TapScript.WaitExpiredExitCode;
}
catch (CommandLineException e)
{
    Console.Error.WriteLine($"RizurMart.Smoke: {e.Message}");
    return 2;
}
