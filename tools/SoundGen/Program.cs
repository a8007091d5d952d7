/*
 * Finds the repository root, renders and writes the effects, then the tracks, adding up file sizes
 * for the closing line. An exception from a recipe or song ends the run, leaving the files already
 * written.
 */
using System.Diagnostics;
using RizurMart.SoundGen.Effects;
using RizurMart.SoundGen.Music;
using RizurMart.SoundGen.Synth;

// Synthesises every sound of the game into assets/sounds (effects) and assets/sounds/music (loops).
var clock = Stopwatch.StartNew();
string root = RepoRoot();
string effects = Path.Combine(root, "assets", "sounds");
string music = Path.Combine(effects, "music");
// Creates the parent effects folder as well.
Directory.CreateDirectory(music);

long bytes = 0;
foreach (var (name, make) in EffectRecipes.All)
{
    string path = Path.Combine(effects, name + ".wav");
    WavWriter.Write(make(), path);
    bytes += new FileInfo(path).Length;
}
foreach (var song in Songs.All)
{
    var clip = Composer.Render(song);
    // Comes before the write, so a loop that clicks never replaces the file.
    Composer.CheckSeam(clip, song.Name);
    string path = Path.Combine(music, song.Name + ".wav");
    WavWriter.Write(clip, path);
    bytes += new FileInfo(path).Length;
    Console.WriteLine($"{song.Name,-10} {clip.Data.Length / (double)clip.SampleRate,6:0.0} s");
}
Console.WriteLine($"{EffectRecipes.All.Count} effects, {Songs.All.Count} tracks, {bytes / 1048576.0:0.0} MB in {clock.Elapsed.TotalSeconds:0.00} s");
return 0;

// Climbs from the tool's own folder first, then from the working folder; the nearest folder
// holding the solution file wins.
static string RepoRoot()
{
    foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RizurMart.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("RizurMart.slnx not found above the tool or the working folder");
}
