using System.Text.Json.Nodes;

namespace RizurMart.Game.Tests;

/// <summary>Reads a leaf of the save document as the save file holds it.</summary>
internal static class SavedLeafText
{
    /// <summary>
    /// The leaf's text as saved: a whole number written during play is held in the document as a number, and
    /// only the save writes it out as its text.
    /// </summary>
    public static string SavedText(this JsonNode leaf) => JsonNode.Parse(leaf.ToJsonString())!.GetValue<string>();
}
