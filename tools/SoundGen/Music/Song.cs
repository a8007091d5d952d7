using RizurMart.SoundGen.Synth;

namespace RizurMart.SoundGen.Music;

/// <summary>
/// One looping track written as text. Bars are 16 sixteenth-steps. <see cref="Chords"/> has one chord per
/// bar ("C", "Am", "F#m", "Bb"); <see cref="Melody"/> has bars split by '|', each a list of "note/steps" or
/// "r/steps"; the bass, kick, snare and hat patterns have one character per step and repeat every bar
/// (bass: R root, 5 fifth, 8 octave, '-' silence, '.' holds the previous note; drums: any letter hits).
/// </summary>
public sealed record Song(
    string Name, int Bpm, string[] Chords, string Melody, string Bass, string Kick, string Snare, string Hat,
    Wave Lead, Wave BassWave, bool Arpeggio, double Swing = 0);
