// The clerk screens name the grade enumeration in lower case.
#pragma warning disable CS8981
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The clerks: the catalogue of the clerk table, the hired normal clerks (always 1 to the hired count), the
/// owned special clerks, the working clerk of each counter and the two mart-wide bonuses of all owned clerks.
/// </summary>
public class MartInsdeData : DataBase
{
    public const string category = "MartInsideData";
    public const string currentClerkNumKey = "currentClerkNum";
    public const string ownSClerkKey = "ownSClerk";
    public const string workingClerkKey = "workingClerk";

    /// <summary>The grades: normal clerks 1-25, 26-50, 51-75, and the special clerks.</summary>
    public enum sort { c, b, a, s }

    /// <summary>The special clerk that only the fifth event gives; it cannot be bought.</summary>
    public const int event5Only = 210;

    /// <summary>The special clerk that only the fourth event gives; it cannot be bought.</summary>
    public const int event4Only = 216;

    // A clerk number between the normal and the special clerks: its mart level is beyond every mart, so it
    // marks the end of the normal clerks.
    private static readonly clerkEachData beyondNormalClerks = new() { avaliableMartLv = 100 };

    private static readonly Saved<int> _currentClerkNum = Saved.Int(category, currentClerkNumKey, static stored =>
    {
        if (stored != 0) return stored;
        SaveData.setInt(category, currentClerkNumKey, 1);
        return 1;
    });

    /// <summary>The owned special clerks, in the order they were loaded or added.</summary>
    public static List<clerkEachData> OwnedSClerks = new();

    /// <summary>The working clerk of each counter; 0 = none.</summary>
    public static int[] workingClerks = new int[FormulaData.counterMax];

    /// <summary>The 75 normal clerks in number order.</summary>
    public static List<clerkEachData> ClerkDatas = new();

    /// <summary>Every special clerk of the catalogue, in table order.</summary>
    public static List<clerkEachData> S_clerkDatas = new();

    /// <summary>The buy-count bonus in percent of the owned clerks.</summary>
    public static int sellCount;

    /// <summary>The price bonus in percent of the owned clerks.</summary>
    public static int priceUp;

    /// <summary>The special clerks the selection screen offers, in cell order.</summary>
    public static readonly int[] AvailableSClerkDatas = [215, 220, 222, 223, 216, 210];

    /// <summary>Raised with the hired count after a hire and after a special clerk is added.</summary>
    public static event DataIntDelegate? ClerkNumChangeEvent;

    static MartInsdeData() => StaticResets.Register(static () =>
    {
        _currentClerkNum.Reset();
        OwnedSClerks = new List<clerkEachData>();
        workingClerks = new int[FormulaData.counterMax];
        ClerkDatas = new List<clerkEachData>();
        S_clerkDatas = new List<clerkEachData>();
        sellCount = priceUp = 0;
        ClerkNumChangeEvent = null;
    });

    /// <summary>
    /// The hired normal clerks (1 on a new save, stored at once). A hire writes the count + 1: the bonuses are
    /// recomputed and the event raised before the count is saved.
    /// </summary>
    public static int CurrentClerkNum
    {
        get => _currentClerkNum.Value;
        set => _currentClerkNum.Set(value, static count =>
        {
            setClerkValues();
            ClerkNumChangeEvent?.Invoke(count);
        });
    }

    /// <summary>Builds the working clerks (the first counter always has clerk 1), the catalogue and the owned special clerks.</summary>
    public static void MakeClerkEachData()
    {
        JsonArray saved = SaveData.getArray(category, workingClerkKey);
        workingClerks = new int[FormulaData.counterMax];
        for (int i = 0; i < workingClerks.Length; i++)
            workingClerks[i] = i < saved.Count ? ReadInt(saved[i]?.ToString()) : 0;
        if (workingClerks[0] == 0) setWorkingClerks(1, 0);

        ClerkDatas = new List<clerkEachData>();
        S_clerkDatas = new List<clerkEachData>();
        foreach (JsonNode? row in StaticData.getData(FileName.clerkData).AsArray())
        {
            int number = ReadInt(Cell(row, clerkData.clerkNum));
            var record = new clerkEachData
            {
                clerkNum = number,
                sellSpeed = float.Parse(Cell(row, clerkData.sellSpeed), NumberStyles.Float, CultureInfo.InvariantCulture),
                sellAmount = ReadInt(Cell(row, clerkData.sellAmount)),
                costUp = ReadInt(Cell(row, clerkData.costUp)),
                avaliableMartLv = ReadInt(Cell(row, clerkData.avaliableMartLv)),
                hireCost = FormulaData.getNewClerkPrice(number),
                hireFairystone = ReadInt(Cell(row, clerkData.hireFairystone)),
            };
            (ClerkDatas.Count < FormulaData.ClerkMaxNum ? ClerkDatas : S_clerkDatas).Add(record);
        }

        OwnedSClerks = new List<clerkEachData>();
        foreach (clerkEachData special in S_clerkDatas)
            if (SaveData.getBool(category, ownSClerkKey, NumberKey(special.clerkNum))) OwnedSClerks.Add(special);
        setClerkValues();
    }

