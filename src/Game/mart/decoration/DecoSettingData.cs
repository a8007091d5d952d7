using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>
/// The saved decoration layout of the mart interior: the placement slots of the free pieces, the four worn
/// skins, the bought expansion and the counters' positions; and from them the price bonus. Until the editor
/// lays the layout out after the start-up barrier, nothing is placed and the bonus is 0.
/// </summary>
public partial class DecoSettingData : DataBase
{
    public const string category = "decoDataControl";
    public const string decoCountLvKey = "expandMartLv";
    public const string wallDeco_Key = "wallDeco";
    public const string floorDecoKey = "floorDeco";
    public const string doorDecoKey = "doorDeco";
    public const string counterDecoKey = "counterDeco";
    public const string decoInfoKey_key = "decoInfoKey";
    public const string isSet_key = "isSet";
    public const string isFilip_key = "isFlip";
    public const string position_key = "position";
    public const string counterPosKey = "counterPos";
    public const string counterSetted_key = "counterSetted";

    /// <summary>The slots, in slot-number order; they only grow.</summary>
    public static List<SettedDecoInfo> settedDecoInfos = [];
    /// <summary>The slots have been loaded in this run.</summary>
    public static bool settedInfoMade;
    private static int _settedDecoObjectCount;
    private static readonly Saved<int> _decoCountLv = Saved.Int(category, decoCountLvKey);
    private static readonly Saved<string> _wallDeco = Saved.Text(category, wallDeco_Key, v => LoadedSkin(wallDeco_Key, v));
    private static readonly Saved<string> _floorDeco = Saved.Text(category, floorDecoKey, v => LoadedSkin(floorDecoKey, v));
    private static readonly Saved<string> _doorDeco = Saved.Text(category, doorDecoKey, v => LoadedSkin(doorDecoKey, v));
    private static readonly Saved<string> _counterDeco = Saved.Text(category, counterDecoKey, v => LoadedSkin(counterDecoKey, v));
    private static readonly Saved<bool> _counterSetted = Saved.Flag(category, counterSetted_key);
    public static int wallAbilityVal;
    public static int floorAbilityVal;
    public static int doorAbilityVal;
    public static int counterAbilityVal;
    /// <summary>The placed pieces' percents when the slots were loaded; 0 after the reset.</summary>
    public static int decoObjectPriceUp;

    /// <summary>The price bonus in whole percent of the placed decorations and the worn skins.</summary>
    public static int decoPriceUp;

    /// <summary>The counters' saved local positions, by counter number.</summary>
    public static List<Vector3> CounterPos = [];
    /// <summary>The counters' fixed home positions, by counter number.</summary>
    public static List<Vector3> counterBasePos = [];
    /// <summary>The interior's counters, in counter order; the interior sets them when it is built.</summary>
    public static IReadOnlyList<Transform> interiorCounters = [];
    /// <summary>The interior's own home positions of its counters, when its room has them; the reset puts the counters there.</summary>
    public static IReadOnlyList<Vector3> interiorHomes = [];

    private static readonly GKStringBuilder sb = new();

    static DecoSettingData() => StaticResets.Register(() =>
    {
        settedDecoInfos = [];
        settedInfoMade = false;
        _settedDecoObjectCount = 0;
        _decoCountLv.Reset();
        _wallDeco.Reset();
        _floorDeco.Reset();
        _doorDeco.Reset();
        _counterDeco.Reset();
        _counterSetted.Reset();
        wallAbilityVal = floorAbilityVal = doorAbilityVal = counterAbilityVal = 0;
        decoObjectPriceUp = decoPriceUp = 0;
        CounterPos = [];
        counterBasePos = [];
        interiorCounters = [];
        interiorHomes = [];
    });

    /// <summary>The pieces the mart may hold: eight per mart level and bought expansion.</summary>
    public static int avaliableDecoObjectCount => FormulaData.BaseDecoCountWithMartLv(FormulaData.martLvSource() + expandMartLv);

