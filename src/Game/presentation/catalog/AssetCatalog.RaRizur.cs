namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>Ra Rizur's figure in the basic costume, looking left and standing on its feet, the effects worn on him and the dungeon's heal button.</summary>
    public static class RaRizur
    {
        public const string Sheet = "rarizur";

        /// <summary>The basic costume's frames of an animation ("idle_front", "idle_behind", "attack", "summon").</summary>
        public static string Basic(string anim) => "rarizur_basic_" + anim + "_";

        public const string Recharge = "rarizur_recharge_";
        public const string AttackAura = "rarizur_aura_";
        public const string InfernoOrbit = "rarizur_orbit_";
        /// <summary>The dungeon's heal button.</summary>
        public const string HealButton = "rarizur_heal_button";
    }
}
