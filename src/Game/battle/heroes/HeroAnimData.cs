using RizurMart.Core;
using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>
/// The parts-based hero's animation settings, one per body status, and its part catalogues. The part
/// animators read a setting at every status change without a check, so every status has one.
/// </summary>
public partial class HeroAnimData : Component
{
    /// <summary>The one settings holder of the scene.</summary>
    public static HeroAnimData? current;

    static HeroAnimData() => StaticResets.Register(() => current = null);

    /// <summary>How a part plays one body status.</summary>
    public sealed class AnimSetting
    {
        public HeroAnimControl.BodyAnimStatus animStatus;
        /// <summary>Frame numbers at which a part's sprite changes; the last entry is the last frame.</summary>
        public int[] keyframes = [];
        /// <summary>Seconds per frame.</summary>
        public float frameRate;
        public bool loop;
    }

    /// <summary>
    /// The settings, searched in order. Idles breathe in two pictures, walks step in four, the fall plays once
    /// in three, and each attack loops three pictures over 0.5 s, the figure's time between two attacks.
    /// </summary>
    public AnimSetting[] animSettings =
    [
        Setting(HeroAnimControl.BodyAnimStatus.front_idle, [0, 5], 0.1f, true),
        Setting(HeroAnimControl.BodyAnimStatus.front_walk, [0, 2, 4, 6], 0.08f, true),
        Setting(HeroAnimControl.BodyAnimStatus.die, [0, 3, 6], 0.1f, false),
        Setting(HeroAnimControl.BodyAnimStatus.behind_walk, [0, 2, 4, 6], 0.08f, true),
        Setting(HeroAnimControl.BodyAnimStatus.behind_idle, [0, 5], 0.1f, true),
        Setting(HeroAnimControl.BodyAnimStatus.attack_sword, [0, 1, 4], 0.1f, true),
        Setting(HeroAnimControl.BodyAnimStatus.attack_throw, [0, 2, 4], 0.1f, true),
        Setting(HeroAnimControl.BodyAnimStatus.attack_bow, [0, 3, 4], 0.1f, true),
        Setting(HeroAnimControl.BodyAnimStatus.attack_gun, [0, 1, 4], 0.1f, true),
        Setting(HeroAnimControl.BodyAnimStatus.attack_launcher, [0, 3, 4], 0.1f, true),
        Setting(HeroAnimControl.BodyAnimStatus.attack_revolver, [0, 1, 4], 0.1f, true),
        Setting(HeroAnimControl.BodyAnimStatus.attack_shotgun, [0, 2, 4], 0.1f, true),
    ];

    public List<WeaponParts> weapons = [];
    public List<ArmorParts> armors = [];
    public List<HelmParts> helms = [];
    /// <summary>The objects holding the catalogues of each layer.</summary>
    public GameObject? helmObject, armorObject, weaponObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The first setting of <paramref name="status"/>, or null when there is none.</summary>
    public AnimSetting? getAnimData(HeroAnimControl.BodyAnimStatus status)
    {
        foreach (var setting in animSettings)
            if (setting.animStatus == status) return setting;
        return null;
    }

    /// <summary>The developer's chosen weapon while the developer switch is on, else a random one.</summary>
    public WeaponParts? getWeaponPart() =>
        GameControl.setHeroParts ? GetSelectedWeaponParts(GameControl.current!.weapon) : RandomOf(weapons);

    /// <summary>The developer's chosen armour while the developer switch is on, else a random one.</summary>
    public ArmorParts? getArmorPart() =>
        GameControl.setHeroParts ? GetSelectedArmorParts(GameControl.current!.armor) : RandomOf(armors);

    /// <summary>The first weapon part of <paramref name="kind"/>, or null.</summary>
    public WeaponParts? GetSelectedWeaponParts(weapon kind)
    {
        foreach (var part in weapons)
            if (part.thisWeapon == kind) return part;
        return null;
    }

    /// <summary>The first armour part of <paramref name="kind"/>, or null.</summary>
    public ArmorParts? GetSelectedArmorParts(armor kind)
    {
        foreach (var part in armors)
            if (part.thisArmor == kind) return part;
        return null;
    }

    private static T? RandomOf<T>(List<T> parts) where T : class =>
        parts.Count == 0 ? null : parts[ChanceCalculate.Range(0, parts.Count)];

    private static AnimSetting Setting(HeroAnimControl.BodyAnimStatus status, int[] keyframes, float frameRate, bool loop) =>
        new() { animStatus = status, keyframes = keyframes, frameRate = frameRate, loop = loop };
}