    /// <summary>The slots holding a placed piece; each write refreshes the editor's size and count labels.</summary>
    public static int settedDecoObjectCount
    {
        get => _settedDecoObjectCount;
        set
        {
            _settedDecoObjectCount = value;
            DecoUIControl.current?.MartLabelSet(expandMartLv);
        }
    }

    /// <summary>
    /// The expansion levels bought, 0 to 2; the developer override reads its level in developer mode only.
    /// Buying one adds its slots; a level above the maximum stores the maximum and adds nothing.
    /// </summary>
    public static int expandMartLv
    {
        get
        {
            if (GameControl.isDevMode && GameControl.current!.SetMartExpandLv) return GameControl.current.martExpandLv;
            return _decoCountLv.Value;
        }
        set
        {
            if (value > FormulaData.AddedAvaliableMaxLv)
            {
                _decoCountLv.Value = FormulaData.AddedAvaliableMaxLv;
                return;
            }
            _decoCountLv.Value = value;
            AddNewDecoSetDatas();
            DecoUIControl.current?.ShowAndSetCam();
        }
    }

    /// <summary>The worn wall skin's decoration name; see <see cref="floorDeco"/>.</summary>
    public static string wallDeco
    {
        get => _wallDeco.Value;
        set => SetSkin(_wallDeco, value);
    }

    /// <summary>
    /// The worn floor skin's decoration name. A save without one wears the default of the current mart level,
    /// stored at once so that it no longer follows the level. Wearing another also sets its percent and
    /// recomputes the bonus.
    /// </summary>
    public static string floorDeco
    {
        get => _floorDeco.Value;
        set => SetSkin(_floorDeco, value);
    }

    /// <summary>The worn door skin's decoration name; see <see cref="floorDeco"/>.</summary>
    public static string doorDeco
    {
        get => _doorDeco.Value;
        set => SetSkin(_doorDeco, value);
    }

    /// <summary>The worn counter skin's decoration name; see <see cref="floorDeco"/>.</summary>
    public static string counterDeco
    {
        get => _counterDeco.Value;
        set => SetSkin(_counterDeco, value);
    }

    /// <summary>The counters' positions have been stored once.</summary>
    public static bool counterSetted
    {
        get => _counterSetted.Value;
        set => _counterSetted.Value = value;
    }

    /// <summary>
    /// Loads the slots once per run; every call then takes the skins' percents, sets the bonus and reads the
    /// counters' positions. A slot naming no decoration (a damaged save) is loaded free, so the rest of the
    /// layout still comes up.
    /// </summary>
    public static void makeSettedDecoInfos()
    {
        if (!settedInfoMade)
        {
            settedDecoInfos = [];
            settedDecoObjectCount = 0;
            int sum = 0, placed = 0;
            int count = avaliableDecoObjectCount;
            for (int n = 0; n < count; n++)
            {
                var info = new SettedDecoInfo { decoNum = n };
                string name = SaveData.getString(category, getKey(n, decoInfoKey_key));
                if (name.Length > 0)
                {
                    if (EnumParser.TryParseEnum(name, out DecoKey key))
                    {
                        info._key = key;
                        info.isSet = SaveData.getBool(category, getKey(n, isSet_key));
                        info.isFlip = SaveData.getBool(category, getKey(n, isFilip_key));
                        info.position = SaveData.getVector3(category, [getKey(n, position_key)]);
                        info.abilityVal = AbilityOf(key);
                        if (info.isSet)
                        {
                            placed++;
                            sum += info.abilityVal;
                        }
                    }
                    else
                    {
                        GameControl.Log("decoration slot " + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + " names no decoration: " + name);
                    }
                }
                settedDecoInfos.Add(info);
            }
            decoObjectPriceUp = sum;
            settedInfoMade = true;
            settedDecoObjectCount = placed;
        }
        TakeSkinPercents();
        decoPriceUp = wallAbilityVal + decoObjectPriceUp + counterAbilityVal + doorAbilityVal + floorAbilityVal;
        makeCounterPoses();
    }

