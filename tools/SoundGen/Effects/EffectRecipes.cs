/*
 * Pairs clip names with functions that synthesise them. Nothing is rendered when the table is
 * built: Program.cs calls Make for each entry and writes the clip under Name plus ".wav", so
 * renaming an entry renames its file. A recipe opens an Fx of fixed length, layers voices into it
 * through chained calls and ends with Done, which fades the tail and sets the loudness, so volumes
 * matter only relative to each other within a clip. The string given to Fx just seeds its noise
 * and may differ from the file name. The private helpers add layers and return the same Fx,
 * leaving Done to the recipe.
 */
using RizurMart.SoundGen.Synth;

namespace RizurMart.SoundGen.Effects;

/// <summary>
/// Every effect clip of the game by its file name: the effects of the sound player in their order, then the
/// boss voices, the dungeon item sounds and the hero attack sounds.
/// </summary>
public static class EffectRecipes
{
    /// <summary>The recipes, in the order the sound player lists them.</summary>
    public static readonly IReadOnlyList<(string Name, Func<Clip> Make)> All =
    [
        ("achieve_mrVederLvup_questCom", () => new Fx("achieve", 1.3).Arp(0, 0.09, Wave.Pulse, 0.3, "C5", "E5", "G5", "C6")
            .Tone(0.36, 0.9, new Voice(Note.Hz("E6"), Wave: Wave.Square, Volume: 0.18) { HalfLife = 0.35 })
            .Tone(0.36, 0.9, new Voice(Note.Hz("C6"), Wave: Wave.Triangle, Volume: 0.3) { HalfLife = 0.4 })
            .Tone(0.36, 0.9, new Voice(Note.Hz("G5"), Wave: Wave.Triangle, Volume: 0.25) { HalfLife = 0.4 }).Done()),
        ("mrVederFire", () => new Fx("fire", 0.5).Burst(0, 0.45, 6000, 500, 0.6, 0.12).Thump(0, 0.25, 220, 70, 0.5).Done()),
        ("mrVederExplosive_giftBox2", () => new Fx("boom", 0.9).Burst(0, 0.9, 3000, 150, 0.8, 0.22).Thump(0, 0.6, 120, 35, 0.9).Done()),
        ("martContruct", () => Hammer(new Fx("construct", 0.8), 0, 0.25, 0.5).Done()),
        ("martLvUp", () => new Fx("martLvUp", 1.1).Arp(0, 0.07, Wave.Square, 0.2, "C5", "E5", "G5", "C6", "E6", "G6")
            .Ping(0.42, "C7", 0.3, 0.6).Ping(0.5, "G6", 0.25, 0.6).Done()),
        ("vesselArrive", () => Horn(new Fx("vesselArrive", 1.3), 110, 110).Done()),
        ("vesselReward", () => Coins(new Fx("vesselReward", 1.0), 6, 0.11).Done()),
        ("vesselLeave", () => Horn(new Fx("vesselLeave", 1.3), 110, 82).Done()),
        ("sellComplete", () => new Fx("sell", 0.6).Burst(0, 0.05, 8000, 3000, 0.4).Ping(0.04, "E6", 0.45, 0.5).Ping(0.12, "A6", 0.45, 0.5).Done()),
        ("btn", () => new Fx("btn", 0.09).Tone(0, 0.08, new Voice(1100, 700, Volume: 0.6) { HalfLife = 0.02, Attack = 0.001 }).Burst(0, 0.01, 9000, 9000, 0.2).Done(0.7)),
        ("bossDie", () => new Fx("bossDie", 1.1).Sweep(0, 1.0, 420, 50, Wave.Square, 0.3, 0.4).Burst(0.1, 0.9, 2000, 200, 0.4, 0.3).Done()),
        ("bossHit", () => new Fx("bossHit", 0.22).Burst(0, 0.12, 5000, 800, 0.6, 0.03).Thump(0, 0.2, 180, 60, 0.8).Done()),
        ("bossRob", () => new Fx("bossRob", 0.6).Tone(0, 0.35, new Voice(100, Volume: 0.5) { NoiseShare = 1, LowPass = (400, 5000), Attack = 0.1 })
            .Ping(0.32, "B6", 0.4, 0.25).Done()),
        ("bossLvUp", () => new Fx("bossLvUp", 1.1).Arp(0, 0.1, Wave.Saw, 0.3, "C3", "G3", "C4", "G4").Ping(0.4, "C6", 0.3, 0.6).Ping(0.48, "G6", 0.2, 0.6).Done()),
        ("bossRevive", () => new Fx("bossRevive", 1.0).Sweep(0, 0.8, 200, 900, Wave.Triangle, 0.4).Burst(0, 0.8, 1000, 8000, 0.15)
            .Ping(0.7, "E6", 0.35, 0.3).Done()),
        ("bossSpawn1", () => Roar(new Fx("bossSpawn1", 0.9), 90, 0.9).Done()),
        ("bossSpawn2", () => Roar(new Fx("bossSpawn2", 0.9), 70, 0.9).Thump(0, 0.5, 80, 40, 0.6).Done()),
        ("bossSpawn3", () => Roar(new Fx("bossSpawn3", 1.0), 55, 1.0).Burst(0, 1.0, 600, 200, 0.4).Done()),
        ("bossHelp", () => new Fx("bossHelp", 0.7).Tone(0, 0.15, new Voice(Note.Hz("A5"), Wave: Wave.Square, Volume: 0.3))
            .Tone(0.18, 0.15, new Voice(Note.Hz("E5"), Wave: Wave.Square, Volume: 0.3))
            .Tone(0.36, 0.15, new Voice(Note.Hz("A5"), Wave: Wave.Square, Volume: 0.3))
            .Tone(0.54, 0.15, new Voice(Note.Hz("E5"), Wave: Wave.Square, Volume: 0.3)).Done()),
        ("bossHeal", () => new Fx("bossHeal", 0.9).Arp(0, 0.1, Wave.Sine, 0.4, "C5", "E5", "G5", "B5", "D6").Done()),
        ("newClerk", () => new Fx("newClerk", 0.7).Ping(0, "E6", 0.4, 0.4).Ping(0.18, "C6", 0.4, 0.5).Tone(0, 0.06, new Voice(300, 900, Volume: 0.3)).Done()),
        ("giftBox1", () => new Fx("giftBox1", 0.7).Tone(0, 0.08, new Voice(250, 800, Volume: 0.6)).Arp(0.08, 0.05, Wave.Sine, 0.25, "G6", "C7", "E7", "G7").Done()),
        ("teleport", () => new Fx("teleport", 0.6).Tone(0, 0.55, new Voice(300, 1500, Volume: 0.5) { Vibrato = (0.15, 30) }).Done()),
        ("itemGet", () => new Fx("itemGet", 0.25).Arp(0, 0.07, Wave.Square, 0.3, "A5", "E6").Done()),
        ("heroOut", () => new Fx("heroOut", 0.4).Tone(0, 0.38, new Voice(100, Volume: 0.5) { NoiseShare = 1, LowPass = (4000, 300), Attack = 0.05 }).Done(0.6)),
        ("heroHit", () => new Fx("heroHit", 0.15).Burst(0, 0.08, 6000, 1500, 0.5, 0.02).Thump(0, 0.13, 320, 120, 0.6).Done(0.7)),
        ("itemBuy", () => Coins(new Fx("itemBuy", 0.4), 1, 0).Done()),
        ("newQuest", () => new Fx("newQuest", 0.5).Arp(0, 0.1, Wave.Triangle, 0.45, "C6", "G6").Done()),
        ("popup", () => new Fx("popup", 0.12).Tone(0, 0.11, new Voice(300, 950, Volume: 0.6) { HalfLife = 0.05 }).Done(0.7)),
        ("countDown", () => new Fx("countDown", 0.16).Tone(0, 0.15, new Voice(880, Wave: Wave.Square, Volume: 0.3) { HalfLife = 0.1 }).Done(0.6)),
        ("countEnd", () => new Fx("countEnd", 0.5).Tone(0, 0.48, new Voice(1320, Wave: Wave.Square, Volume: 0.3) { HalfLife = 0.25 }).Done(0.65)),
        ("petSummon", () => new Fx("petSummon", 1.3).Arp(0, 0.08, Wave.Triangle, 0.35, "C5", "D5", "E5", "G5", "A5", "C6", "D6", "E6")
            .Burst(0, 1.2, 3000, 9000, 0.08).Ping(0.7, "C7", 0.3, 0.6).Done()),

        ("cow", () => new Fx("cow", 1.0).Tone(0, 0.95, new Voice(150, 115, Wave.Saw, 0.5) { LowPass = (500, 900), Attack = 0.1, Vibrato = (0.02, 5) }).Done()),
        ("snowman", () => new Fx("snowman", 0.9).Burst(0, 0.9, 1500, 4000, 0.2).Ping(0, "E6", 0.3, 0.5).Ping(0.15, "B6", 0.3, 0.5).Ping(0.3, "G#6", 0.3, 0.5).Done()),
        ("tRex", () => Roar(new Fx("tRex", 1.1), 60, 1.1).Burst(0, 1.1, 900, 250, 0.5, 0.5).Done()),
        ("dragon", () => Roar(new Fx("dragon", 1.2), 80, 0.8).Burst(0.5, 0.7, 7000, 1500, 0.5, 0.3).Done()),
        ("scuba", () => Bubbles(new Fx("scuba", 0.9), 7).Done()),
        ("necromancer", () => new Fx("necromancer", 1.2).Tone(0, 1.2, new Voice(Note.Hz("A2"), Wave: Wave.Saw, Volume: 0.3) { LowPass = (600, 600), Attack = 0.2, Tremolo = (0.5, 6) })
            .Tone(0, 1.2, new Voice(Note.Hz("C3"), Wave: Wave.Triangle, Volume: 0.3) { Attack = 0.2, Vibrato = (0.01, 4) })
            .Tone(0, 1.2, new Voice(Note.Hz("D#3"), Wave: Wave.Triangle, Volume: 0.25) { Attack = 0.3 }).Done()),
        ("madDoctor", () => Laugh(new Fx("madDoctor", 1.0), 420, 5).Done()),
        ("nastyMaid", () => new Fx("nastyMaid", 0.5).Burst(0, 0.1, 3000, 1200, 0.3).Tone(0.05, 0.35, new Voice(700, 420, Wave.Pulse, 0.35) { LowPass = (2500, 1500), Vibrato = (0.03, 9) }).Done()),

        ("InfinityInferno", () => new Fx("inferno", 1.2).Burst(0, 1.2, 600, 5000, 0.6).Sweep(0, 1.2, 60, 180, Wave.Saw, 0.35).Done()),
        ("shield", () => new Fx("shield", 0.9).Tone(0, 0.9, new Voice(520, Volume: 0.4) { HalfLife = 0.25 }).Tone(0, 0.9, new Voice(1310, Volume: 0.25) { HalfLife = 0.18 })
            .Tone(0, 0.9, new Voice(2170, Volume: 0.15) { HalfLife = 0.12 }).Burst(0, 0.03, 9000, 9000, 0.3).Done()),
        ("mrVederAttack", () => new Fx("mrVederAttack", 0.5).Sweep(0, 0.45, 1800, 150, Wave.Square, 0.35, 0.2).Burst(0, 0.4, 8000, 1000, 0.2, 0.1).Done()),
        ("bossAttack", () => new Fx("bossAttack", 0.7).Tone(0, 0.2, new Voice(100, Volume: 0.4) { NoiseShare = 1, LowPass = (300, 3000), Attack = 0.15 })
            .Thump(0.18, 0.5, 110, 30, 0.9).Burst(0.18, 0.4, 2500, 200, 0.5, 0.1).Done()),

        ("gun", () => new Fx("gun", 0.3).Burst(0, 0.28, 9000, 600, 0.8, 0.04).Thump(0, 0.15, 300, 80, 0.5).Done()),
        ("launcher", () => new Fx("launcher", 0.6).Thump(0, 0.2, 160, 50, 0.8).Tone(0.02, 0.55, new Voice(100, Volume: 0.4) { NoiseShare = 1, LowPass = (1000, 5000), HalfLife = 0.2 }).Done()),
        ("bow", () => new Fx("bow", 0.35).Tone(0, 0.3, new Voice(260, 200, Wave.Triangle, 0.6) { HalfLife = 0.06, Attack = 0.001 })
            .Tone(0.02, 0.3, new Voice(100, Volume: 0.25) { NoiseShare = 1, LowPass = (2000, 6000), HighPass = 800, HalfLife = 0.08 }).Done()),
        ("magicFire", () => new Fx("magicFire", 0.6).Burst(0, 0.6, 1500, 6000, 0.6, 0.25).Sweep(0, 0.5, 200, 500, Wave.Triangle, 0.2, 0.2).Done()),
        ("magicTwinkle", () => new Fx("magicTwinkle", 0.6).Arp(0, 0.05, Wave.Sine, 0.35, "E6", "B6", "G#6", "E7", "B7").Done()),
        ("mili", () => new Fx("mili", 0.3).Tone(0, 0.25, new Voice(100, Volume: 0.6) { NoiseShare = 1, LowPass = (1200, 7000), HighPass = 600, Attack = 0.04, HalfLife = 0.06 }).Done()),
    ];

