using RizurMart.SoundGen.Synth;

namespace RizurMart.SoundGen.Music;

/// <summary>
/// The five tracks, one mood each: the field is sunny, the battle drives, the mart bounces, the opening
/// wonders and the summon hangs in suspense. Tempos are chosen so one step is a whole number of samples.
/// </summary>
public static class Songs
{
    /// <summary>Every track, by the name the music player knows it by.</summary>
    public static readonly IReadOnlyList<Song> All =
    [
        new("field", 105, ["C", "G", "Am", "F", "C", "G", "F", "C"],
            "E5/4 G5/4 C6/4 G5/4 | D5/4 G5/4 B5/6 r/2 | C6/4 B5/2 A5/2 E5/4 A5/4 | F5/4 A5/4 C6/8 | " +
            "G5/2 E5/2 G5/4 C6/4 E6/4 | D6/4 B5/4 G5/4 D5/4 | F5/4 A5/4 G5/4 F5/4 | E5/8 C5/4 r/4",
            "R...5...R...5...", "k.......k.k.....", "....s.......s...", "h.h.h.h.h.h.h.h.",
            Wave.Pulse, Wave.Triangle, false),
        new("battle", 150, ["Am", "Am", "F", "G", "Am", "F", "E", "E"],
            "A4/2 A4/2 C5/2 A4/2 E5/4 D5/2 C5/2 | A4/2 A4/2 C5/2 E5/2 A5/6 r/2 | F5/2 E5/2 D5/2 C5/2 A4/4 C5/4 | B4/2 C5/2 D5/4 G5/4 D5/4 | " +
            "E5/2 E5/2 A5/4 G5/2 E5/2 C5/4 | F5/4 E5/2 D5/2 C5/4 A4/4 | B4/2 C5/2 D5/2 E5/2 G#5/4 B5/4 | E5/8 r/4 E4/4",
            "R.8.R.8.R.8.R.8.", "k...k...k...k...", "....s.......s..s", "hhhhhhhhhhhhhhhh",
            Wave.Square, Wave.Saw, false),
        new("mart", 126, ["F", "Dm", "Bb", "C", "F", "Dm", "Gm", "C"],
            "C5/2 F5/2 A5/2 F5/2 C6/4 A5/4 | D5/2 F5/2 A5/2 F5/2 D6/4 A5/4 | D5/2 F5/2 Bb5/4 A5/2 G5/2 F5/4 | E5/4 G5/4 C6/6 r/2 | " +
            "A5/2 A5/2 G5/2 F5/2 A5/4 C6/4 | F5/2 F5/2 E5/2 D5/2 F5/4 A5/4 | G5/2 A5/2 Bb5/2 A5/2 G5/4 E5/4 | F5/8 r/8",
            "R...5...8...5...", "k.....k.k.......", "....s.......s...", "..h...h...h...h.",
            Wave.Triangle, Wave.Square, false, 0.12),
        new("openning", 90, ["D", "Bm", "G", "A", "G", "A", "D", "D"],
            "F#5/6 E5/2 D5/4 A5/4 | B5/8 A5/4 F#5/4 | G5/6 F#5/2 E5/4 D5/4 | E5/12 r/4 | " +
            "D5/4 G5/4 B5/4 A5/4 | A5/6 G5/2 F#5/4 E5/4 | F#5/8 A5/8 | D5/12 r/4",
            "R.......5.......", "k.......k.......", "................", "....h.......h...",
            Wave.Triangle, Wave.Triangle, true),
        new("summon", 98, ["Em", "C", "Em", "D", "Em", "C", "B", "B"],
            "E5/4 G5/4 B5/4 A5/2 G5/2 | E5/4 C5/4 G5/8 | B4/4 E5/4 G5/4 F#5/2 E5/2 | F#5/4 A5/4 D6/8 | " +
            "B5/4 A5/2 G5/2 F#5/4 E5/4 | G5/4 E5/4 C5/8 | D#5/4 F#5/4 B5/8 | B4/12 r/4",
            "R.......R...5...", "k.......k..k....", "........s.......", "h...h...h...h...",
            Wave.Sine, Wave.Triangle, true),
    ];
}
