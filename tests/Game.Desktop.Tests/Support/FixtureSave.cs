using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine.Desktop.Platform;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.GameDesktop.Tests.Support;

/// <summary>The save file of a data folder, written and read as the game does: one encrypted JSON document.</summary>
public static class FixtureSave
{
    /// <summary>Where the game keeps the save file of <paramref name="dataDir"/>.</summary>
    public static string PathIn(string dataDir) => Path.Combine(dataDir, DataFolder.DocumentsFolderName, SaveData.saveDataFileName + ".txt");

    /// <summary>
    /// Writes <paramref name="save"/> as the save file of <paramref name="dataDir"/> and returns its encrypted text.
    /// A fixture stands for a player who has played already, so the new player's opening does not play, unless
    /// the save itself says whether the game was used; and, unless the save names its quest, one whose quest line
    /// has started and who has seen the cow's lessons, so that no first-play lesson stands before the test's taps.
    /// </summary>
    public static string Write(string dataDir, JsonObject save)
    {
        if (save[GameData.category] is not JsonObject game) save[GameData.category] = game = new JsonObject();
        if (!game.ContainsKey(GameData.alreadyUseGameKey)) game[GameData.alreadyUseGameKey] = "True";
        if ((string?)game[GameData.alreadyUseGameKey] == "True" && save[QuestSavedData.category] is null)
        {
            save[QuestSavedData.category] = new JsonObject { [QuestSavedData.currentQuestNumKey] = "1" };
            if (save[TutorialData.category] is not JsonObject flags) save[TutorialData.category] = flags = new JsonObject();
            if (!flags.ContainsKey(TutorialData.bossLvUpExplainKey)) flags[TutorialData.bossLvUpExplainKey] = "True";
        }
        string path = PathIn(dataDir);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string encrypted = AES.Encrypt(save.ToJsonString(), AES.aesKey);
        File.WriteAllText(path, encrypted);
        return encrypted;
    }

    /// <summary>The save file of <paramref name="dataDir"/>, decrypted.</summary>
    public static JsonNode Read(string dataDir) => JsonNode.Parse(AES.Decrypt(File.ReadAllText(PathIn(dataDir)), AES.aesKey))!;
}
