/*
 * Turns the text of a Song into one looping clip. Render fixes the length of a step, lays down the
 * whole melody, then adds bass, harmony and drums bar by bar from that bar's chord. The parts
 * share the clip, which sums them, and one noise source seeded by the song's name. Positions are
 * counted in steps and multiplied by sec, the seconds per step, just before playing. Malformed
 * songs throw instead of rendering out of time. CheckSeam is separate, and the caller runs it on
 * the finished clip.
 */
using RizurMart.SoundGen.Synth;

namespace RizurMart.SoundGen.Music;

/// <summary>
/// Renders a <see cref="Song"/> into a loop of whole bars. Every voice is written into a wrapping clip, so a
/// note or drum ringing past the last bar sounds at the start of the loop and the seam has no click and
/// needs no fade.
/// </summary>
public static class Composer
{
    /// <summary>Sample rate of the music.</summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// The pattern strings are indexed from 0 to 15, so one shorter than this throws while
    /// rendering.
    /// </summary>
    private const int StepsPerBar = 16;

    /// <summary>Renders the loop.</summary>
    public static Clip Render(Song song)
    {
        // A step is a quarter of a beat, 15 / bpm seconds, or 330750 / bpm samples. At 105 bpm
        // that is 3150; at 100 it would be 3307.5, and the loop could not be cut exactly on a bar.
        if (SampleRate * 15 % song.Bpm != 0) throw new InvalidOperationException($"{song.Name}: {song.Bpm} bpm gives a fractional step");
        int step = SampleRate * 15 / song.Bpm;
        var clip = new Clip(SampleRate, song.Chords.Length * StepsPerBar * step, loop: true);
        var noise = new Noise(Noise.Seed(song.Name));
        double sec = (double)step / SampleRate;
        Melody(clip, song, sec, noise);
        for (int bar = 0; bar < song.Chords.Length; bar++)
        {
            var chord = Chord(song.Chords[bar]);
            double at = bar * StepsPerBar * sec;
            Bass(clip, song, chord, at, sec, noise);
            Harmony(clip, song, chord, at, sec, noise);
            Drums(clip, song, at, sec, noise);
        }
        // Must come after the last voice, as the summed parts can exceed 1. The default RMS limit
        // of 1 has no effect here, because the RMS cannot be above the peak.
        clip.Normalize(0.8);
        return clip;
    }

    private static void Melody(Clip clip, Song song, double sec, Noise noise)
    {
        var bars = song.Melody.Split('|', StringSplitOptions.TrimEntries);
        // Bars and chords are paired by index, so a missing or extra '|' would shift the tune
        // against its harmony.
        if (bars.Length != song.Chords.Length) throw new InvalidOperationException($"{song.Name}: {bars.Length} melody bars for {song.Chords.Length} chords");
        for (int bar = 0; bar < bars.Length; bar++)
        {
            int pos = 0;
            foreach (var token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split('/');
                int len = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                // A rest plays nothing but still moves pos on below.
                if (parts[0] != "r")
                {
                    // At 150 bpm a step is 0.1 s, so a note at step 8 of the second bar starts at
                    // (16 + 8) * 0.1 = 2.4 s.
                    double start = (bar * StepsPerBar + pos + SwingOf(song, pos)) * sec;
                    var v = new Voice(Note.Hz(parts[0]), Wave: song.Lead, Volume: 0.26)
                    {
                        Attack = 0.01, HalfLife = 0.6, Release = 0.04, Vibrato = (0.004, 5.5),
                        LowPass = song.Lead is Wave.Square or Wave.Pulse ? (3500, 2500) : (0, 0),
                    };
                    // Sounding for 95 percent of its length separates a note from a repeat of the
                    // same pitch.
                    Renderer.Play(clip, v, start, len * sec * 0.95, noise);
                }
                pos += len;
            }
            if (pos != StepsPerBar) throw new InvalidOperationException($"{song.Name}: melody bar {bar + 1} has {pos} steps");
        }
    }

