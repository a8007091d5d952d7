using System.Globalization;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>
/// The automation flags every desktop host understands, so tests and fault reports can run a build
/// the same way each time: where data lives, when to quit, a screenshot at exit, taps to replay and the
/// starting language.
/// </summary>
public sealed record AutomationOptions
{
    /// <summary>The flags and what they take.</summary>
    public const string Flags =
        "--data-dir DIR, --frames N | --seconds S, --shot FILE.png, --taps FILE, --lang NAME, --report-startup";

    /// <summary>The usage text of a host with these flags only.</summary>
    public const string Usage = "flags: " + Flags;

    /// <summary>Folder for the preferences file and the documents folder; null = the default data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Quit after this many engine frames; null = run until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Quit after this many seconds of real time; null = run until closed.</summary>
    public double? Seconds { get; init; }

    /// <summary>PNG file to write the logical screen to at exit.</summary>
    public string? ShotPath { get; init; }

    /// <summary>Tap script to replay (see <see cref="TapScript"/>).</summary>
    public string? TapsPath { get; init; }

    /// <summary>Starting language name, as the game's language list spells it.</summary>
    public string? Language { get; init; }

    /// <summary>Print the time from process start to the first drawn frame, and resident memory.</summary>
    public bool ReportStartup { get; init; }

    /// <summary>
    /// Reads the flags; throws <see cref="CommandLineException"/> with a clear reason for anything else, ending
    /// with <paramref name="usage"/> (a host with flags of its own names them all there).
    /// </summary>
    public static AutomationOptions Parse(IReadOnlyList<string> args, string usage = Usage)
    {
        var options = new AutomationOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            options = flag switch
            {
                "--data-dir" => options with { DataDir = Value(args, ref i, usage) },
                "--frames" => options with { Frames = PositiveInt(flag, Value(args, ref i, usage)) },
                "--seconds" => options with { Seconds = PositiveSeconds(flag, Value(args, ref i, usage)) },
                "--shot" => options with { ShotPath = Value(args, ref i, usage) },
                "--taps" => options with { TapsPath = Value(args, ref i, usage) },
                "--lang" => options with { Language = Value(args, ref i, usage) },
                "--report-startup" => options with { ReportStartup = true },
                _ => throw new CommandLineException($"unknown flag '{flag}'; {usage}"),
            };
        }

        if (options.Frames != null && options.Seconds != null)
            throw new CommandLineException("give --frames or --seconds, not both");
        return options;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string usage)
    {
        var flag = args[i];
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{flag} needs a value; {usage}");
        i++;
        return args[i];
    }

    private static int PositiveInt(string flag, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new CommandLineException($"{flag} takes a whole number above 0, not '{text}'");

    private static double PositiveSeconds(string flag, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && double.IsFinite(s)
            ? s
            : throw new CommandLineException($"{flag} takes a number of seconds above 0, not '{text}'");
}
