/*
 * Gives costumes one identity shared by the save record, which writes and parses them as text, the
 * grade lookup and gift-box draw, and the picture lookup.
 */
namespace RizurMart.Bosses;

/// <summary>Ra Rizur's costumes; member names are save keys and table values, a member's value indexes the pictures.</summary>
public enum MrVederCostume
{
    /// <summary>
    /// Values count up from basic = 0, so zoro shows costumeSingleImages[1]; inserting a member
    /// midway shifts the pictures of those after it. Renaming one, even in letter case, loses its
    /// saved ownership and its match with the table's key.
    /// </summary>
    basic, zoro, blue, school, fancy, rider, headPhone, tuxedo, worker, pilot, star, chef, banana, doctor, wizard,
    retro, hiphop, arabian, Pitcher, sailor, Pajama, uniform, plague, ninja, kinder, apple, StoneAge, garden,
    penguin, cat, sauna, devilman, artist, shepherd, western, conan, bear, angel, pharaoh, pierrot, bee, swan, Robe,
    archer, baseball, rambo, sherlock, child, sun, dress, jellyfish, satto, idol, prince, ranger, centaur, alchemist,
    pnko, ff, sonogong, vagabond, mummy, zombie, ski, winterwear, darkTree, mohican, train, cow, native, yellow,
    sparta, frog, matrix, armor, crown, rabbit, flower, spacesuit, bomb, jones, cyberSuit, manager, fireWing, fairy,
    franken, Reaper, sadako, aloha, country, mexico, rudolf, santa, snowman, tree, fallen, necro, maid, dino, priate,
}
