using System.Globalization;
using System.Numerics;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>
/// Taps to replay, keyed by engine frame number so a slow machine replays them at the same point of the
/// game. File format: one tap per line, "frame x y" (frame counted from 1, x and y in logical pixels from
/// the top-left), or "frame x y hold" for a finger pressed at that frame and lifted <c>hold</c> frames later;
/// blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class TapScript
{
    private readonly List<(int Frame, Vector2 Position)> _taps;
    // Holds as two events each: the press at its frame, the release at the frame it ends.
    private readonly List<(int Frame, Vector2 Position, bool Down)> _holds;
    private int _next;
    private int _nextHold;

    // A stable sort: taps of one frame replay in the order the file lists them.
    private TapScript(List<(int Frame, Vector2 Position)> taps, List<(int Frame, Vector2 Position, bool Down)> holds)
    {
        _taps = taps.OrderBy(t => t.Frame).ToList();
        _holds = holds.OrderBy(h => h.Frame).ToList();
    }

    /// <summary>An empty script.</summary>
    public static TapScript Empty => new([], []);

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
        var holds = new List<(int, Vector2, bool)>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            var hold = 0;
            if (parts.Length is not (3 or 4)
                || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
                || (parts.Length == 4 && (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out hold) || hold < 1)))
                throw new CommandLineException($"{source}:{number}: expected 'frame x y' or 'frame x y hold' (frame from 1, hold from 1), got '{line}'");
            if (parts.Length == 3)
                taps.Add((frame, new Vector2(x, y)));
            else
            {
                holds.Add((frame, new Vector2(x, y), true));
                holds.Add((frame + hold, new Vector2(x, y), false));
            }
        }
        return new TapScript(taps, holds);
    }

    /// <summary>
    /// Calls <paramref name="press"/> for every hold that starts at <paramref name="frame"/> and
    /// <paramref name="release"/> for every one that ends there; frames must come in rising order.
    /// </summary>
    public void HoldsForFrame(int frame, Action<Vector2> press, Action<Vector2> release)
    {
        while (_nextHold < _holds.Count && _holds[_nextHold].Frame <= frame)
        {
            var (_, position, down) = _holds[_nextHold];
            (down ? press : release)(position);
            _nextHold++;
        }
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
