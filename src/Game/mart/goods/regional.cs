// The goods' names are lower case in every table and save, so the members keep them.
#pragma warning disable CS8981
namespace RizurMart.Mart;

/// <summary>The regional goods, from 0; good i belongs to the boss of value i in declaration order.</summary>
public enum regional
{
    alpine_cheese, snow_flower, shiny_stone, dino_fossil, dragon_blood, squid_ink, veder_pearl, kraken_thorn, coconut,
    ghost_jelly, death_blossom, ent_branch, kings_piece, zombie_potion, heaven_cross, magic_leaf, devil_gas, love_club,
    maid_dress, mimi_figure,
}
