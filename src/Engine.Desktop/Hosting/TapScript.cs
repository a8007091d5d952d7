using System.Globalization;
using System.Numerics;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>
/// Taps to replay, keyed by engine frame number so a slow machine replays them at the same point of the
/// game. File format: one tap per line, "frame x y" (frame counted from 1, x and y in logical pixels from
/// the top-left); blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class TapScript
{
    private readonly List<(int Frame, Vector2 Position)> _taps;
    private int _next;

    // A stable sort: taps of one frame replay in the order the file lists them.
    private TapScript(List<(int Frame, Vector2 Position)> taps) => _taps = taps.OrderBy(t => t.Frame).ToList();

    /// <summary>An empty script.</summary>
    public static TapScript Empty => new([]);

    /// <summary>Every tap, in frame order.</summary>
    public IReadOnlyList<(int Frame, Vector2 Position)> Taps => _taps;

    /// <summary>Reads a script file; throws <see cref="CommandLineException"/> naming the bad line.</summary>
    public static TapScript Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CommandLineException($"cannot read the tap script {path}: {e.Message}");
        }
        return Parse(lines, path);
    }

    /// <summary>Reads script lines; <paramref name="source"/> names them in error messages.</summary>
    public static TapScript Parse(IEnumerable<string> lines, string source)
    {
        var taps = new List<(int, Vector2)>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                throw new CommandLineException($"{source}:{number}: expected 'frame x y' (frame from 1), got '{line}'");
            taps.Add((frame, new Vector2(x, y)));
        }
        return new TapScript(taps);
    }

    /// <summary>Calls <paramref name="tap"/> for every tap keyed to <paramref name="frame"/>; frames must come in rising order.</summary>
    public void ForFrame(int frame, Action<Vector2> tap)
    {
        while (_next < _taps.Count && _taps[_next].Frame <= frame)
        {
            tap(_taps[_next].Position);
            _next++;
        }
    }
}
