using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The share where the device has no share sheet: the text goes into a file beside the picture in the
/// documents folder, and a toast tells the player where the picture is, to post both himself.
/// </summary>
public sealed class DocumentsShare(IDocumentsFolder documents) : IShare
{
    /// <summary>The text file written beside the picture.</summary>
    public const string textFileName = "screenShot.txt";

    public void Share(string text, string link, string imagePath)
    {
        documents.WriteAllText(textFileName, string.IsNullOrEmpty(link) ? text : string.Concat(text, "\n", link));
        UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.shareSaved, Shortened(Path.GetDirectoryName(imagePath) ?? imagePath)));
    }

    /// <summary>The path with the home folder written "~", so it fits in a toast.</summary>
    public static string Shortened(string path)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? "~" + path[home.Length..]
            : path;
    }
}
