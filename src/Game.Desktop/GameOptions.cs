using System.Globalization;
using RizurMart.Engine.Desktop.Hosting;
using RizurMart.Online;

namespace RizurMart.GameDesktop;

/// <summary>
/// The executable's command line: the game's own flags, then the host's automation flags. Three of the game's
/// flags are for scripted test runs only: a fixed random seed, the local server's clock and developer switches.
/// </summary>
public sealed record GameOptions
{
    /// <summary>Every flag the executable takes, for the usage text of a bad command line.</summary>
    public const string Usage = "flags: --server URL, --seed N, --server-time UTC, --dev SWITCHES, " + AutomationOptions.Flags;

    /// <summary>The game server's base address; null = start the local server on this machine.</summary>
    public string? Server { get; init; }

    /// <summary>The seed of the game's random numbers at the main scene's start; null = a fresh one each run.</summary>
    public int? Seed { get; init; }

    /// <summary>The instant the local server's clock starts from (it then runs on); null = the real time.</summary>
    public DateTimeOffset? ServerTime { get; init; }

    /// <summary>Developer switches to turn on, with developer mode; empty in normal play.</summary>
    public DeveloperSwitchFlag Developer { get; init; } = DeveloperSwitchFlag.None;

    /// <summary>The host's flags (data folder, frames, screenshot, taps, language).</summary>
    public AutomationOptions Automation { get; init; } = new();

    /// <summary>Reads the flags; throws <see cref="CommandLineException"/> with a clear reason for anything else.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var options = new GameOptions();
        var rest = new List<string>(args.Count);
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            if (flag is not ("--server" or "--seed" or "--server-time" or "--dev"))
            {
                rest.Add(flag);
                continue;
            }
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new CommandLineException($"{flag} needs a value; {Usage}");
            var value = args[++i];
            options = flag switch
            {
                "--server" => options with { Server = Address(value) },
                "--seed" => options with
                {
                    Seed = int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
                        ? seed : throw new CommandLineException($"--seed takes a whole number, not '{value}'"),
                },
                "--server-time" => options with
                {
                    ServerTime = DateTimeOffset.TryParse(value, CultureInfo.InvariantCulture,
                        DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
                        ? time : throw new CommandLineException($"--server-time takes a UTC time such as 2027-01-05T02:00:00Z, not '{value}'"),
                },
                _ => options with { Developer = DeveloperSwitchFlag.Parse(value) },
            };
        }
        return options with { Automation = AutomationOptions.Parse(rest, Usage) };
    }

    private static string Address(string value)
    {
        try
        {
            return ServerAddress.Normalize(value);
        }
        catch (ArgumentException e)
        {
            throw new CommandLineException(e.Message);
        }
    }
}
