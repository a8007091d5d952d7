using RizurMart.Battle;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The layered hero's part frames and the hero grade list and restriction pop-up. Part frames share one box
    /// with the feet on the pivot, so the armour, helm and weapon layers stack.
    /// </summary>
    public static class HeroParts
    {
        public const string Sheet = "hero_parts";
        /// <summary>A grade list row (sliced).</summary>
        public const string GradeRow = "hero_grade_row";
        /// <summary>The money bag standing for a grade at a row's left end.</summary>
        public const string GradeBadge = "hero_grade_badge";
        /// <summary>The restrict button of the restricted grade's row.</summary>
        public const string RestrictButton = "hero_restrict_button";
        /// <summary>The restriction pop-up's emblem.</summary>
        public const string RestrictEmblem = "hero_restrict_emblem";

        /// <summary>The armours that have frames; assassin and iron_armor wear their own headgear.</summary>
        public static readonly IReadOnlyList<armor> Armors = [armor.beginners_robe, armor.assassin, armor.iron_armor];

        /// <summary>The weapons that have frames.</summary>
        public static readonly IReadOnlyList<weapon> Weapons = [weapon.red_steel_sword, weapon.long_bow, weapon.m3a2];

        /// <summary>Frame prefix of an armour's layer in a status.</summary>
        public static string ArmorFrames(armor armor, HeroAnimControl.BodyAnimStatus status) => $"heroparts_armor_{armor}_{Pose(status)}_";

        /// <summary>Frame prefix of the helm's layer in a status.</summary>
        public static string HelmFrames(HeroAnimControl.BodyAnimStatus status) => $"heroparts_helm_{Pose(status)}_";

        /// <summary>Frame prefix of a weapon's layer in a status.</summary>
        public static string WeaponFrames(weapon weapon, HeroAnimControl.BodyAnimStatus status) => $"heroparts_weapon_{weapon}_{Pose(status)}_";

        // The walks, idles and the fall have their own frames; a blade swings, a throw throws, and bows and guns share the level aim.
        private static string Pose(HeroAnimControl.BodyAnimStatus status) => status switch
        {
            HeroAnimControl.BodyAnimStatus.attack_sword => "swing",
            HeroAnimControl.BodyAnimStatus.attack_throw => "throw",
            >= HeroAnimControl.BodyAnimStatus.attack_bow => "aim",
            _ => status.ToString(),
        };
    }
}