    /// <summary>Recounts the slots holding a placed piece.</summary>
    public static void setSettedObjectCount()
    {
        int count = 0;
        foreach (SettedDecoInfo info in settedDecoInfos)
            if (info.isSet) count++;
        settedDecoObjectCount = count;
    }

    /// <summary>
    /// Appends free slots until the list holds as many as the mart may; nothing is stored until a slot is used.
    /// Before the slots are loaded it adds nothing: the load makes the slots of the level then.
    /// </summary>
    public static void AddNewDecoSetDatas()
    {
        if (!settedInfoMade) return;
        int count = avaliableDecoObjectCount;
        for (int n = settedDecoInfos.Count; n < count; n++)
            settedDecoInfos.Add(new SettedDecoInfo { decoNum = n });
    }

    /// <summary>
    /// The first free slot, as stored apart from being free (a freed slot returns with its key, position and
    /// flip); an empty slot 0 when every slot holds a piece.
    /// </summary>
    public static SettedDecoInfo getSettedDedoInfo()
    {
        foreach (SettedDecoInfo info in settedDecoInfos)
            if (!info.isSet) return info;
        return default;
    }

    /// <summary>Stores one slot, found by its number; a number not in the list changes nothing.</summary>
    public static void SaveDecoInfo(SettedDecoInfo info, bool delete)
    {
        for (int i = 0; i < settedDecoInfos.Count; i++)
        {
            if (settedDecoInfos[i].decoNum != info.decoNum) continue;
            settedDecoInfos[i] = info with { abilityVal = AbilityOf(info._key) };
            SetData(settedDecoInfos[i], i);
            setSettedObjectCount();
            CalculateAvility();
            return;
        }
    }

    /// <summary>Writes slot i's keys.</summary>
    public static void SetData(SettedDecoInfo info, int i)
    {
        SaveData.setBool(category, getKey(i, isSet_key), info.isSet);
        SaveData.setString(category, getKey(i, decoInfoKey_key), info._key.ToString());
        SaveData.setBool(category, getKey(i, isFilip_key), info.isFlip);
        SaveData.setVector3(info.position, category, [getKey(i, position_key)]);
    }

    /// <summary>The reset: every slot becomes free but keeps its key, position and flip; only the skins still count.</summary>
    public static void RemoveAllDeco()
    {
        for (int i = 0; i < settedDecoInfos.Count; i++)
        {
            settedDecoInfos[i] = settedDecoInfos[i] with { isSet = false };
            SetData(settedDecoInfos[i], i);
        }
        decoObjectPriceUp = 0;
        CalculateAvility();
        settedDecoObjectCount = 0;
    }

    /// <summary>The bonus: the four skins and every placed piece, two pieces of one decoration counting twice.</summary>
    public static void CalculateAvility()
    {
        int sum = 0;
        foreach (SettedDecoInfo info in settedDecoInfos)
            if (info.isSet) sum += info.abilityVal;
        decoPriceUp = wallAbilityVal + sum + counterAbilityVal + floorAbilityVal + doorAbilityVal;
    }

    /// <summary>The default wall skin of a mart level.</summary>
    public static DecoKey getWallDeco(int martLv) => DefaultSkin(DecoKey.mart_wall_1, martLv);

    /// <summary>The default floor skin of a mart level.</summary>
    public static DecoKey getFloorDeco(int martLv) => DefaultSkin(DecoKey.mart_floor_1, martLv);

    /// <summary>The default door skin of a mart level.</summary>
    public static DecoKey getDoorDeco(int martLv) => DefaultSkin(DecoKey.mart_door1, martLv);

    /// <summary>The default counter skin of a mart level.</summary>
    public static DecoKey getCounterDeco(int martLv) => DefaultSkin(DecoKey.mart_counter_1, martLv);

