using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Bosses;

/// <summary>
/// The inferno-sphere kinds' levels and the equipped kind with its type, which decides what a shot costs and
/// whether Ra Rizur fires by himself. Levels are saved under "infernoLv" by kind name; the basic kind is always
/// level 1.
/// </summary>
public static class InfernoSphereData
{
    public const string category = "infernoShpereData";
    public const string currentInfernoSphere_key = "currentInfernoSphere";
    public const string infernoLv_key = "infernoLv";

    /// <summary>The Power kinds, in the order of their cells.</summary>
#pragma warning disable CS8981 // the member names are the kinds' names, letter for letter
    public enum infernoPower { meteo, superMoon, darkMatter, kunai, devilSword }

    /// <summary>The Auto kinds, in the order of their cells.</summary>
    public enum infernoAuto { rainbowCat, shootingStar, iceSpear, octopus, poseidon }
#pragma warning restore CS8981

    private static int _currentInfernoLoaded = -1;
    private static infernoSphereSort _currentInferno;

    /// <summary>The type of the equipped kind.</summary>
    public static InfernoType infernoType;

    /// <summary>Each kind's level by kind value; 0 means not owned.</summary>
    public static int[] infernoLvs = [];

    static InfernoSphereData() => StaticResets.Register(static () =>
    {
        _currentInfernoLoaded = -1;
        _currentInferno = infernoSphereSort.basic;
        infernoType = InfernoType.Basic;
        infernoLvs = [];
    });

    /// <summary>The kind's level; the basic kind is always 1.</summary>
    public static int InfernoSphereLv(infernoSphereSort kind)
    {
        if (kind == infernoSphereSort.basic) return 1;
        return infernoLvs.Length > (int)kind ? infernoLvs[(int)kind] : SaveData.getInt(category, infernoLv_key, kind.ToString());
    }

    /// <summary>Stores and saves the kind's level.</summary>
    public static void SetInfernoSphereLv(infernoSphereSort kind, int lv)
    {
        if (infernoLvs.Length > (int)kind) infernoLvs[(int)kind] = lv;
        SaveData.setInt(category, infernoLv_key, kind.ToString(), lv);
    }

    /// <summary>The kind's type by its name: Power first, then Auto, else Basic.</summary>
    public static InfernoType checkInfernoType(infernoSphereSort kind)
    {
        string name = kind.ToString();
        if (Enum.IsDefined(typeof(infernoPower), name)) return InfernoType.Power;
        if (Enum.IsDefined(typeof(infernoAuto), name)) return InfernoType.Auto;
        return InfernoType.Basic;
    }

    /// <summary>The attack bonus percent of the equipped kind's level, read while it is a Power kind.</summary>
    public static int infernoAttackUpRate() => FormulaData.infernoAttackUpRate(InfernoSphereLv(currentInferno));

    /// <summary>
    /// The equipped kind; a save without one equips the basic kind and writes it. Equipping re-skins the shots,
    /// refreshes the sphere tab, takes the kind's type and saves.
    /// </summary>
    public static infernoSphereSort currentInferno
    {
        get
        {
            if (_currentInfernoLoaded < 0)
            {
                string saved = SaveData.getString(category, currentInfernoSphere_key);
                if (string.IsNullOrEmpty(saved))
                {
                    saved = nameof(infernoSphereSort.basic);
                    SaveData.setString(category, currentInfernoSphere_key, saved);
                }
                _currentInferno = EnumParser.ParseEnum<infernoSphereSort>(saved);
                _currentInfernoLoaded = 1;
            }
            return _currentInferno;
        }
        set
        {
            _currentInferno = value;
            _currentInfernoLoaded = 1;
            MrVederAttackEffectPool.current?.ChangeInferno();
            InfernoSphereUIControl.current?.SetCell();
            infernoType = checkInfernoType(value);
            SaveData.setString(category, currentInfernoSphere_key, value.ToString());
        }
    }

    /// <summary>
    /// The last step of the start-up preparation: every kind's level, the equipped type and Ra Rizur's shot pool;
    /// in developer mode the chosen kind is equipped.
    /// </summary>
    public static void makeInfernoLvs()
    {
        var kinds = Enum.GetValues<infernoSphereSort>();
        infernoLvs = new int[kinds.Length];
        foreach (var kind in kinds)
            infernoLvs[(int)kind] = kind == infernoSphereSort.basic ? 1 : SaveData.getInt(category, infernoLv_key, kind.ToString());
        infernoType = checkInfernoType(currentInferno);
        MrVederAttackEffectPool.current?.MakeObjectPool();
        if (GameControl.isDevMode && GameControl.current!.SetInfernoSphere) currentInferno = GameControl.current.infernoSphere;
    }
}
