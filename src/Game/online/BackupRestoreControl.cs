using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Pets;

namespace RizurMart.Online;

/// <summary>
/// The save's copy on the game server: sent after every draw paid with game currency, after the sign-up and
/// from the settings, and fetched back by the restore, which replaces the local save and ends the run.
/// </summary>
public static partial class BackupRestoreControl
{
    public const string backupURL = "saveBackup";
    public const string restoreURL = "saveRestore";
    public const string _invalidLoginKey = "invalidLoginKey";

    /// <summary>The backup and restore field names.</summary>
#pragma warning disable CS8981 // the member names are the field names on the wire
    public enum parameter
    {
        userID, dataFile, loginKey, platform, gameID, fairyStone, gold, heroSoul, egg1, egg2, egg3,
    }
#pragma warning restore CS8981

    /// <summary>An automatic backup (see the two-argument form).</summary>
    public static void backupData(Action? completeAction) => backupData(completeAction, false);

    /// <summary>
    /// Nothing for a banned account; otherwise the save is written to the device at once and its encrypted copy
    /// is sent with the balances and egg counts, under the small busy indicator, marked "manual" or "auto".
    /// <paramref name="completeAction"/> runs only when the server confirms it.
    /// </summary>
    public static void backupData(Action? completeAction, bool isManual)
    {
        if (GameData.isBan) return;
        SaveData.SaveActucal();
        var fields = new Dictionary<string, string>
        {
            [nameof(parameter.userID)] = GameData.userIdentifier,
            [nameof(parameter.dataFile)] = SaveData.EncryptedDocument(),
            [nameof(parameter.fairyStone)] = Text(CurrencyData.fairystone),
            [nameof(parameter.gold)] = Text(CurrencyData.gold),
            [nameof(parameter.heroSoul)] = Text(CurrencyData.herosoul),
            [nameof(parameter.egg1)] = Text(PetData.eggGrade1Count),
            [nameof(parameter.egg2)] = Text(PetData.eggGrade2Count),
            [nameof(parameter.egg3)] = Text(PetData.eggGrade3Count),
            [WebKeys._backUp] = isManual ? WebKeys._manual : WebKeys._auto,
        };
        WebAccess.POST(backupURL, fields, result => BackedUp(result, completeAction), false);
    }

    /// <summary>
    /// Fetches the newest backup and makes it the save, then ends the run. Nothing for a banned account; the
    /// callers ask the player first.
    /// </summary>
    public static void restoreData() => restoreData(null);

    /// <summary>As <see cref="restoreData()"/>; <paramref name="notCompleted"/> runs when the backup did not become the save.</summary>
    public static void restoreData(Action? notCompleted)
    {
        if (GameData.isBan) return;
        var fields = new List<KeyValuePair<string, string>>
        {
            KeyValuePair.Create(nameof(parameter.userID), stringNullCheck(GameData.userIdentifier)),
            KeyValuePair.Create(nameof(parameter.platform), LogInControl.currentDevice),
            KeyValuePair.Create(nameof(parameter.gameID), stringNullCheck(GameData.gameId)),
        };
        if (!string.IsNullOrEmpty(GameData.facebookUserId))
            fields.Add(KeyValuePair.Create(WebKeys._facebookID, GameData.facebookUserId));
        WebAccess.POST(restoreURL, fields, result => Restored(result, notCompleted), false);
    }

    /// <summary>The server's word for a missing id: "null" for an empty text.</summary>
    public static string stringNullCheck(string? val) => string.IsNullOrEmpty(val) ? "null" : val;

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static void BackedUp(WebResult result, Action? complete)
    {
        if (result.status != WebStatus.success) return;
        var reply = ServerReply.Parse(result.results);
        string outcome = reply.Text(WebKeys._result);
        if (outcome == WebKeys._complete) complete?.Invoke();
        else if (outcome == _invalidLoginKey) CheckLoginKey.NotMatched();
        else CheckLoginKey.ServerErrorOf(reply, outcome, WebKeys._RC0010);
    }

    private static void Restored(WebResult result, Action? notCompleted)
    {
        if (result.status != WebStatus.success)
        {
            notCompleted?.Invoke();
            return;
        }
        var reply = RestoreObj.Parse(result.results);
        if (reply.result == WebKeys._complete)
        {
            // A backup the save store refuses leaves this device's save as it is and the run going.
            string? saved = reply.content?.Text();
            if (saved == null || !SaveData.RestoreData(saved))
            {
                notCompleted?.Invoke();
                OnlineHooks.showOneButton?.Invoke(Defaults(TextUnit.defaults.restoreDataRefused), TextUnit.OK, static () => { });
                return;
            }
            OnlineHooks.showOneButton?.Invoke(Defaults(TextUnit.defaults.restoreDataComplete), TextUnit.OK, Quit);
        }
        else
        {
            notCompleted?.Invoke();
            if (reply.result == _invalidLoginKey) CheckLoginKey.NotMatched();
            else OnlineHooks.ServerError?.Invoke(reply.resultCode == WebKeys._RC0001 ? reply.result : reply.resultCode);
        }
    }

    private static TextUnit Defaults(TextUnit.defaults key) => TextUnit.GetTextUnit(StringFileName.defaults, key);

    private static void Quit() => WebAccess.current?.Scene.Services.Application.Quit();

    /// <summary>The restore's reply.</summary>
    public sealed record RestoreObj(string result, RestoreContent? content, string resultCode)
    {
        /// <summary>Reads a reply body; members that are missing or of the wrong kind read as empty.</summary>
        public static RestoreObj Parse(string? body)
        {
            var reply = ServerReply.Parse(body);
            return new RestoreObj(reply.Text(WebKeys._result), RestoreContent.Of(reply.Object("content")),
                reply.Text(WebKeys._resultCode));
        }
    }

    /// <summary>The backup itself: <paramref name="data"/> holds the UTF-8 bytes of the encrypted save text.</summary>
    public sealed record RestoreContent(string type, byte[] data)
    {
        /// <summary>The content of a reply member, or null when it is not an object whose data are byte values.</summary>
        public static RestoreContent? Of(JsonObject? content)
        {
            if (content?[nameof(data)] is not JsonArray values) return null;
            var bytes = new byte[values.Count];
            for (int i = 0; i < bytes.Length; i++)
            {
                if (values[i] is not JsonValue value || !value.TryGetValue(out int b) || b is < 0 or > 255) return null;
                bytes[i] = (byte)b;
            }
            string type = content[nameof(type)] is JsonValue t && t.TryGetValue(out string? text) ? text : "";
            return new RestoreContent(type, bytes);
        }

        /// <summary>The bytes as text, or null when they are not UTF-8.</summary>
        public string? Text()
        {
            try
            {
                return new UTF8Encoding(false, true).GetString(data);
            }
            catch (DecoderFallbackException)
            {
                return null;
            }
        }
    }
}
