using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Platform;

namespace RizurMart.Game.Tests.Core;

/// <summary>A fresh device for one test: every static reset, the language fixed, texts in memory.</summary>
internal sealed class TextDevice
{
    // The game project copies its text files beside the program, where the desktop host reads them.
    public static readonly string ShippedTexts = Path.Combine(AppContext.BaseDirectory, "assets", "resources");

    public readonly MemoryPreferences preferences = new();
    public readonly MemoryTextResources resources = new();

    private TextDevice(Local? language, ITextResources? shipped)
    {
        StaticResets.ResetAll();
        // Every file the store loads is there, empty, so a test sets only the ones it reads.
        foreach (string name in AllTextFiles)
            resources.Set(name, "{}");
        if (language is Local chosen)
            preferences.SetString(Localize.currentLanKey, chosen.ToString());
        FileSystem.Use(new MemoryDocumentsFolder(), preferences, shipped ?? resources);
    }

    /// <summary>The resource names of every string, talk and quiz file.</summary>
    public static IEnumerable<string> AllTextFiles =>
        Enum.GetValues<StringFileName>().Select(TextParser.getStringFileName)
            .Concat(Enum.GetValues<TalkStringFile>().Select(TextParser.getTalkStringFileName))
            .Concat(Enum.GetValues<ObjectiveQuestFile>().Select(TextParser.getObjectiveStringFileName));

    /// <summary>A device whose language is already chosen (none: a first start).</summary>
    public static TextDevice Start(Local? language = Local.English) => new(language, null);

    /// <summary>A device that reads the text files the game ships.</summary>
    public static TextDevice WithShippedTexts(Local language) =>
        new(language, new FolderTextResources(ShippedTexts));
}
