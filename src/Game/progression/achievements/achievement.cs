namespace RizurMart.Progression;

#pragma warning disable CS8981 // the member names are the table's column names, letter for letter
/// <summary>The columns of the achievement table, in the table's order.</summary>
public enum achievement
{
    key, need_lv_1, reward_box_lv_1, reward_fariy_lv_1, need_lv_2, reward_box_lv_2, reward_fariy_lv_2,
    need_lv_3, reward_box_lv_3, reward_fariy_lv_3,
}
#pragma warning restore CS8981
