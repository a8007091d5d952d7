using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Online;

namespace RizurMart.GameDesktop;

/// <summary>The executable's command line: the game's own flags, then the host's automation flags.</summary>
public sealed record GameOptions
{
    /// <summary>Every flag the executable takes, for the usage text of a bad command line.</summary>
    public const string Usage = "flags: --server URL, " + AutomationOptions.Flags;

    /// <summary>The game server's base address; null = start the local server on this machine.</summary>
    public string? Server { get; init; }

    /// <summary>The host's flags (data folder, frames, screenshot, taps, language).</summary>
    public AutomationOptions Automation { get; init; } = new();

    /// <summary>Reads the flags; throws <see cref="CommandLineException"/> with a clear reason for anything else.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        string? server = null;
        var rest = new List<string>(args.Count);
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] != "--server")
            {
                rest.Add(args[i]);
                continue;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"--server needs a URL; {Usage}");
            try
            {
                server = ServerAddress.Normalize(args[++i]);
            }
            catch (ArgumentException e)
            {
                throw new CommandLineException(e.Message);
            }
        }
        return new GameOptions { Server = server, Automation = AutomationOptions.Parse(rest, Usage) };
    }
}
