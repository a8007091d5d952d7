using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The decoration catalogue: one record per decoration of the table "martDecoData", in table order. It is
/// built once per run after the start-up barrier, and grants the pieces of each mart level.
/// </summary>
public class DecoDataControl : Component
{
    /// <summary>The one catalogue of the scene.</summary>
    public static DecoDataControl? current;

    /// <summary>Every decoration, in table order.</summary>
    public List<DecoObjectData> decoDatas = [];
    /// <summary>The catalogue has been built in this run.</summary>
    public bool decoDatasInit;

    static DecoDataControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>
    /// Builds the catalogue once. A decoration of the current mart level or below that the player owns none of
    /// is given at once, so a new player owns every piece up to the current level.
    /// </summary>
    public void MakeDecoData()
    {
        int martLv = FormulaData.martLvSource();
        if (decoDatasInit) return;
        JsonArray rows = StaticData.getData(FileName.martDecoData).AsArray();
        decoDatas = new List<DecoObjectData>(rows.Count);
        foreach (JsonNode? row in rows)
        {
            var deco = new DecoObjectData
            {
                decoKey = EnumParser.ParseEnum<DecoKey>(Cell(row, martDecoData.key)),
                _category = EnumParser.ParseEnum<DecoCategory>(Cell(row, martDecoData.category)),
                UICategory = EnumParser.ParseEnum<DecoUICategory>(Cell(row, martDecoData.categoy_UI)),
                maxCount = Number(row, martDecoData.maxCount),
            };
            deco._resrs = DecoResourcePool.current?.getResource(deco.decoKey) ?? default;
            deco.needAnim = Number(row, martDecoData.needAnim) == 1;
            deco.animType = deco.needAnim
                ? EnumParser.ParseEnum<DecoAnimType>(Cell(row, martDecoData.animType))
                : DecoAnimType.none;
            deco.martLv = Number(row, martDecoData.martLv);
            deco.getCount = Number(row, martDecoData.getCount);
            if (martLv >= deco.martLv && deco.ownCount == 0) deco.ownCount = deco.getCount;
            deco.abilityVal = Number(row, martDecoData.abilityValue);
            string special = Cell(row, martDecoData.specialDeco);
            deco.s_deco = special.Length == 0 ? SpecialDeco.none : EnumParser.ParseEnum<SpecialDeco>(special);
            deco.rate = Number(row, martDecoData.rate);
            deco.ticketVal = Number(row, martDecoData.ticketVal);
            deco.fairystoneVal = Number(row, martDecoData.fairystoneVal);
            decoDatas.Add(deco);
        }
        decoDatasInit = true;
    }

    /// <summary>
    /// After a mart level-up: adds the pieces of every decoration of the new level, each capped at its maximum.
    /// Before the catalogue is built it does nothing; building it then gives those pieces.
    /// </summary>
    public static void AddDecosMartLvUp(int martLv)
    {
        if (current is not { decoDatasInit: true } control) return;
        // By index: each change puts its record back into the list.
        for (int i = 0; i < control.decoDatas.Count; i++)
        {
            DecoObjectData deco = control.decoDatas[i];
            if (deco.martLv == martLv) deco.ownCount += deco.getCount;
        }
    }

    /// <summary>The first record of that decoration; null when the table has none.</summary>
    public DecoObjectData? GetDecoData(DecoKey key)
    {
        foreach (DecoObjectData deco in decoDatas)
            if (deco.decoKey == key) return deco;
        return null;
    }

    /// <summary>The records of a UI category, most owned first; equal counts keep table order.</summary>
    public List<DecoObjectData> GetDecoCategoryData(DecoUICategory category)
    {
        var list = new List<DecoObjectData>();
        foreach (DecoObjectData deco in decoDatas)
            if (deco.UICategory == category) list.Add(deco);
        // List.Sort is not stable; OrderByDescending is.
        return list.OrderByDescending(deco => deco.ownCount).ToList();
    }

    /// <summary>Puts the record in place of the entry with the same decoration; nothing when there is none.</summary>
    public void ChangeDecoData(DecoObjectData deco)
    {
        for (int i = 0; i < decoDatas.Count; i++)
        {
            if (decoDatas[i].decoKey != deco.decoKey) continue;
            if (!ReferenceEquals(decoDatas[i], deco)) decoDatas[i] = deco;
            return;
        }
    }

    /// <summary>Nothing is placed any more.</summary>
    public void RemoveAllDeco()
    {
        for (int i = 0; i < decoDatas.Count; i++) decoDatas[i].setCount = 0;
    }

    private static string Cell(JsonNode? row, martDecoData column) => row?[column.ToString()]?.ToString() ?? "";

    private static int Number(JsonNode? row, martDecoData column) => MartInsdeData.ReadInt(Cell(row, column));
}