    /// <summary>
    /// A clerk's record: 1-75 the normal clerks, 201 and up the special ones; any number between reads as the
    /// record beyond the normal clerks (mart level 100, everything else 0).
    /// </summary>
    public static clerkEachData getClerkEachData(int clerkNum)
    {
        if (clerkNum >= 201) return S_clerkDatas[clerkNum - 201];
        if (clerkNum > FormulaData.ClerkMaxNum) return beyondNormalClerks;
        return ClerkDatas[clerkNum - 1];
    }

    /// <summary>A special clerk's record.</summary>
    public static clerkEachData getSClerkEachDAta(int sClerkNum) => S_clerkDatas[sClerkNum - 201];

    /// <summary>
    /// Adds a special clerk to the owned ones; a clerk already owned adds no second bonus. The count event is
    /// raised and the owned flag saved either way.
    /// </summary>
    public static void addSClerk(clerkEachData record)
    {
        if (!OwnedSClerks.Exists(owned => owned.clerkNum == record.clerkNum))
        {
            OwnedSClerks.Add(record);
            setClerkValues();
        }
        ClerkNumChangeEvent?.Invoke(CurrentClerkNum);
        SaveData.setBool(category, ownSClerkKey, NumberKey(record.clerkNum), true);
    }

    /// <summary>The clerks of a grade: a new list of normal clerks of its number range, or every special clerk.</summary>
    public static List<clerkEachData> getClerkDataWithGrade(sort grade)
    {
        if (grade == sort.s) return S_clerkDatas;
        int first = 25 * (int)grade + 1;
        int last = first + 24;
        return ClerkDatas.FindAll(clerk => clerk.clerkNum >= first && clerk.clerkNum <= last);
    }

    /// <summary>The first counter (0-4) at which the clerk works, or -1; clerk 0 finds the first free counter.</summary>
    public static int ClerkWorkCheck(int clerkNum) => Array.IndexOf(workingClerks, clerkNum);

    /// <summary>Puts a clerk to work at a counter and saves it in the counter's entry of the saved array.</summary>
    public static void setWorkingClerks(int clerkNum, int counterNum)
    {
        JsonArray saved = SaveData.getArray(category, workingClerkKey);
        // A text added as a node of its own: the array's generic add would build its value through the
        // serializer's reflection metadata, some 20 ms of a fresh start's first frame.
        while (saved.Count < FormulaData.counterMax) saved.Add(JsonValue.Create("0"));
        saved[counterNum] = NumberKey(clerkNum);
        workingClerks[counterNum] = clerkNum;
    }

    /// <summary>The normal clerks that a mart level makes available.</summary>
    public static int availableClerkCountMartLv(int martLv) => ClerkDatas.Count(clerk => clerk.avaliableMartLv == martLv);

    /// <summary>Sums the bonuses of the hired normal clerks and the owned special clerks.</summary>
    public static void setClerkValues()
    {
        sellCount = 0;
        priceUp = 0;
        int hired = CurrentClerkNum;
        for (int i = 0; i < hired && i < ClerkDatas.Count; i++)
        {
            if (ClerkDatas[i].clerkNum > hired) continue;
            sellCount += ClerkDatas[i].sellAmount;
            priceUp += ClerkDatas[i].costUp;
        }
        foreach (clerkEachData special in OwnedSClerks)
        {
            sellCount += special.sellAmount;
            priceUp += special.costUp;
        }
    }

    private static string NumberKey(int clerkNum) => clerkNum.ToString(CultureInfo.InvariantCulture);

    private static string Cell(JsonNode? row, clerkData column) => row?[column.ToString()]?.ToString() ?? "";

    /// <summary>A table or save cell read as an int; a cell without a number reads 0.</summary>
    internal static int ReadInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
}
