using RizurMart.Engine.Platform;

namespace RizurMart.Core;

/// <summary>
/// The device side of the save and the resources: the documents folder, the preference copy of the save,
/// the text resources and the screenshot file. Every name given here is a plain file name inside the
/// documents folder; the folder itself refuses anything with a path in it.
/// </summary>
public static class FileSystem
{
    /// <summary>The name of the documents folder under the game's data folder.</summary>
    public const string documents = "Documents";

    public const string screenShotFileName = "screenShot.png";

    private static IDocumentsFolder? _documents;
    private static IPreferences? _preferences;
    private static ITextResources? _resources;

    static FileSystem() => Engine.StaticResets.Register(() => { _documents = null; _preferences = null; _resources = null; });

    /// <summary>Takes the platform's documents folder, preference store and text resources.</summary>
    public static void Use(IDocumentsFolder documentsFolder, IPreferences preferences, ITextResources resources)
    {
        _documents = documentsFolder;
        _preferences = preferences;
        _resources = resources;
    }

    internal static IDocumentsFolder Documents =>
        _documents ?? throw new InvalidOperationException("The documents folder is not set up yet (FileSystem.Use).");

    internal static IPreferences Preferences =>
        _preferences ?? throw new InvalidOperationException("The preference store is not set up yet (FileSystem.Use).");

    internal static ITextResources Resources =>
        _resources ?? throw new InvalidOperationException("The text resources are not set up yet (FileSystem.Use).");

    /// <summary>The full path of a file in the documents folder.</summary>
    public static string pathForDocumentsFile(string fileName) => Documents.GetPath(fileName);

    /// <summary>
    /// Encrypts the UTF-8 text and writes it to "{name}.txt" in the documents folder, replacing the file, and
    /// stores the same encrypted text in the preference of that name. The file is written in the background, so
    /// a save costs the game no wait for the disk; <see cref="FlushFiles"/> waits for it.
    /// </summary>
    public static void WriteFileWithEncrypt(string name, ReadOnlySpan<byte> utf8)
    {
        string encrypted = AES.Encrypt(utf8, AES.aesKey);
        Documents.WriteAllTextInBackground(TextFileName(name), encrypted);
        Preferences.SetString(name, encrypted);
    }

    /// <summary>Returns once the files written in the background are on disk; throws the failure of one that is not.</summary>
    public static void FlushFiles() => Documents.Flush();

    /// <summary>
    /// The decrypted text of "{name}.txt"; when there is no such file (and the developer switch that drops the
    /// preference copy is off), the decrypted preference of that name. "null" when nothing is found, "error"
    /// when what is found does not decrypt.
    /// </summary>
    public static string ReadEncryptFile(string name)
    {
        using DecryptedText plain = DecryptFile(name, out bool found);
        return found ? plain.Text() : "null";
    }

    /// <summary>
    /// <see cref="ReadEncryptFile"/> as UTF-8 bytes: <see cref="DecryptedText.None"/> where that answers "null"
    /// (<paramref name="found"/> false) or "error".
    /// </summary>
    internal static DecryptedText DecryptFile(string name, out bool found)
    {
        string fileName = TextFileName(name);
        if (!Documents.Exists(fileName))
            return Decrypt(GameControl.deleteSaveFile ? null : Preferences.GetString(name), out found);
        if (Documents.ReadAllBytes(fileName) is not { Length: > 0 } bytes)
        {
            found = false;
            return DecryptedText.None;
        }
        found = true;
        // The file holds the Base64 as it was written, plain ASCII, which decodes as it lies; anything else in it
        // (a byte-order mark, a damaged byte) is read as text, as the file always was.
        DecryptedText plain = AES.DecryptBase64Bytes(bytes, AES.aesKey);
        return plain.IsDecrypted ? plain : Decrypt(Documents.ReadAllText(fileName), out found);
    }

