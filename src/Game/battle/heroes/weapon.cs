// The hero parts, the sprite packs and the item tables name the weapons in lower case, as the tables do.
#pragma warning disable CS8981
namespace RizurMart.Battle;

/// <summary>The hero weapons, in the order of the weapon goods; a member's value is its place among them plus one.</summary>
public enum weapon
{
    none,
    old_sword, short_sword, wooden_wand, long_sword, long_bow, divers_harpoon, grief_dagger, magician_stick,
    berserkers_great_sword, pump_shotgun, wind_bow, holy_revolver, nature_stick, briefcase, iron_fist, chain_saw,
    korten_knife, fire_launcher, m3a2, scream_sword, ent_staff, jealousy_mace, hermes_staff, red_steel_sword,
    flame_knife, never_look_sword, never_refund_blade, teddy_glove, chaos_breaker, hammer_of_fury, brionac,
    hellfire_wand,
}
