/*
 * Checks the encrypted static data tables, from the shipped files up to the nodes StaticData hands
 * out. Tests that load through JSONParser or StaticData first install a text source with
 * UseBuiltResources, either tables made in memory or the real resource folder, because the loader
 * reads through the static FileSystem. The shipping test bypasses that path: it decrypts each file
 * itself and compares it with its authored JSON.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Platform;

namespace RizurMart.Game.Tests.Core;

public sealed class StaticTableTests : StaticStateTest
{
    private static readonly string ResourceFolder = Path.Combine(AppContext.BaseDirectory, "assets", "resources");

    // The authored tables, found from this source file, since the build output may live outside the repository.
    private static string TablesFolder([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "..", "assets", "tables"));

    private static void UseBuiltResources(ITextResources resources) =>
        FileSystem.Use(new CoreWorld().Documents, new MemoryPreferences(), resources);

    [Fact]
    public void EveryAuthoredTableIsShippedEncryptedWithTheBuildKey()
    {
        foreach (FileName name in Enum.GetValues<FileName>())
        {
            string source = Path.Combine(TablesFolder(), name + ".json");
            string shipped = Path.Combine(ResourceFolder, "JSON_" + name + ".txt");
            string plain = AES.Decrypt(File.ReadAllText(shipped), AES.aesKey);
            // DeepEquals compares the parsed content, so differences in whitespace or property
            // order don't fail the test.
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(File.ReadAllText(source)), JsonNode.Parse(plain)), name.ToString());
        }
    }

    [Fact]
    public void LoadsAll22TablesInFileNameOrderAndAnswersTheSameNode()
    {
        var resources = new MemoryTextResources();
        // Each table holds one row with its own name, so a table put at the wrong index shows up
        // below.
        foreach (FileName name in Enum.GetValues<FileName>())
            resources.Set(JSONParser.encryptedJsonFileName(name), CoreWorld.Encrypt($"[{{\"table\":\"{name}\"}}]"));
        UseBuiltResources(resources);

        JSONParser.SetJSONDatas();

        Assert.Equal(22, JSONParser.jsonDatas.Count);
        foreach (FileName name in Enum.GetValues<FileName>())
        {
            // The numeric value of a FileName is its index in jsonDatas, so the load order must
            // follow the enum.
            Assert.Equal(name.ToString(), (string?)JSONParser.jsonDatas[(int)name]![0]!["table"]);
            Assert.Same(StaticData.getData(name), StaticData.StaticDatas[(int)name]);
        }
        Assert.Same(StaticData.getData(FileName.clerkData), StaticData.getData(FileName.clerkData));
        Assert.Equal("clerkData", (string?)StaticData.getData(FileName.clerkData)[0]!["table"]);
    }

    [Fact]
    public void AMissingOrUndecryptableTableStopsTheLoadWithItsName()
    {
        var resources = new MemoryTextResources();
        foreach (FileName name in Enum.GetValues<FileName>())
            resources.Set(JSONParser.encryptedJsonFileName(name), CoreWorld.Encrypt("[]"));
        // This overwrites one good table with text encrypted under another key; the rest stay
        // readable, so the error must name this one.
        resources.Set("JSON_martData", AES.Encrypt("[]", "fedcba9876543210"));
        UseBuiltResources(resources);

        var error = Assert.Throws<DamagedResourceException>(JSONParser.SetJSONDatas);
        Assert.Contains("JSON_martData", error.Message);
    }

    [Fact]
    public void ClerkTableHoldsTheNormalThenTheSpecialClerksWithEveryColumn()
    {
        UseBuiltResources(new FolderTextResources(ResourceFolder));
        var rows = StaticData.getData(FileName.clerkData).AsArray();

        // Cells are JSON strings even for numbers, hence the cast before parsing. The expected
        // numbers are 1 to 75, then 201 to 223, 98 rows in all.
        var numbers = rows.Select(r => int.Parse((string)r!["clerkNum"]!, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(Enumerable.Range(1, 75).Concat(Enumerable.Range(201, 23)), numbers);
        // The catalogue reads every column but the sell period as a whole number.
        string[] intColumns = ["clerkNum", "sellAmount", "costUp", "avaliableMartLv", "hireCost", "hireFairystone"];
        foreach (JsonNode? row in rows)
        {
            // Both sides are sorted, so column order is free but a missing or extra column fails.
            Assert.Equal(intColumns.Append("sellSpeed").Order(), row!.AsObject().Select(cell => cell.Key).Order());
            foreach (string column in intColumns)
                Assert.True(int.TryParse((string?)row[column], NumberStyles.Integer, CultureInfo.InvariantCulture, out _), column);
            int martLv = int.Parse((string)row!["avaliableMartLv"]!, CultureInfo.InvariantCulture);
            Assert.InRange(martLv, 1, 7);
            Assert.True(float.Parse((string)row["sellSpeed"]!, CultureInfo.InvariantCulture) > 1f);
        }
        // Clerks are hired strictly in order, so the mart level they need never falls.
        var levels = rows.Take(75).Select(r => int.Parse((string)r!["avaliableMartLv"]!, CultureInfo.InvariantCulture)).ToList();
        // Comparing the list with its sorted self allows repeats: 1, 1, 2 passes, while 1, 3, 2
        // fails. The special clerks after row 75 are left out.
        Assert.Equal(levels.Order(), levels);
    }
}
