using System.Text.Json.Nodes;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Scenes;
using RizurMart.Tutorial;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>The shipping executable: the clerk button opens the interior, a held finger sells, townsfolk stroll.</summary>
public class MartInteriorWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);
    // The plain colour the open room stands on.
    private const string Backdrop = "50312c";

    [Fact]
    public void TheClerkButtonOpensTheInteriorWhereAHeldFingerSellsToCustomersWithWishes()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-interior-");
        try
        {
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // The clerk button is the second of the seven along the bottom bar; then a finger rests on the floor
            // below the first counter for a second.
            File.WriteAllLines(taps, ["wait ready", "+1 154 1220", "wait bottom:clerk", "+60 360 900 60", "+130 quit"]);
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            ReadExplanation(data);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", taps, "--shot", shot, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            // The interior's bar with the gold label stands under the top bar.
            Assert.True(picture.IsNear(360, 150, "f4dca6", 6), $"interior bar is {picture.Hex(360, 150)}");
            Assert.True(picture.CountNotBackground(170, 95, 80, 45, "f4dca6") > 150, "no gold amount on the interior bar");
            // The room of size 1 (floor) replaced the field, the first counter's wish bubble is white, and a
            // customer stands or walks before the counter, where the field would show.
            Assert.True(picture.CountNotBackground(200, 430, 320, 100, WorldSceneBuilder.FieldColor) > 320 * 100 * 9 / 10, "no floor");
            Assert.True(CountNear(picture, 400, 645, 95, 70, "fdf2da", 8) > 1500, "no wish bubble");
            Assert.True(picture.CountNotBackground(290, 760, 280, 130, WorldSceneBuilder.FieldColor) > 800, "no customer at the counter");
            // Right of the room and below it the backdrop hides the field: no meadow, no summon pads, no lands.
            Assert.True(CountNear(picture, 560, 560, 160, 300, Backdrop, 4) > 160 * 300 * 95 / 100, $"beside the room is {picture.Hex(640, 700)}");
            Assert.True(CountNear(picture, 0, 860, 250, 280, Backdrop, 4) > 250 * 280 * 95 / 100, $"below the room is {picture.Hex(120, 1000)}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void TownsfolkStrollTheInteriorFloor()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-strollers-");
        try
        {
            var taps = Path.Combine(dir.FullName, "taps.txt");
            // Until two townsfolk have come in and walk the floor, however slowly a busy machine draws.
            File.WriteAllLines(taps, ["wait ready", "+1 154 1220", "wait bottom:clerk", "wait " + ExtraCustomerSceneBuilder.StrollersState + " 240", "+1 quit"]);
            var shot = Path.Combine(dir.FullName, "shot.png");
            var data = Path.Combine(dir.FullName, "data");
            ReadExplanation(data);

            var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
                ["--taps", taps, "--shot", shot, "--data-dir", data], Limit);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
            var picture = Picture.FromFile(shot);
            // The four townsfolk wear yellow, sky, pink and purple shirts. The room of size 1 shows no such colour
            // above the counter but in the door's sky-blue glass, so each shirt seen on the floor, wherever its
            // stroller stands, is one of them.
            string[] shirts = ["ffd23f", "7fd2f5", "f58bc0", "8c5ad8"];
            int seen = shirts.Count(shirt =>
                CountNear(picture, 30, 200, 610, 450, shirt, 12) - CountNear(picture, 70, 385, 65, 85, shirt, 12) > 120);
            Assert.True(seen >= 2, $"{seen} strollers on the floor");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    // A player who read the mart's explanation pages before: the first visit opens the room, not the pages.
    private static void ReadExplanation(string data) =>
        FixtureSave.Write(data, new JsonObject
        {
            [TutorialData.category] = new JsonObject { [TutorialData.skinTutorialEndKey] = "True" },
        });

    private static int CountNear(Picture picture, int left, int top, int width, int height, string hex, int tolerance)
    {
        int count = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
                if (picture.IsNear(x, y, hex, tolerance)) count++;
        return count;
    }
}
