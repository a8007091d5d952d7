using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;

namespace RizurMart.Progression;

/// <summary>
/// The flying creatures' schedule: per kind, the play second at which its next group is due, saved; and the
/// spawn table, read at its first use and kept.
/// </summary>
public partial class FlyingObjectData : DataBase
{
    public const string category = "flyingObjectData";
    public const string spawnTimeKey = "flyingObjectSpawnTime";

    /// <summary>The columns of the spawn table.</summary>
#pragma warning disable CS8981 // lower-case like the game's other enumerations
    public enum flyingObjectSpawn
#pragma warning restore CS8981
    {
        key, interval_min, interval_max, spawnCount_min, spawnCount_max,
    }

    private readonly record struct SpawnRow(int intervalMin, int intervalMax, int countMin, int countMax);

    private static readonly string[] KindNames = Enum.GetNames<FlyingThing>();
    private static readonly Saved<long>[] _spawnTimes =
        [.. KindNames.Select(static name => Saved.Long(category, spawnTimeKey, name))];
    private static SpawnRow?[]? _rows;

    static FlyingObjectData() => Engine.StaticResets.Register(static () =>
    {
        foreach (var time in _spawnTimes) time.Reset();
        _rows = null;
    });

    public static long crowSpawnTime { get => SpawnTime(FlyingThing.crow); set => _spawnTimes[(int)FlyingThing.crow].Value = value; }
    public static long dragonSpawnTime { get => SpawnTime(FlyingThing.volcanoBird); set => _spawnTimes[(int)FlyingThing.volcanoBird].Value = value; }
    public static long eagleSpawnTime { get => SpawnTime(FlyingThing.eagle); set => _spawnTimes[(int)FlyingThing.eagle].Value = value; }
    public static long ghostSpawnTime { get => SpawnTime(FlyingThing.ghost); set => _spawnTimes[(int)FlyingThing.ghost].Value = value; }
    public static long monsterSpawnTime { get => SpawnTime(FlyingThing.monster); set => _spawnTimes[(int)FlyingThing.monster].Value = value; }
    public static long seagullSpawnTime { get => SpawnTime(FlyingThing.seagull); set => _spawnTimes[(int)FlyingThing.seagull].Value = value; }

    /// <summary>The developer switch: each kind is next due that many seconds after the present play time.</summary>
    public static void SetSpawnTimes(GameControl control)
    {
        ArgumentNullException.ThrowIfNull(control);
        long now = GameData.playTime;
        crowSpawnTime = now + control.crowSpawnTime;
        dragonSpawnTime = now + control.dragonSpawnTime;
        eagleSpawnTime = now + control.eagleSpawnTime;
        ghostSpawnTime = now + control.ghostSpawnTime;
        monsterSpawnTime = now + control.monsterSpawnTime;
        seagullSpawnTime = now + control.seagullSpawnTime;
    }

    /// <summary>The play second the kind's next group is due; a save without one schedules the first group now.</summary>
    public static long SpawnTime(FlyingThing kind)
    {
        var saved = _spawnTimes[(int)kind];
        if (saved.Value == 0) SetFlyingSpawnInterval(kind);
        return saved.Value;
    }

    /// <summary>Moves the kind's next group on from its previous time by a random interval of its row.</summary>
    public static void SetFlyingSpawnInterval(FlyingThing kind)
    {
        if (Row(kind) is not { } row) return;
        var saved = _spawnTimes[(int)kind];
        saved.Value = saved.Value + ChanceCalculate.Range(row.intervalMin, row.intervalMax + 1);
    }

    /// <summary>The size of the kind's next group: 0 without a row, 1 when its largest group is 1.</summary>
    public static int getSpawnCount(FlyingThing kind)
    {
        if (Row(kind) is not { } row) return 0;
        if (row.countMax == 1) return 1;
        return ChanceCalculate.Range(row.countMin, row.countMax + 1);
    }

    private static SpawnRow? Row(FlyingThing kind)
    {
        _rows ??= ReadRows();
        return _rows[(int)kind];
    }

    // The first row of each kind.
    private static SpawnRow?[] ReadRows()
    {
        var rows = new SpawnRow?[_spawnTimes.Length];
        foreach (JsonNode? row in StaticData.getData(FileName.flyingObjectSpawn).AsArray())
        {
            int kind = Array.IndexOf(KindNames, Cell(row, flyingObjectSpawn.key));
            if (kind < 0 || rows[kind] != null) continue;
            rows[kind] = new SpawnRow(Number(row, flyingObjectSpawn.interval_min), Number(row, flyingObjectSpawn.interval_max),
                Number(row, flyingObjectSpawn.spawnCount_min), Number(row, flyingObjectSpawn.spawnCount_max));
        }
        return rows;
    }

    private static string Cell(JsonNode? row, flyingObjectSpawn column) => row?[column.ToString()]?.ToString() ?? "";

    private static int Number(JsonNode? row, flyingObjectSpawn column) =>
        int.TryParse(Cell(row, column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
