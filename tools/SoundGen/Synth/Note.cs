namespace RizurMart.SoundGen.Synth;

/// <summary>Note names ("C5", "F#4", "Bb3") to frequencies, equal temperament with A4 = 440 Hz.</summary>
public static class Note
{
    private static readonly Dictionary<char, int> Steps = new() { ['C'] = -9, ['D'] = -7, ['E'] = -5, ['F'] = -4, ['G'] = -2, ['A'] = 0, ['B'] = 2 };

    /// <summary>The semitone number of a note, counted from A4.</summary>
    public static int Semitone(string name)
    {
        int s = Steps[name[0]], i = 1;
        if (name[i] == '#') { s++; i++; }
        else if (name[i] == 'b') { s--; i++; }
        int octave = int.Parse(name[i..], System.Globalization.CultureInfo.InvariantCulture);
        return s + (octave - 4) * 12;
    }

    /// <summary>The frequency of a note name.</summary>
    public static double Hz(string name) => FromSemitone(Semitone(name));

    /// <summary>The frequency of a semitone counted from A4.</summary>
    public static double FromSemitone(int semitone) => 440 * Math.Pow(2, semitone / 12.0);
}
