using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Tests.Support;
using RizurMart.GameDesktop.Tests.Support;
using RizurMart.Mart;
using RizurMart.Online;
using RizurMart.Tutorial;

namespace RizurMart.GameDesktop.Tests.EndToEnd;

/// <summary>
/// The shipping executable on a save with skin tickets: edit mode, the bulk list, buying a bin for tickets,
/// placing, mirroring and saving it, then back to selling mode, where the price bonus reaches the label.
/// </summary>
public class DecorationEditorWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(300);

    // The interior (bar button 2) once the game takes taps, its mode switch, the bulk category (first of the bar's
    // eight), the first cell's buy button, Yes on the pop-up, the cell itself (a new piece, in edit), Flip and Save
    // on the piece bar, and the end a while after; the selling run switches back to selling mode before that.
    private static readonly string[] Edit =
        ["wait ready", "+1 154 1220", "wait bottom:clerk", "+100 90 280", "+160 62 1090", "+220 142 530", "wait DecoBuyPopUp", "+30 240 880",
            "+110 142 400", "+190 345 1090", "+250 640 1090", "+430 quit"];
    private const string BackToSelling = "+330 90 280";

    // The price label's number ("Price Boost : N%") and the piece at its base spot, behind the counter.
    private const int BonusLeft = 540, BonusTop = 174, BonusWidth = 50, BonusHeight = 26;
    private const int PieceLeft = 320, PieceTop = 525, PieceWidth = 80, PieceHeight = 60;

    [Fact]
    public void ABinBoughtWithTicketsIsPlacedMirroredAndSavedAndItsBonusReachesThePriceLabelInSellingMode()
    {
        var dir = Directory.CreateTempSubdirectory("rizurmart-deco-");
        try
        {
            var (selling, sellingSave) = Play(dir, "selling", [.. Edit[..^1], BackToSelling, Edit[^1]]);
            var (editing, editingSave) = Play(dir, "editing", Edit);

            foreach (JsonNode save in new[] { sellingSave, editingSave })
            {
                JsonNode layout = save[DecoSettingData.category]!;
                Assert.Equal(nameof(DecoKey.mart_bulk_1), (string?)layout["decoInfoKey_0"]);
                Assert.Equal("True", (string?)layout["isSet_0"]);
                Assert.Equal("True", (string?)layout["isFlip_0"]);
                Assert.Null(layout["isSet_1"]);
                // Four of the ten tickets paid for a third bin.
                Assert.Equal("6", (string?)save[SkinData.category]![SkinData.skinTicketKey]);
                Assert.Equal("3", (string?)save[DecoObjectData.category]![nameof(DecoKey.mart_bulk_1)]!["ownCount"]);
            }

            // The bin stands on the floor behind the counter, in its own colours once the edit is over.
            string floor = selling.Hex(PieceLeft - 60, PieceTop + 10);
            Assert.True(selling.CountNotBackground(PieceLeft, PieceTop, PieceWidth, PieceHeight, floor) > PieceWidth * PieceHeight / 3, "no bin on the floor");
            // Selling mode shows the bin's percent on the label; edit mode still shows the bonus of the start.
            int changed = 0;
            for (int y = BonusTop; y < BonusTop + BonusHeight; y++)
                for (int x = BonusLeft; x < BonusLeft + BonusWidth; x++)
                    if (!selling.IsNear(x, y, editing.Hex(x, y), 24)) changed++;
            Assert.True(changed > 20, $"the price label did not change ({changed} pixels)");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    private static (Picture Shot, JsonNode Save) Play(DirectoryInfo dir, string name, string[] taps)
    {
        var data = Path.Combine(dir.FullName, name);
        FixtureSave.Write(data, new JsonObject
        {
            [CurrencyData.category] = new JsonObject { [CurrencyData.goldKey] = "50000", [CurrencyData.fairystoneKey] = "3000" },
            [SkinData.category] = new JsonObject { [SkinData.skinTicketKey] = "10" },
            [TutorialData.category] = new JsonObject
            {
                [TutorialData.martInsideKey] = "True", [TutorialData.skinTutorialEndKey] = "True", [TutorialData.bossReviveKey] = "True",
            },
            [ItemData.category] = new JsonObject { [ItemData.AddFirstPlayItemsKey] = "True", [nameof(totalItems.old_sword)] = "200" },
        });
        var tapFile = Path.Combine(dir.FullName, name + ".taps");
        File.WriteAllLines(tapFile, taps);
        var shot = Path.Combine(dir.FullName, name + ".png");
        var run = ChildProcess.RunDll("RizurMart.Game.Desktop.dll",
            ["--taps", tapFile, "--shot", shot, "--data-dir", data, "--lang", "English"], Limit);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return (Picture.FromFile(shot), FixtureSave.Read(data));
    }
}