    /// <summary>
    /// Three equal blows, the first at second at and the others step apart. With at 0 and step 0.25
    /// they fall at 0, 0.25 and 0.5 s, and the last tone is over at 0.6 s, inside the 0.8 s clip of
    /// martContruct. A longer step needs a longer Fx, because a clip that does not loop drops
    /// samples past its end.
    /// </summary>
    private static Fx Hammer(Fx fx, double at, double step, double volume)
    {
        // Each blow is a short noise burst with a falling square tone under it at 0.4 of the
        // volume, so 0.5 gives a tone of 0.2.
        for (int i = 0; i < 3; i++)
            fx.Burst(at + i * step, 0.06, 4000, 1500, volume, 0.02).Tone(at + i * step, 0.1, new Voice(220, 160, Wave.Square, volume * 0.4) { HalfLife = 0.03 });
        return fx;
    }

    /// <summary>
    /// Two saw voices sound together for 1.2 s, so the Fx must be at least that long. Equal from
    /// and to hold the pitch, as in vesselArrive; vesselLeave passes 110 and 82 and so sinks.
    /// </summary>
    private static Fx Horn(Fx fx, double from, double to)
    {
        fx.Tone(0, 1.2, new Voice(from, to, Wave.Saw, 0.4) { LowPass = (700, 700), Attack = 0.15, Release = 0.2 });
        // The second voice is a fifth above the first. Both ends are multiplied by 1.5, so the
        // interval is the same at the start and the end of a glide: 110 to 82 Hz is joined by 165
        // to 123 Hz.
        return fx.Tone(0, 1.2, new Voice(from * 1.5, to * 1.5, Wave.Saw, 0.25) { LowPass = (700, 700), Attack = 0.15, Release = 0.2 });
    }

