namespace RizurMart.ArtGen.Mart;

/// <summary>
/// The decorations of the mart's room, by their keys in catalogue order, and what the key says of each:
/// its kind, its number within the kind, whether it is a seasonal (x-mas) piece, and which pieces animate.
/// </summary>
public static class DecoKeys
{
    /// <summary>The 213 keys in catalogue order.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        .. Run("mart_bulk_", 24), .. Run("mart_counter_", 10), .. Run("mart_door", 8),
        .. Run("mart_drawer_l_", 8), .. Run("mart_drawer_m_", 8), .. Run("mart_drawer_s_", 25), .. Run("mart_drawer_ss_", 9),
        .. Run("mart_floor_", 14), .. Run("mart_mannequin_", 18), .. Run("mart_rack_m_", 9), .. Run("mart_rack_s_", 8),
        .. Run("mart_wall_", 14), .. Run("mart_deco_", 15),
        "mart_window1", "mart_window2", "mart_window3", "mart_window6", "mart_window7", "mart_window8", "mart_window9",
        .. Run("mart_x_mas_bulk_", 12), "mart_x_mas_counter", "mart_x_mas_door",
        .. Run("mart_x_mas_drawer_l_", 4), .. Run("mart_x_mas_drawer_m_", 4), .. Run("mart_x_mas_drawer_s_", 2), .. Run("mart_x_mas_drawer_ss_", 2),
        "mart_x_mas_Floor", "mart_x_mas_Mannequin_1", "mart_x_mas_Rack_m", "mart_x_mas_Rack_s_1", "mart_x_mas_Wall",
        .. Run("mart_x_mas_WallDeco_", 4), "mart_x_mas_window",
    ];

    /// <summary>Position of the first key drawn on the second piece sheet (the mannequins onward).</summary>
    public const int SecondSheetFrom = 106;

    /// <summary>Frames of every animated piece.</summary>
    public const int Frames = 4;

    /// <summary>The pieces that play frames: the fountain and the lit x-mas trees.</summary>
    public static readonly IReadOnlySet<string> Animated =
        new HashSet<string>(["mart_bulk_24", "mart_x_mas_bulk_1", "mart_x_mas_bulk_5", "mart_x_mas_bulk_9"]);

    /// <summary>The kind of a key, lower case: bulk, counter, door, drawer_l, ..., wall, deco (wall decoration), window.</summary>
    public static string Kind(string key)
    {
        string k = Bare(key).ToLowerInvariant();
        if (k.StartsWith("walldeco", StringComparison.Ordinal)) return "deco";
        int end = k.Length;
        while (end > 0 && (char.IsDigit(k[end - 1]) || k[end - 1] == '_')) end--;
        return end == k.Length || end == 0 ? k : k[..end];
    }

    /// <summary>The number at the end of a key, 1 when it has none.</summary>
    public static int Number(string key)
    {
        int start = key.Length;
        while (start > 0 && char.IsDigit(key[start - 1])) start--;
        return start == key.Length ? 1 : int.Parse(key[start..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether a key is a seasonal x-mas piece.</summary>
    public static bool IsXmas(string key) => key.StartsWith("mart_x_mas_", StringComparison.Ordinal);

    private static string Bare(string key) => key[(IsXmas(key) ? "mart_x_mas_".Length : "mart_".Length)..];

    private static IEnumerable<string> Run(string stem, int count) => Enumerable.Range(1, count).Select(n => $"{stem}{n}");
}
