namespace RizurMart.Engine.Desktop.Platform;

/// <summary>
/// Where the game keeps what it writes: the preferences file, the documents folder and the error log, in the
/// user's data folder ($XDG_DATA_HOME, else ~/.local/share) under the folder name the game gives, unless a
/// folder is given.
/// </summary>
public sealed class DataFolder
{
    /// <summary>File name of the preference store inside the data folder.</summary>
    public const string PreferencesFileName = "preferences.json";

    /// <summary>Name of the documents folder inside the data folder.</summary>
    public const string DocumentsFolderName = "documents";

    /// <summary>File name of the callback failure log inside the data folder.</summary>
    public const string ErrorLogFileName = "error.log";

    /// <summary>
    /// Uses <paramref name="root"/>, or when null the folder <paramref name="folderName"/> under the user's data
    /// home; creates it and its documents folder.
    /// </summary>
    public DataFolder(string? root, string folderName)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot(Environment.GetEnvironmentVariable, folderName));
        Directory.CreateDirectory(Documents);
    }

    /// <summary>The data folder.</summary>
    public string Root { get; }

    /// <summary>Full path of the preferences file.</summary>
    public string PreferencesFile => Path.Combine(Root, PreferencesFileName);

    /// <summary>Full path of the documents folder.</summary>
    public string Documents => Path.Combine(Root, DocumentsFolderName);

    /// <summary>Full path of the callback failure log.</summary>
    public string ErrorLogFile => Path.Combine(Root, ErrorLogFileName);

    /// <summary>The default data folder named <paramref name="folderName"/>, read from the given environment.</summary>
    public static string DefaultRoot(Func<string, string?> environment, string folderName)
    {
        // The XDG rule: an unset, empty or relative XDG_DATA_HOME means the default.
        var xdg = environment("XDG_DATA_HOME");
        var home = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(home, folderName);
    }
}
