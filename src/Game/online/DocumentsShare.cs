using RizurMart.Core;
using RizurMart.Engine.Platform;
using RizurMart.Presentation;

namespace RizurMart.Online;

/// <summary>
/// The share where the device has no share sheet: the text goes into a file beside the picture in the
/// documents folder, and a toast tells the player where both are, to post them himself.
/// </summary>
public sealed class DocumentsShare(IDocumentsFolder documents) : IShare
{
    /// <summary>The text file written beside the picture.</summary>
    public const string textFileName = "screenShot.txt";

    public void Share(string text, string link, string imagePath)
    {
        documents.WriteAllText(textFileName, string.IsNullOrEmpty(link) ? text : string.Concat(text, "\n", link));
        string folder = Path.GetDirectoryName(imagePath) ?? imagePath;
        UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.shareSaved, folder));
    }
}
