using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Battle;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The raid stage timer in the shipping executable, on a save whose stage is about to end.</summary>
public class RaidTimeOutWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // The message box's OK button in logical screen coordinates.
    private const int OkX = 360, OkY = 830;

    [Fact]
    public void AStageEndingSoonShowsTheTimeOutAndOkRestoresTheFullHeroCount()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-raid-");
        try
        {
            var data = Path.Combine(dir.FullName, "data");
            var ready = Path.Combine(dir.FullName, "ready.taps");
            File.WriteAllLines(ready, ["wait barrier", "+60 quit"]);
            var first = ChildProcess.RunDll("RizurMart.Game.Desktop.dll", ["--taps", ready, "--data-dir", data, "--lang", "English"], Limit);
            Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Output}\n{first.Errors}");

            // The stage ends 3 play seconds after the saved play time, with 5 of its heroes left.
            JsonObject save = ReadSave(data);
            long playTime = long.Parse(Leaf(save, GameData.category, GameData.playTimeKey), CultureInfo.InvariantCulture);
            var raid = (JsonObject)save[RaidData.category]!;
            raid[RaidData.raidEndTimeStampKey] = (playTime + 3).ToString(CultureInfo.InvariantCulture);
            raid[RaidData.remainRaidHeroCountKey] = "5";
            WriteSave(data, save);

            var shot = Path.Combine(dir.FullName, "timeout.png");
            var boxShown = Path.Combine(dir.FullName, "box.taps");
            File.WriteAllLines(boxShown, ["wait barrier", "wait PopUp", "+30 quit"]);
            var second = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", boxShown, "--data-dir", data, "--lang", "English", "--shot", shot], Limit);
            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Output}\n{second.Errors}");
            var picture = Picture.FromFile(shot);
            // The message box stands over the field at the centre of the screen.
            int box = picture.CountNotBackground(160, 560, 400, 160, Scenes.WorldSceneBuilder.FieldColor);
            Assert.True(box > 400 * 160 * 9 / 10, $"message box: {box} pixels off the field colour");
            Assert.Equal("5", Leaf(ReadSave(data), RaidData.category, RaidData.remainRaidHeroCountKey));

            // A tap on OK once the box shows restarts the stage with its full count; the run ends before the world
            // map's fights can fell one of its heroes.
            var taps = Path.Combine(dir.FullName, "taps.txt");
            File.WriteAllLines(taps, ["wait barrier", "wait PopUp", "+30 " + OkX + " " + OkY, "+40 quit"]);
            var third = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--data-dir", data, "--lang", "English", "--taps", taps], Limit);
            Assert.True(third.ExitCode == 0, $"exit {third.ExitCode}\n{third.Output}\n{third.Errors}");
            JsonObject after = ReadSave(data);
            Assert.Equal(FormulaData.HeroCountInDungeon(1).ToString(CultureInfo.InvariantCulture),
                Leaf(after, RaidData.category, RaidData.remainRaidHeroCountKey));
            Assert.True(long.Parse(Leaf(after, RaidData.category, RaidData.raidEndTimeStampKey), CultureInfo.InvariantCulture) > playTime + 3);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static string Leaf(JsonObject save, string category, string key) => save[category]?[key]?.GetValue<string>() ?? "";


    private static JsonObject ReadSave(string data)
    {
        string text = AES.Decrypt(File.ReadAllText(FixtureSave.PathIn(data)), AES.aesKey);
        Assert.NotEqual(AES._error, text);
        return (JsonObject)JsonNode.Parse(text)!;
    }

    // The file copy is the one the loader takes first; the preference copy is kept the same.
    private static void WriteSave(string data, JsonObject save)
    {
        string encrypted = FixtureSave.Write(data, save);
        var prefsPath = Path.Combine(data, "preferences.json");
        var prefs = (JsonObject)JsonNode.Parse(File.ReadAllText(prefsPath))!;
        prefs[SaveData.saveDataFileName] = encrypted;
        File.WriteAllText(prefsPath, prefs.ToJsonString());
    }
}
