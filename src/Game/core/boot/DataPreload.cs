using System.Text.Json.Nodes;
using RizurMart.Engine.Platform;

namespace RizurMart.Core;

/// <summary>
/// The tables, string files and talk files read and parsed on worker threads from the moment the host knows
/// it will build the main scene, while its window opens. The main controller's creation puts each kind in its
/// store in its own turn, waiting only for one not read yet; a damaged file is named then, as a load at that
/// point would name it. The workers write nothing shared.
/// </summary>
public sealed class DataPreload
{
    private readonly Task<ParsedFiles<JsonArray>> _tables;
    private readonly Task<ParsedFiles<List<JsonNode?>>> _strings;
    private readonly Task<ParsedFiles<List<JsonNode?>>> _talks;

    private DataPreload(ITextResources resources)
    {
        _tables = Task.Run(() => JSONParser.ReadTables(resources));
        _strings = Task.Run(() => TextParser.ReadStrings(resources));
        _talks = Task.Run(() => TextParser.ReadTalks(resources));
    }

    /// <summary>Starts reading the files of <paramref name="resources"/>, which must be safe to read from several threads.</summary>
    public static DataPreload Start(ITextResources resources) => new(resources);

    /// <summary>Sets the main controller's three loads to take these files instead of reading them.</summary>
    public void SetLoadHooks()
    {
        MainControllerHooks.loadStaticTables = () => JSONParser.Install(_tables.GetAwaiter().GetResult());
        MainControllerHooks.loadStringFiles = () => TextParser.InstallStrings(_strings.GetAwaiter().GetResult());
        MainControllerHooks.loadTalkFiles = () => TextParser.InstallTalks(_talks.GetAwaiter().GetResult());
    }
}
