using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using RizurMart.Engine.Desktop.Input;

namespace RizurMart.Engine.Desktop.Hosting;

/// <summary>
/// Taps to replay, step by step, so a run waits for the game rather than guessing how many frames a busy
/// machine needs. One step per line; blank lines and lines starting with '#' are skipped:
/// <list type="bullet">
/// <item>"frame x y" taps at that engine frame (from 1; x and y in logical pixels from the top-left), "frame x y hold"
/// presses there and lifts the finger <c>hold</c> frames later; absolute frames stand only before the first wait;</item>
/// <item>"+n x y" and "+n x y hold" do the same n frames (from 1) after the frame on which the last wait ended
/// (before any wait: after the start);</item>
/// <item>"wait NAME" or "wait NAME SECONDS" holds every later step until the state NAME of <see cref="NamedStates"/>
/// holds, for at most SECONDS of real time (<see cref="DefaultWaitSeconds"/> when left out); past that the run ends
/// and <see cref="ExpiredWait"/> says which wait; "wait !NAME" holds them until NAME no longer holds, so a step that
/// ends a state (a talk skipped, the hand tapped) is seen through before the next wait asks for that state again; a
/// wait right after another step is first asked on the frame after that step's, once its tap has reached the game;</item>
/// <item>"frame text WORDS" types WORDS (the rest of the line) into the focused text field at that frame, as the
/// keyboard hands over committed text, and "frame key Enter" presses Enter there (it submits the field);
/// "frame key Escape" is the back key; both also with "+n";</item>
/// <item>"shot FILE.png" writes the logical screen of the frame it is reached on, once drawn, and "frame shot FILE.png"
/// or "+n shot FILE.png" that of its frame;</item>
/// <item>"frame quit" and "+n quit" end the run at that frame.</item>
/// </list>
/// Steps run in the order the file lists them: a step waits for its frame, and one whose frame has passed runs on
/// the frame the step before it ran. Each wait and each shot reports one line to the target (<see cref="ReportPrefix"/>,
/// the step, "frame=F" and how it went).
/// </summary>
public sealed class TapScript
{
    /// <summary>How long a wait without its own limit waits: long enough for a start-up on a busy machine.</summary>
    public const double DefaultWaitSeconds = 120;

    /// <summary>The exit code of a run that ended because a wait of its script ran out of time.</summary>
    public const int WaitExpiredExitCode = 5;

    /// <summary>The start of every line the script reports.</summary>
    public const string ReportPrefix = "tap-script:";

    private enum Kind { Tap, Hold, Wait, Quit, Text, Enter, Back, Shot }

    // Frame: the absolute frame before the first wait, else the frames after the last wait ended.
    private readonly record struct Step(Kind Kind, int Frame, Vector2 Position, int Hold, string State, double Seconds, string Where);

    private readonly List<Step> _steps;
    private readonly List<(int Frame, Vector2 Position)> _releases = new(4);
    private int _next;
    private int _base;
    private long _waitStarted;
    // The frame on which the last tap, key or shot step ran: a wait right after it is asked from the next frame on.
    private int _stepFrame = -1;

    private TapScript(List<Step> steps) => _steps = steps;

    /// <summary>An empty script.</summary>
    public static TapScript Empty => new([]);

    /// <summary>A quit step has been reached: the run is over.</summary>
    public bool QuitReached { get; private set; }

