using RizurMart.ArtGen.Style;

namespace RizurMart.ArtGen.Battle;

/// <summary>
/// The scenery behind each boss's fight, in boss order (five per dungeon: the dragon nest, the ocean, the
/// cemetery, the city). Each is painted on <see cref="Backdrop"/>'s half-size canvas from its dungeon's
/// ground and skyline and the boss's own surroundings.
/// </summary>
public static partial class DungeonScenes
{
    /// <summary>Every boss's name with the painter of its scenery.</summary>
    public static readonly IReadOnlyList<(string Boss, Action<Ink> Paint)> All =
    [
        ("cow", Cow), ("snowman", Snowman), ("golem", Golem), ("tRex", TRex), ("dragon", Dragon),
        ("squid", Squid), ("scuba", Scuba), ("kraken", Kraken), ("coconutCrab", CoconutCrab), ("ghostCaptain", GhostCaptain),
        ("jackTheRipper", JackTheRipper), ("treeMan", TreeMan), ("necromancer", Necromancer), ("madDoctor", MadDoctor), ("fallenAngel", FallenAngel),
        ("leafman", Leafman), ("biker", Biker), ("badTeacher", BadTeacher), ("nastyMaid", NastyMaid), ("otaku", Otaku),
    ];
}