    private static DecryptedText Decrypt(string? encrypted, out bool found)
    {
        found = !string.IsNullOrEmpty(encrypted);
        return found ? AES.DecryptToUtf8(encrypted, AES.aesKey) : DecryptedText.None;
    }

    /// <summary>Stores the encrypted text in the preference "saveFile".</summary>
    public static void SavePrefsCopy(string text) =>
        Preferences.SetString(SaveData.saveDataFileName, AES.Encrypt(text, AES.aesKey));

    /// <summary>The decrypted preference "saveFile"; <see cref="DecryptedText.None"/> when it is absent, empty or does not decrypt.</summary>
    internal static DecryptedText DecryptPrefsCopy() => Decrypt(Preferences.GetString(SaveData.saveDataFileName), out _);

    /// <summary>Writes a plain "{name}.csv" into the documents folder (the developer balance tables).</summary>
    public static void WriteFile(string name, string text) => Documents.WriteAllText(name + ".csv", text);

    /// <summary>The plain text of "{name}.csv", or the empty text when there is no such file.</summary>
    public static string ReadFile(string name) =>
        Documents.Exists(name + ".csv") ? Documents.ReadAllText(name + ".csv") ?? "" : "";

    /// <summary>A text resource with every carriage return removed and the surrounding white space trimmed.</summary>
    public static string ReadResourceTextFile(string name) => ReadResourceTextFile(Resources, name);

    /// <summary>A text resource of <paramref name="resources"/> as <see cref="ReadResourceTextFile(string)"/> reads it.</summary>
    public static string ReadResourceTextFile(ITextResources resources, string name) =>
        (resources.Read(name) ?? "").Replace("\r", "").Trim();

    /// <summary>A text resource decrypted with the save cipher; the empty text when there is no such resource.</summary>
    public static string ReadResourceEncryptTextFile(string name) => ReadResourceEncryptTextFile(Resources, name);

    /// <summary>A text resource of <paramref name="resources"/> as <see cref="ReadResourceEncryptTextFile(string)"/> reads it.</summary>
    public static string ReadResourceEncryptTextFile(ITextResources resources, string name)
    {
        string? encrypted = resources.Read(name);
        return string.IsNullOrEmpty(encrypted) ? "" : AES.Decrypt(encrypted.Trim(), AES.aesKey);
    }

    /// <summary>Developer tool: trims the text, encrypts it with the save cipher and writes it as the resource "{name}.txt".</summary>
    public static void EncryptAndSaveFileInResource(string name, string text) =>
        SaveFileInResource(name, AES.Encrypt(text.Trim(), AES.aesKey));

    /// <summary>Developer tool: encrypts the text as it stands with the save cipher and writes it as the resource "{name}.txt".</summary>
    public static void SaveEncryptFileInResource(string name, string text) =>
        SaveFileInResource(name, AES.Encrypt(text, AES.aesKey));

    /// <summary>Developer tool: writes the plain text as the resource "{name}.txt".</summary>
    public static void SaveFileInResource(string name, string text) => ResourceFolder.Write(TextFileName(name), text);

    /// <summary>
    /// Developer tool: the name joined to the folder that holds the game's data folder (the assets folder,
    /// whose "resources" folder the text resources are read from).
    /// </summary>
    public static string resourcesPath(string name) =>
        Path.Combine(Path.GetDirectoryName(Path.GetDirectoryName(ResourceFolder.Root)!)!, name);

    private static FolderTextResources ResourceFolder => Resources as FolderTextResources
        ?? throw new InvalidOperationException("The text resources are not read from a folder, so there is none to write into.");

    /// <summary>Writes the screenshot that the share function sends.</summary>
    public static void SaveScreenShot(byte[] png) => Documents.WriteAllBytes(screenShotFileName, png);

    /// <summary>The full path of the screenshot.</summary>
    public static string ScreenShopPath() => pathForDocumentsFile(screenShotFileName);

    internal static string TextFileName(string name) => name + ".txt";
}