    /// <summary>Why the run ended early: the wait that ran out of time, with its line; null while none has.</summary>
    public string? ExpiredWait { get; private set; }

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
        var steps = new List<Step>();
        var waited = false;
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            var where = $"{source}:{number}";
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts[0] == "wait")
            {
                var seconds = DefaultWaitSeconds;
                if (parts.Length is not (2 or 3)
                    || (parts.Length == 3 && (!double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds)
                                              || !(seconds > 0) || !double.IsFinite(seconds))))
                    throw new CommandLineException($"{where}: expected 'wait NAME' or 'wait NAME SECONDS' (seconds above 0), got '{line}'");
                steps.Add(new Step(Kind.Wait, 0, default, 0, parts[1], seconds, where));
                waited = true;
                continue;
            }
            if (parts[0] == "shot" || (parts.Length >= 2 && parts[1] == "shot"))
            {
                steps.Add(ShotStep(parts, line, where, waited));
                continue;
            }
            steps.Add(parts.Length >= 2 && parts[1] is "text" or "key" ? KeyboardStep(parts, line, where, waited) : FrameStep(parts, line, where, waited));
        }
        return new TapScript(steps);
    }

    private static Step ShotStep(string[] parts, string line, string where, bool waited)
    {
        var framed = parts[0] != "shot";
        var relative = parts[0].StartsWith('+');
        var frame = 0;
        var frameOk = !framed || (int.TryParse(relative ? parts[0][1..] : parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out frame) && frame >= 1);
        // The file name is the rest of the line, so a folder with spaces works.
        var file = line[(line.IndexOf("shot", StringComparison.Ordinal) + 4)..].Trim();
        if (!frameOk || file.Length <= 4 || !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"{where}: expected 'shot FILE.png' or 'frame shot FILE.png' (or '+n' for the frame), got '{line}'");
        if (framed && waited && !relative)
            throw new CommandLineException($"{where}: after a wait a step counts its frames from the wait's end, as '+n', got '{line}'");
        return new Step(Kind.Shot, frame, default, 0, file, 0, where);
    }

    private static Step KeyboardStep(string[] parts, string line, string where, bool waited)
    {
        var relative = parts[0].StartsWith('+');
        var frameOk = int.TryParse(relative ? parts[0][1..] : parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) && frame >= 1;
        // The text is the rest of the line as written, inner spaces kept.
        var text = parts[1] == "text" ? line[(line.IndexOf(" text", StringComparison.Ordinal) + 5)..].Trim() : "";
        Kind? kind = parts[1] == "text" ? (text.Length > 0 ? Kind.Text : null)
            : parts.Length == 3 && parts[2] == "Enter" ? Kind.Enter
            : parts.Length == 3 && parts[2] == "Escape" ? Kind.Back : null;
        if (!frameOk || kind == null)
            throw new CommandLineException($"{where}: expected 'frame text WORDS', 'frame key Enter' or 'frame key Escape' (or '+n' for the frame), got '{line}'");
        if (waited && !relative)
            throw new CommandLineException($"{where}: after a wait a step counts its frames from the wait's end, as '+n', got '{line}'");
        return new Step(kind.Value, frame, default, 0, text, 0, where);
    }

    private static Step FrameStep(string[] parts, string line, string where, bool waited)
    {
        var relative = parts[0].StartsWith('+');
        var hold = 0;
        var quit = parts.Length == 2 && parts[1] == "quit";
        float x = 0, y = 0;
        if (!int.TryParse(relative ? parts[0][1..] : parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1
            || (!quit && (parts.Length is not (3 or 4)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out x)
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out y)
                || (parts.Length == 4 && (!int.TryParse(parts[3], NumberStyles.None, CultureInfo.InvariantCulture, out hold) || hold < 1)))))
            throw new CommandLineException(
                $"{where}: expected 'frame x y', 'frame x y hold', 'frame quit', the same with '+n' for the frame, or 'wait NAME [SECONDS]' (frames and hold from 1), got '{line}'");
        if (waited && !relative)
            throw new CommandLineException($"{where}: after a wait a step counts its frames from the wait's end, as '+n', got '{line}'");
        var kind = quit ? Kind.Quit : parts.Length == 4 ? Kind.Hold : Kind.Tap;
        return new Step(kind, frame, new Vector2(x, y), hold, "", 0, where);
    }

    /// <summary>
    /// Carries out the steps due before engine frame <paramref name="frame"/> runs on <paramref name="target"/>: lifts
    /// the holds that end there, and, unless a wait still holds them back, taps, presses (lifted later), types, takes
    /// shots and reaches quit steps. Frames must come in rising order; a step whose frame was skipped is carried out
    /// on the next frame seen.
    /// </summary>
    public void Advance(int frame, ITapTarget target)
    {
        for (var i = _releases.Count - 1; i >= 0; i--)
        {
            if (_releases[i].Frame > frame) continue;
            target.Release(_releases[i].Position);
            _releases.RemoveAt(i);
        }
        while (_next < _steps.Count && !QuitReached && ExpiredWait == null)
        {
            var step = _steps[_next];
            if (step.Kind == Kind.Wait)
            {
                // A tap reaches the game in the frame it is given to; asked now, the state would not show it yet.
                if (_stepFrame == frame) return;
                if (!Holds(step.State))
                {
                    if (_waitStarted == 0) _waitStarted = Stopwatch.GetTimestamp();
                    else if (Stopwatch.GetElapsedTime(_waitStarted).TotalSeconds >= step.Seconds)
                    {
                        ExpiredWait = Expired(step);
                        target.Report(string.Create(CultureInfo.InvariantCulture, $"{ReportPrefix} wait {step.State} frame={frame} expired"));
                    }
                    return;
                }
                // The state was seen after the frame before this one: that frame ends the wait.
                _base = frame - 1;
                _waitStarted = 0;
                _next++;
                target.Report(string.Create(CultureInfo.InvariantCulture, $"{ReportPrefix} wait {step.State} frame={_base} held"));
                continue;
            }
            if (_base + step.Frame > frame)
                return;
            switch (step.Kind)
            {
                case Kind.Tap:
                    target.Tap(step.Position);
                    break;
                case Kind.Hold:
                    target.Press(step.Position);
                    _releases.Add((frame + step.Hold, step.Position));
                    break;
                case Kind.Text:
                    target.Keyboard(new TextInputEvent(TextInputKind.Text, step.State));
                    break;
                case Kind.Enter:
                    target.Keyboard(new TextInputEvent(TextInputKind.Submit));
                    break;
                case Kind.Back:
                    target.Back();
                    break;
                case Kind.Shot:
                    target.Shot(step.State);
                    break;
                default:
                    QuitReached = true;
                    break;
            }
            _stepFrame = frame;
            _next++;
        }
    }

    // "!NAME" is the state's end.
    private static bool Holds(string state) => state.StartsWith('!') ? !NamedStates.Holds(state[1..]) : NamedStates.Holds(state);

    private static string Expired(Step wait) =>
        FormattableString.Invariant($"{wait.Where}: waited {wait.Seconds} s for '{wait.State}', which ")
        + (NamedStates.IsRegistered(wait.State.TrimStart('!')) ? "never held" : "no part of the game registers");
}
