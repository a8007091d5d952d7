using RizurMart.Core;
using RizurMart.Engine.Desktop.Hosting;

namespace RizurMart.GameDesktop;

/// <summary>The game's entry point: reads the flags, opens the window and runs the main scene.</summary>
public static class Program
{
    /// <summary>Runs the game; 0 on a normal quit, 2 for a command line it cannot run with.</summary>
    public static int Main(string[] args)
    {
        AutomationOptions options;
        TapScript taps;
        try
        {
            options = AutomationOptions.Parse(args);
            if (options.Language is { } language && !Enum.TryParse<Local>(language, ignoreCase: false, out _))
                throw new CommandLineException($"--lang takes one of {string.Join(", ", Enum.GetNames<Local>())}, not '{language}'");
            taps = options.TapsPath is { } path ? TapScript.Load(path) : TapScript.Empty;
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"RizurMart: {e.Message}");
            return 2;
        }

        using var host = new DesktopHost(new HostSettings { Options = options, Taps = taps }, BootScreen.Build);
        host.Run();
        return 0;
    }
}