    /// <summary>
    /// A coin is a short B5 followed at once by a longer E6, and coins start step seconds apart.
    /// The last one ends at (count - 1) * step + 0.37 s, which must fit the Fx: 6 coins at 0.11 end
    /// at 0.92 of 1.0 s, and the single coin of itemBuy at 0.37 of 0.4 s. With a count of 1 the
    /// step has no effect.
    /// </summary>
    private static Fx Coins(Fx fx, int count, double step)
    {
        for (int i = 0; i < count; i++)
        {
            fx.Tone(i * step, 0.07, new Voice(Note.Hz("B5"), Wave: Wave.Square, Volume: 0.25));
            // The offset of 0.07 is the length of the B5, so the two notes join without a gap;
            // change them together. The E6 lasts 0.3 s and overlaps the coins after it when step
            // is short, which the clip simply sums.
            fx.Tone(i * step + 0.07, 0.3, new Voice(Note.Hz("E6"), Wave: Wave.Square, Volume: 0.25) { HalfLife = 0.08 });
        }
        return fx;
    }

    /// <summary>
    /// The pitch argument is where the roar ends, since it starts 1.3 times higher: 55 gives a fall
    /// from 71.5 to 55 Hz while the low-pass closes from 900 to 400 Hz. The seconds are separate
    /// from the length of the Fx and may be shorter, as in dragon, where a 0.8 s roar leaves room
    /// for a noise burst that runs on to 1.2 s.
    /// </summary>
    private static Fx Roar(Fx fx, double pitch, double seconds) =>
        fx.Tone(0, seconds, new Voice(pitch * 1.3, pitch, Wave.Saw, 0.6) { LowPass = (900, 400), Attack = 0.08, Vibrato = (0.06, 13), NoiseShare = 0.3, Release = 0.25 });

