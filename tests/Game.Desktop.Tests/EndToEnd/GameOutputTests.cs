using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The game as this project's output folder holds it, where the end-to-end tests run it.</summary>
public class GameOutputTests
{
    [Fact]
    public void EveryNativeLibraryOfTheGamesManifestIsWhereTheRuntimeLooksForIt()
    {
        // A manifest made for one runtime (a release build is precompiled for this machine) names its native
        // libraries by file name beside the program; a portable one under runtimes/RID/native.
        var folder = AppContext.BaseDirectory;
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "RizurMart.Game.Desktop.deps.json")))!;
        var target = (string)manifest["runtimeTarget"]!["name"]!;
        var forOneRuntime = target.Contains('/');
        var missing = new List<string>();
        foreach (var (_, library) in manifest["targets"]![target]!.AsObject())
        {
            foreach (var (path, _) in library?["native"]?.AsObject() ?? [])
                if (!File.Exists(Path.Combine(folder, forOneRuntime ? Path.GetFileName(path) : path)))
                    missing.Add(path);
            foreach (var (path, asset) in library?["runtimeTargets"]?.AsObject() ?? [])
                if ((string?)asset!["assetType"] == "native" && (string?)asset["rid"] == RuntimeInformation.RuntimeIdentifier
                    && !File.Exists(Path.Combine(folder, path)))
                    missing.Add(path);
        }

        Assert.Empty(missing);
    }
}