    /// <summary>Stores counter n's position.</summary>
    public static void SetCounterPos(Vector3 position, int n)
    {
        CounterPos[n] = position;
        SaveData.setVector3(position, category, [getKey(n, counterPosKey)]);
    }

    /// <summary>
    /// The counters' positions: the first run stores the interior's, later runs read them back (a missing one
    /// reads zero). Without the interior's counters nothing is stored, so a later run still stores them.
    /// </summary>
    public static void makeCounterPoses()
    {
        CounterPos = new List<Vector3>(interiorCounters.Count);
        if (interiorCounters.Count > 0)
        {
            if (!counterSetted)
            {
                foreach (Transform counter in interiorCounters)
                {
                    SaveData.setVector3(counter.LocalPosition, category, [getKey(CounterPos.Count, counterPosKey)]);
                    CounterPos.Add(counter.LocalPosition);
                }
                counterSetted = true;
            }
            else
            {
                for (int i = 0; i < interiorCounters.Count; i++)
                    CounterPos.Add(SaveData.getVector3(category, [getKey(i, counterPosKey)]));
            }
        }
        makeCounterBasePos();
    }

    /// <summary>The counters' home positions: the interior's own, else the standard five.</summary>
    public static void makeCounterBasePos() => counterBasePos = interiorHomes.Count > 0 ? [.. interiorHomes] :
    [
        new Vector3(-0.19f, -0.44f, -1f), new Vector3(0.25f, -0.67f, -1.1f), new Vector3(0.73f, -0.92f, -1.2f),
        new Vector3(1.17f, -1.18f, -1.3f), new Vector3(1.73f, -1.42f, -1.4f),
    ];

    /// <summary>Kept for the counters' home positions; the counters need no check of them today.</summary>
    public static void checkCounterBasePosition()
    {
    }

    /// <summary>The saved key of slot or counter i under a stem.</summary>
    public static string getKey(int i, string stem) => sb.apend(stem, "_", i.ToString(System.Globalization.CultureInfo.InvariantCulture));

    // Skins 2 to 8 follow the mart level, the others are the first of their kind.
    private static DecoKey DefaultSkin(DecoKey first, int martLv) =>
        martLv is >= 2 and <= 8 ? first + (martLv - 1) : first;

    private static string DefaultSkinName(string key) =>
        (key switch
        {
            wallDeco_Key => getWallDeco(FormulaData.martLvSource()),
            floorDecoKey => getFloorDeco(FormulaData.martLvSource()),
            doorDecoKey => getDoorDeco(FormulaData.martLvSource()),
            _ => getCounterDeco(FormulaData.martLvSource()),
        }).ToString();

    // A skin absent from the save, or naming no decoration (a damaged save), becomes the level's default,
    // stored at once.
    private static string LoadedSkin(string key, string saved)
    {
        if (saved.Length > 0 && EnumParser.TryParseEnum(saved, out DecoKey _)) return saved;
        if (saved.Length > 0) GameControl.Log("decoration skin " + key + " names no decoration: " + saved);
        string skin = DefaultSkinName(key);
        SaveData.setString(category, key, skin);
        return skin;
    }

    private static void SetSkin(Saved<string> skin, string value)
    {
        skin.Value = value;
        TakeSkinPercents();
        CalculateAvility();
    }

    private static void TakeSkinPercents()
    {
        doorAbilityVal = AbilityOf(ParseSkin(doorDeco));
        counterAbilityVal = AbilityOf(ParseSkin(counterDeco));
        wallAbilityVal = AbilityOf(ParseSkin(wallDeco));
        floorAbilityVal = AbilityOf(ParseSkin(floorDeco));
    }

    private static DecoKey ParseSkin(string name) => EnumParser.ParseEnum<DecoKey>(name);

    private static int AbilityOf(DecoKey key) => DecoDataControl.current?.GetDecoData(key)?.abilityVal ?? 0;
}
