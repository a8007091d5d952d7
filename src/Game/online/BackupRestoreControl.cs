using RizurMart.Core;
using RizurMart.Pets;

namespace RizurMart.Online;

/// <summary>The save's copy on the game server, sent after every draw paid with game currency.</summary>
public static class BackupRestoreControl
{
    public const string path = "saveBackup";
    public const string invalidLoginKey = "invalidLoginKey";

    /// <summary>
    /// An automatic backup: nothing for a banned account; otherwise the save is written to the device at once
    /// and its encrypted copy is sent with the balances and egg counts, under the small busy indicator.
    /// <paramref name="completeAction"/> runs only when the server confirms it.
    /// </summary>
    public static void backupData(Action? completeAction)
    {
        if (GameData.isBan) return;
        SaveData.SaveActucal();
        var fields = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            ["dataFile"] = SaveData.EncryptedDocument(),
            ["fairyStone"] = Text(CurrencyData.fairystone),
            ["gold"] = Text(CurrencyData.gold),
            ["heroSoul"] = Text(CurrencyData.herosoul),
            ["egg1"] = Text(PetData.eggGrade1Count),
            ["egg2"] = Text(PetData.eggGrade2Count),
            ["egg3"] = Text(PetData.eggGrade3Count),
            [WebKeys._backUp] = WebKeys._auto,
        };
        WebAccess.POST(path, fields, result => Answered(result, completeAction), false);
    }

    private static string Text(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Answered(WebResult result, Action? complete)
    {
        if (result.status != WebStatus.success) return;
        var reply = ServerReply.Parse(result.results);
        string outcome = reply.Text(WebKeys._result);
        if (outcome == WebKeys._complete) complete?.Invoke();
        else if (outcome == invalidLoginKey) CheckLoginKey.NotMatched();
        else CheckLoginKey.ServerErrorOf(reply, outcome, WebKeys._RC0010);
    }
}