    private static void Bass(Clip clip, Song song, int[] chord, double at, double sec, Noise noise)
    {
        var pattern = song.Bass;
        for (int s = 0; s < StepsPerBar; s++)
        {
            char c = pattern[s];
            // A '.' was already counted into the length of the note before it; one with no note to
            // hold stays silent.
            if (c is '.' or '-') continue;
            // Counts the dots after the note, so "R..." lasts 4 steps. The count stops at the
            // bar's end: no bass note is held over a chord change.
            int len = 1;
            while (s + len < StepsPerBar && pattern[s + len] == '.') len++;
            // Two octaves below the chord root: for Am, whose root is 0, R gives -24, 5 gives -17
            // and 8 gives -12.
            int semitone = chord[0] - 24 + c switch { '5' => 7, '8' => 12, _ => 0 };
            var v = new Voice(Note.FromSemitone(semitone), Wave: song.BassWave, Volume: 0.34)
            {
                Attack = 0.005, HalfLife = 0.35, Release = 0.03,
                LowPass = song.BassWave is Wave.Saw or Wave.Square ? (900, 500) : (0, 0),
            };
            Renderer.Play(clip, v, at + (s + SwingOf(song, s)) * sec, len * sec * 0.9, noise);
        }
    }

    private static void Harmony(Clip clip, Song song, int[] chord, double at, double sec, Noise noise)
    {
        if (song.Arpeggio)
        {
            for (int s = 0; s < StepsPerBar; s += 2)
            {
                // Eight notes cycle through the three tones, the second half an octave up: root,
                // third, fifth, root, then third, fifth, root, third. Each lasts 4 steps but the
                // next starts after 2, so neighbours overlap.
                int tone = chord[s / 2 % 3] + (s >= 8 ? 12 : 0);
                var v = new Voice(Note.FromSemitone(tone), Volume: 0.12) { Attack = 0.005, HalfLife = 0.25, Release = 0.05 };
                Renderer.Play(clip, v, at + s * sec, 4 * sec, noise);
            }
            return;
        }
        foreach (int tone in chord)
        {
            var v = new Voice(Note.FromSemitone(tone), Wave: Wave.Triangle, Volume: 0.06) { Attack = 0.08, Release = 0.1, Tremolo = (0.3, 4) };
            Renderer.Play(clip, v, at, StepsPerBar * sec, noise);
        }
    }

    private static void Drums(Clip clip, Song song, double at, double sec, Noise noise)
    {
        for (int s = 0; s < StepsPerBar; s++)
        {
            double t = at + (s + SwingOf(song, s)) * sec;
            if (song.Kick[s] != '.') Renderer.Play(clip, new Voice(150, 45, Volume: 0.7) { Attack = 0.001, HalfLife = 0.06, Release = 0.03 }, t, 0.2, noise);
            if (song.Snare[s] != '.')
            {
                // The snare is two layers at the same moment, filtered noise and a short falling
                // tone.
                Renderer.Play(clip, new Voice(100, Volume: 0.35) { NoiseShare = 1, LowPass = (6000, 2500), Attack = 0.001, HalfLife = 0.04, Release = 0.03 }, t, 0.16, noise);
                Renderer.Play(clip, new Voice(210, 160, Volume: 0.2) { Attack = 0.001, HalfLife = 0.03 }, t, 0.1, noise);
            }
            if (song.Hat[s] != '.')
                Renderer.Play(clip, new Voice(100, Volume: 0.1) { NoiseShare = 1, HighPass = 7000, Attack = 0.001, HalfLife = 0.012, Release = 0.01 }, t, 0.05, noise);
        }
    }

    /// <summary>Off-beat steps come a little late in a swung song.</summary>
    private static double SwingOf(Song song, int step) => step % 2 == 1 ? song.Swing : 0;

    /// <summary>The three tones of a chord as semitones from A4, root in the octave below middle C's.</summary>
    private static int[] Chord(string name)
    {
        bool minor = name.EndsWith('m');
        string root = minor ? name[..^1] : name;
        int r = Note.Semitone(root + "4");
        // Keeps roots between -11 and 0: B is 2 above A4 and becomes -10, while A itself stays at
        // 0.
        if (r > 0) r -= 12;
        return [r, r + (minor ? 3 : 4), r + 7];
    }

    /// <summary>
    /// Checks the loop seam: the step from the last sample to the first must be no larger than the largest
    /// step inside the loop, or a listener would hear a click each pass.
    /// </summary>
    public static void CheckSeam(Clip clip, string name)
    {
        var d = clip.Data;
        double inside = 0;
        // Both sides of the comparison scale with the clip's gain, so loudness does not change the
        // verdict.
        for (int i = 1; i < d.Length; i++) inside = Math.Max(inside, Math.Abs(d[i] - d[i - 1]));
        double seam = Math.Abs(d[0] - d[^1]);
        if (seam > inside) throw new InvalidOperationException($"{name}: the loop seam jumps by {seam:0.000}, more than any step inside ({inside:0.000})");
    }
}