    /// <summary>
    /// Short rising blips 0.11 s apart, each 0.09 s long, so a gap of 0.02 s separates them. The
    /// 0.9 s clip of scuba has room for 8 whole ones, as a ninth would run from 0.88 to 0.97 s; it
    /// asks for 7.
    /// </summary>
    private static Fx Bubbles(Fx fx, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Scatters the pitches without a random source, so the sequence is the same on each
            // run. As 137 % 5 is 2, the factor goes 0, 2, 4, 1, 3 and repeats, giving 300, 480,
            // 660, 390 and 570 Hz, then 300 again.
            double f = 300 + (i * 137 % 5) * 90;
            // The end pitch is a multiple of the start, so each blip rises by the same interval:
            // 300 to 660 Hz, 480 to 1056 Hz.
            fx.Tone(i * 0.11, 0.09, new Voice(f, f * 2.2, Volume: 0.5) { HalfLife = 0.04 });
        }
        return fx;
    }

    /// <summary>
    /// A run of count syllables, each 0.13 s long and starting 0.17 s after the one before. Five of
    /// them end at 0.81 s, inside the 1.0 s clip of madDoctor.
    /// </summary>
    private static Fx Laugh(Fx fx, double pitch, int count)
    {
        // Odd syllables start 8 percent higher, and both kinds fall to 0.8 of the pitch: for 420
        // the starts alternate between 420 and 453.6 Hz and the end is 336 Hz.
        for (int i = 0; i < count; i++)
            fx.Tone(i * 0.17, 0.13, new Voice(pitch * (1 + 0.08 * (i % 2)), pitch * 0.8, Wave.Pulse, 0.35) { LowPass = (2500, 1200), NoiseShare = 0.15, Release = 0.04 });
        return fx;
    }
}
