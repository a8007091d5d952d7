/*
 * Gives each mart decoration a fixed number, 0 to 212, by implicit enum numbering, so a value
 * depends only on how many members stand before it. Ordinary pieces come first, grouped by kind,
 * and the x_mas set follows from 177 with its own smaller groups. EnumParser turns stored text
 * back into a member by name, ignoring case, or by decimal value, so both spelling and position
 * matter to data already written.
 */
namespace RizurMart.Core;

/// <summary>
/// Every decoration, by position. The member name is the decoration's identity in the table, the save and the
/// skin gacha, and the default skins are counted from the positions: never rename or reorder a member.
/// </summary>
public enum DecoKey
{
    /// <summary>
    /// Numbering starts here at 0, so default(DecoKey) is mart_bulk_1 and an unset value cannot be
    /// told apart from a real decoration.
    /// </summary>
    mart_bulk_1, mart_bulk_2, mart_bulk_3, mart_bulk_4, mart_bulk_5, mart_bulk_6,
    mart_bulk_7, mart_bulk_8, mart_bulk_9, mart_bulk_10, mart_bulk_11, mart_bulk_12,
    mart_bulk_13, mart_bulk_14, mart_bulk_15, mart_bulk_16, mart_bulk_17, mart_bulk_18,
    mart_bulk_19, mart_bulk_20, mart_bulk_21, mart_bulk_22, mart_bulk_23, mart_bulk_24,
    /// <summary>
    /// The 24 bulk pieces take 0 to 23, so mart_counter_1 is 24; one member inserted above would
    /// make a stored 24 parse as mart_bulk_24.
    /// </summary>
    mart_counter_1, mart_counter_2, mart_counter_3, mart_counter_4, mart_counter_5, mart_counter_6,
    mart_counter_7, mart_counter_8, mart_counter_9, mart_counter_10, mart_door1, mart_door2,
    mart_door3, mart_door4, mart_door5, mart_door6, mart_door7, mart_door8,
    mart_drawer_l_1, mart_drawer_l_2, mart_drawer_l_3, mart_drawer_l_4, mart_drawer_l_5, mart_drawer_l_6,
    mart_drawer_l_7, mart_drawer_l_8, mart_drawer_m_1, mart_drawer_m_2, mart_drawer_m_3, mart_drawer_m_4,
    mart_drawer_m_5, mart_drawer_m_6, mart_drawer_m_7, mart_drawer_m_8, mart_drawer_s_1, mart_drawer_s_2,
    mart_drawer_s_3, mart_drawer_s_4, mart_drawer_s_5, mart_drawer_s_6, mart_drawer_s_7, mart_drawer_s_8,
    mart_drawer_s_9, mart_drawer_s_10, mart_drawer_s_11, mart_drawer_s_12, mart_drawer_s_13, mart_drawer_s_14,
    mart_drawer_s_15, mart_drawer_s_16, mart_drawer_s_17, mart_drawer_s_18, mart_drawer_s_19, mart_drawer_s_20,
    mart_drawer_s_21, mart_drawer_s_22, mart_drawer_s_23, mart_drawer_s_24, mart_drawer_s_25, mart_drawer_ss_1,
    mart_drawer_ss_2, mart_drawer_ss_3, mart_drawer_ss_4, mart_drawer_ss_5, mart_drawer_ss_6, mart_drawer_ss_7,
    mart_drawer_ss_8, mart_drawer_ss_9, mart_floor_1, mart_floor_2, mart_floor_3, mart_floor_4,
    mart_floor_5, mart_floor_6, mart_floor_7, mart_floor_8, mart_floor_9, mart_floor_10,
    mart_floor_11, mart_floor_12, mart_floor_13, mart_floor_14, mart_mannequin_1, mart_mannequin_2,
    mart_mannequin_3, mart_mannequin_4, mart_mannequin_5, mart_mannequin_6, mart_mannequin_7, mart_mannequin_8,
    mart_mannequin_9, mart_mannequin_10, mart_mannequin_11, mart_mannequin_12, mart_mannequin_13, mart_mannequin_14,
    mart_mannequin_15, mart_mannequin_16, mart_mannequin_17, mart_mannequin_18, mart_rack_m_1, mart_rack_m_2,
    mart_rack_m_3, mart_rack_m_4, mart_rack_m_5, mart_rack_m_6, mart_rack_m_7, mart_rack_m_8,
    mart_rack_m_9, mart_rack_s_1, mart_rack_s_2, mart_rack_s_3, mart_rack_s_4, mart_rack_s_5,
    mart_rack_s_6, mart_rack_s_7, mart_rack_s_8, mart_wall_1, mart_wall_2, mart_wall_3,
    mart_wall_4, mart_wall_5, mart_wall_6, mart_wall_7, mart_wall_8, mart_wall_9,
    mart_wall_10, mart_wall_11, mart_wall_12, mart_wall_13, mart_wall_14, mart_deco_1,
    mart_deco_2, mart_deco_3, mart_deco_4, mart_deco_5, mart_deco_6, mart_deco_7,
    mart_deco_8, mart_deco_9, mart_deco_10, mart_deco_11, mart_deco_12, mart_deco_13,
    /// <summary>
    /// Window numbers skip 4 and 5: mart_window3 is 172 and mart_window6 is 173, so a position
    /// cannot be computed from the number in the name. For "mart_window4", ParseEnum throws and
    /// TryParseEnum returns false.
    /// </summary>
    mart_deco_14, mart_deco_15, mart_window1, mart_window2, mart_window3, mart_window6,
    mart_window7, mart_window8, mart_window9, mart_x_mas_bulk_1, mart_x_mas_bulk_2, mart_x_mas_bulk_3,
    mart_x_mas_bulk_4, mart_x_mas_bulk_5, mart_x_mas_bulk_6, mart_x_mas_bulk_7, mart_x_mas_bulk_8, mart_x_mas_bulk_9,
    mart_x_mas_bulk_10, mart_x_mas_bulk_11, mart_x_mas_bulk_12, mart_x_mas_counter, mart_x_mas_door, mart_x_mas_drawer_l_1,
    mart_x_mas_drawer_l_2, mart_x_mas_drawer_l_3, mart_x_mas_drawer_l_4, mart_x_mas_drawer_m_1, mart_x_mas_drawer_m_2, mart_x_mas_drawer_m_3,
    /// <summary>
    /// Capitals vary from here on, but parsing ignores case, so "mart_x_mas_floor" still finds
    /// mart_x_mas_Floor; ToString keeps the declared spelling.
    /// </summary>
    mart_x_mas_drawer_m_4, mart_x_mas_drawer_s_1, mart_x_mas_drawer_s_2, mart_x_mas_drawer_ss_1, mart_x_mas_drawer_ss_2, mart_x_mas_Floor,
    mart_x_mas_Mannequin_1, mart_x_mas_Rack_m, mart_x_mas_Rack_s_1, mart_x_mas_Wall, mart_x_mas_WallDeco_1, mart_x_mas_WallDeco_2,
    /// <summary>
    /// The last member is 212, so enumCount gives 213. A new decoration goes after it, even an
    /// ordinary one, since that leaves the existing values unchanged.
    /// </summary>
    mart_x_mas_WallDeco_3, mart_x_mas_WallDeco_4, mart_x_mas_window,
}
