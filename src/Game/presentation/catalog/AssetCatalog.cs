using RizurMart.Core;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>
/// The one place code names a picture or a sound. Each nested class is one sprite sheet: its <c>Sheet</c>
/// is the atlas name and its constants and functions give the sprite names in it. Frame sequences are named
/// "&lt;prefix&gt;_00", "&lt;prefix&gt;_01", ...; the catalogue hands out the prefix with its trailing "_"
/// (every constant ending in "_" is one), so a prefix never selects a longer name's frames. The sheets are drawn by tools/ArtGen and the sounds
/// synthesised by tools/SoundGen.
/// </summary>
public static partial class AssetCatalog
{
    /// <summary>The toolkit skin, the bottom bar, the badge, the currency icons and the busy spinner.</summary>
    public static class UI
    {
        public const string Sheet = "ui";

        /// <summary>9-slice panel frame: a wooden border around a cream board.</summary>
        public const string PanelFrame = "panel_frame";
        /// <summary>9-slice sunken board for lists and text inside a panel.</summary>
        public const string PanelInset = "panel_inset";
        /// <summary>9-slice ribbon for a panel's title.</summary>
        public const string PanelHeader = "panel_header";
        /// <summary>9-slice dark pill behind an amount (top bar counters).</summary>
        public const string CounterSlot = "counter_slot";
        /// <summary>Translucent dark square stretched over the screen while it is busy.</summary>
        public const string BusyCover = "busy_cover";

        public const string ButtonGreenNormal = "button_green_normal";
        public const string ButtonGreenPressed = "button_green_pressed";
        public const string ButtonGreenDisabled = "button_green_disabled";
        public const string ButtonBlueNormal = "button_blue_normal";
        public const string ButtonBluePressed = "button_blue_pressed";
        public const string ButtonBlueDisabled = "button_blue_disabled";
        public const string ButtonRedNormal = "button_red_normal";
        public const string ButtonRedPressed = "button_red_pressed";
        public const string ButtonRedDisabled = "button_red_disabled";
        public const string ButtonYellowNormal = "button_yellow_normal";
        public const string ButtonYellowPressed = "button_yellow_pressed";
        public const string ButtonYellowDisabled = "button_yellow_disabled";

        public const string TabOn = "tab_on";
        public const string TabOff = "tab_off";
        public const string ToggleOn = "toggle_on";
        public const string ToggleOff = "toggle_off";
        /// <summary>9-slice gauge track.</summary>
        public const string GaugeBack = "gauge_back";
        /// <summary>9-slice gauge fill, near white so a gauge's colour ramp tints it.</summary>
        public const string GaugeFill = "gauge_fill";
        public const string ScrollTrack = "scroll_track";
        public const string ScrollThumb = "scroll_thumb";
        public const string Badge = "badge";
        /// <summary>The side list's open sign (a chevron pointing left).</summary>
        public const string IconUnfold = "icon_unfold";
        /// <summary>The side list's close sign (a chevron pointing right).</summary>
        public const string IconFold = "icon_fold";

        public const string CurrencyGold = "currency_gold";
        public const string CurrencyHeroSoul = "currency_heroSoul";
        public const string CurrencyFairystone = "currency_fairystone";
        public const string CurrencyExpMarble = "currency_expMarble";
        public const string CurrencySkinCoin = "currency_skinCoin";
        public const string CurrencySkinTicket = "currency_skinTicket";

        /// <summary>Frame prefix of the small busy spinner (12 frames, one turn).</summary>
        public const string SpinnerFrames = "spinner_";

        /// <summary>The bottom bar's owners in bar order, by their member names.</summary>
        public static readonly IReadOnlyList<string> BottomOwners = ["boss", "clerk", "item", "pet", "gacha", "antique", "shop"];

        /// <summary>A bottom-bar button by its owner's member name, in its on or off look.</summary>
        public static string BottomButton(string owner, bool on) => $"bottom_{owner}_{(on ? "on" : "off")}";
    }

    /// <summary>The dialogue: speakers' faces, emotion icons and the speech balloon.</summary>
    public static class Talk
    {
        public const string Sheet = "talk";

        /// <summary>9-slice speech balloon.</summary>
        public const string Balloon = "talk_balloon";
        /// <summary>The balloon's pointer, hung from its top edge under the balloon.</summary>
        public const string BalloonTail = "talk_balloon_tail";

        /// <summary>The emotion icon animations by their keys; each is four looping frames standing on the anchor.</summary>
        public static readonly IReadOnlyList<string> EmotionAnimKeys = ["angry", "talk", "exclamation", "question", "sad", "smile", "straightFace", "sweat"];

        /// <summary>
        /// A speaker's face: black, sebastian and aide have one per emotion; every other speaker has one
        /// face whatever the emotion.
        /// </summary>
        public static string Face(Talker talker, TalkEmotion emotion) =>
            HasEmotions(talker) ? $"face_{talker}_{emotion}" : $"face_{talker}";

        /// <summary>Whether the speaker's face changes with the emotion of the line.</summary>
        public static bool HasEmotions(Talker talker) => talker is Talker.black or Talker.sebastian or Talker.aide;

        /// <summary>Frame prefix of an emotion icon animation.</summary>
        public static string EmotionFrames(string animKey) => $"emotion_{animKey}_";
    }

    /// <summary>
    /// The bosses' figures: idle (2 frames), attack (3), the fallen figure (1) and the shot (4). Every place on
    /// the field draws its boss idling from the first screen on, and the cow, every player's first boss, fights
    /// there: every boss's idle frames and all of the cow's are on <see cref="BossesOnField"/>; the other bosses'
    /// attack, fallen figure and shot are on two sheets, the first two dungeons' with the dungeon symbols, then
    /// the last two's. Their faces and darkened faces are on the talk sheet.
    /// </summary>
    public static class Bosses
    {
        /// <summary>The sheet of the first two dungeons' bosses and the dungeon symbols.</summary>
        public const string Sheet = "bosses";

        /// <summary>The sheet holding the boss's attack, fallen figure and shot; its idle frames are on <see cref="BossesOnField"/>.</summary>
        public static string SheetOf(Boss boss) => boss == Boss.cow ? BossesOnField.Sheet : (int)boss < 10 ? Sheet : BossesLater.Sheet;

        public static string Idle(Boss boss) => $"figure_{boss}_idle_";
        public static string Attack(Boss boss) => $"figure_{boss}_attack_";
        public static string Die(Boss boss) => $"figure_{boss}_die";
        public static string Effect(Boss boss) => $"figure_{boss}_effect_";

        /// <summary>A dungeon's symbol, on <see cref="Sheet"/>.</summary>
        public static string DungeonSymbol(Dungeon dungeon) => $"dungeon_{dungeon}";

        /// <summary>The boss's face on the talk sheet.</summary>
        public static string Face(Boss boss) => Talk.Face(Enum.Parse<Talker>(boss.ToString()), default);

        /// <summary>The boss's face painted out, for a boss not summoned yet.</summary>
        public static string DarkFace(Boss boss) => Talk.Face(Enum.Parse<Talker>(boss + "_silhouette"), default);
    }

    /// <summary>The sheet of the last two dungeons' bosses (see <see cref="Bosses"/>).</summary>
    public static class BossesLater
    {
        public const string Sheet = "bosses2";
    }

    /// <summary>The field's sheet of the bosses: every boss's idle frames and the cow's figures (see <see cref="Bosses"/>).</summary>
    public static class BossesOnField
    {
        public const string Sheet = "boss_field";
    }

    /// <summary>The logo screen's studio badge.</summary>
    public static class Logo
    {
        public const string Sheet = "logo";
        public const string Studio = "logo_studio";
    }

    /// <summary>The title screen: its backdrop (720 x 1280) and the game's name.</summary>
    public static class Title
    {
        public const string Sheet = "title";
        public const string Back = "title_back";
        public const string Name = "title_logo";
    }

    /// <summary>The loading cover over the main screen (720 x 1280).</summary>
    public static class Cover
    {
        public const string Sheet = "cover";
        public const string Loading = "cover_loading";
    }

    /// <summary>Sample walkers built from parts; frame prefixes of each pose (idle 2 frames, walk 4, attack 3).</summary>
    public static class Characters
    {
        public const string Sheet = "characters";
        public const string HeroKnightIdle = "hero_knight_idle_";
        public const string HeroKnightWalk = "hero_knight_walk_";
        public const string HeroKnightAttack = "hero_knight_attack_";
        public const string HeroMageIdle = "hero_mage_idle_";
        public const string HeroMageWalk = "hero_mage_walk_";
        public const string HeroMageAttack = "hero_mage_attack_";
        public const string ClerkBasicIdle = "clerk_basic_idle_";
        public const string ClerkBasicWalk = "clerk_basic_walk_";
        public const string ClerkBasicAttack = "clerk_basic_attack_";
        public const string BossCowIdle = "boss_cow_idle_";
        public const string BossCowWalk = "boss_cow_walk_";
        public const string BossCowAttack = "boss_cow_attack_";
    }

    /// <summary>
    /// The heroes' idle and walk: one pack per armour (every member but <see cref="armor.none"/>), seen from
    /// behind, for the walkers' behind animations; and the front animations every hero shares whatever it
    /// wears. Idle is 2 frames, walk 4, all looping; frames stand on the feet like the characters sheet's.
    /// </summary>
    public static class HeroMoves
    {
        public const string Sheet = "hero_moves";
        /// <summary>Frame prefix of the shared front idle (2 frames).</summary>
        public const string FrontIdle = "hero_front_idle_";
        /// <summary>Frame prefix of the shared front walk (4 frames).</summary>
        public const string FrontWalk = "hero_front_walk_";

        /// <summary>Frame prefix of an armour's idle (2 frames).</summary>
        public static string Idle(armor wearing) => $"hero_{wearing}_idle_";

        /// <summary>Frame prefix of an armour's walk (4 frames).</summary>
        public static string Walk(armor wearing) => $"hero_{wearing}_walk_";
    }

    /// <summary>
    /// The heroes' attack and death, one pack per armour (every member but <see cref="armor.none"/>). The
    /// attack has one keyframe per frame; the death is 3 frames that end lying down, meant to play once.
    /// </summary>
    public static class HeroActions
    {
        public const string Sheet = "hero_actions";

        /// <summary>The attack's keyframes, the same for every armour: a frame number for each of its frames.</summary>
        public static readonly IReadOnlyList<int> AttackKeyframe = [0, 1, 2, 3];

        /// <summary>Seconds per frame of the attack.</summary>
        public const float AttackFramerate = 0.1f;

        /// <summary>Frame prefix of an armour's attack (4 frames).</summary>
        public static string Attack(armor wearing) => $"hero_{wearing}_attack_";

        /// <summary>Frame prefix of an armour's death (3 frames).</summary>
        public static string Die(armor wearing) => $"hero_{wearing}_die_";
    }

    /// <summary>The hero thumbnails (96 x 96), one per armour but <see cref="armor.none"/>, and the fallen-hero marker.</summary>
    public static class HeroThumbs
    {
        public const string Sheet = "hero_thumbs";
        /// <summary>The sprite of a dead hero: a small tombstone standing on its foot.</summary>
        public const string HeroDie = "hero_die";

        /// <summary>The thumbnail of the hero wearing an armour.</summary>
        public static string Thumbnail(armor wearing) => $"thumb_{wearing}";
    }

    /// <summary>
    /// The teleport that brings heroes onto the field and bosses into their dungeon, on a small sheet of its own:
    /// the field shows it from the first screen on. It plays once, standing on its feet.
    /// </summary>
    public static class Warp
    {
        public const string Sheet = "warp";
        /// <summary>Frame prefix of the teleport (8 frames).</summary>
        public const string Frames = "warp_";
    }

    /// <summary>
    /// The effects shown over the world: the attack kinds' shots and impacts, the reward's glory and the bosses'
    /// bursts. Every sequence plays once but the reward glory, which loops; each stands on its centre but the
    /// revival, which stands on its feet.
    /// </summary>
    public static class Effects
    {
        public const string Sheet = "effects";
        /// <summary>Frame prefix of the turning glory behind a received reward (8 frames, looping).</summary>
        public const string Reward = "reward_";
        /// <summary>Frame prefix of a boss's heal (8 frames).</summary>
        public const string BossHeal = "effect_bossHeal_";
        /// <summary>Frame prefix of a boss's recovery over time (8 frames).</summary>
        public const string BossRecover = "effect_bossRecover_";
        /// <summary>Frame prefix of a boss's level-up (8 frames).</summary>
        public const string LvUp = "effect_lvUp_";
        /// <summary>Frame prefix of a boss's revival (8 frames).</summary>
        public const string BossRevive = "effect_bossRevive_";
        /// <summary>Frame prefix of one glowing eye over a boss's picture (6 frames: it opens and closes).</summary>
        public const string EyeGlow = "eye_glow_";

        /// <summary>The attack kinds that fire a shot and land an impact: every member but none.</summary>
        public static readonly IReadOnlyList<AttackType> AttackTypes =
            [.. Enum.GetValues<AttackType>().Where(t => t != AttackType.none)];

        /// <summary>The shot of an attack kind, pointing right with its pivot at its centre.</summary>
        public static string Bullet(AttackType type) => $"bullet_{type}";

        /// <summary>Frame prefix of an attack kind's impact (5 frames).</summary>
        public static string Explosion(AttackType type) => $"explosion_{type}_";
    }

    /// <summary>
    /// The sale event and price doubling: the clock's digits and plate, the banner's letters, the sale button and
    /// the doubling badge. Each stands on its centre.
    /// </summary>
    public static class Sale
    {
        public const string Sheet = "sale";
        /// <summary>The plate behind the sale clock.</summary>
        public const string ClockPlate = "sale_clock_plate";
        /// <summary>The sale button: a price tag with a percent mark.</summary>
        public const string Button = "sale_button";
        /// <summary>The badge shown while price doubling runs: a gold coin marked x2.</summary>
        public const string DoubleBadge = "price_double_badge";

        /// <summary>The banner's letters, in order.</summary>
        public static readonly IReadOnlyList<string> BannerLetters = ["S", "A", "L", "E", "!"];

        /// <summary>The clock's picture of <paramref name="digit"/> (0-9).</summary>
        public static string Digit(int digit) => $"sale_digit_{digit}";

        /// <summary>The banner's picture of <paramref name="letter"/>, one of <see cref="BannerLetters"/>.</summary>
        public static string Letter(string letter) => letter == "!" ? "sale_letter_bang" : $"sale_letter_{letter}";
    }

    /// <summary>The field map's drifting clouds and its fish.</summary>
    public static class Scenery
    {
        public const string Sheet = "scenery";
        /// <summary>Prefix of the cloud pictures (4), which the sky uses in turn.</summary>
        public const string Clouds = "cloud_";
        /// <summary>Frame prefix of the fish swimming toward the viewer, facing right (4 frames, looping).</summary>
        public const string FishFront = "fish_front_";
        /// <summary>Frame prefix of the fish swimming away, facing right (4 frames, looping).</summary>
        public const string FishBack = "fish_back_";
    }

    /// <summary>Sample item icons, one or two colourings per shape and category.</summary>
    public static class Items
    {
        public const string Sheet = "items";
        public const string Sword1 = "item_weapon_sword_1";
        public const string Sword2 = "item_weapon_sword_2";
        public const string Axe = "item_weapon_axe_1";
        public const string Bow = "item_weapon_bow_1";
        public const string Staff1 = "item_weapon_staff_1";
        public const string Staff2 = "item_weapon_staff_2";
        public const string Gun = "item_weapon_gun_1";
        public const string Spear = "item_weapon_spear_1";
        public const string Helmet1 = "item_armor_helmet_1";
        public const string Helmet2 = "item_armor_helmet_2";
        public const string Armor1 = "item_armor_armor_1";
        public const string Armor2 = "item_armor_armor_2";
        public const string Shield = "item_armor_shield_1";
        public const string Boots = "item_armor_boots_1";
        public const string Bottle = "item_junk_bottle_1";
        public const string Bone = "item_junk_bone_1";
        public const string Gear = "item_junk_gear_1";
        public const string Sock = "item_junk_sock_1";
        public const string Ring1 = "item_accessory_ring_1";
        public const string Ring2 = "item_accessory_ring_2";
        public const string Necklace = "item_accessory_necklace_1";
        public const string Amulet = "item_accessory_amulet_1";
        public const string Fish = "item_goods_fish_1";
        public const string Cheese = "item_goods_cheese_1";
        public const string Apple = "item_goods_apple_1";
        public const string Cloth = "item_goods_cloth_1";
    }

    /// <summary>
    /// Sample map parts: buildings and counters stand on their footprint's centre, the rest on their foot;
    /// and the world gauge, whose bar shows its value by its horizontal scale.
    /// </summary>
    public static class World
    {
        public const string Sheet = "world";
        public const string BuildingMart = "building_mart";
        public const string BuildingHouse = "building_house";
        public const string BuildingStorage = "building_storage";
        public const string CounterWood = "counter_wood";
        public const string DecoTree = "deco_tree";
        public const string DecoBush = "deco_bush";
        public const string DecoLamp = "deco_lamp";
        public const string DecoFlowerpot = "deco_flowerpot";
        public const string TileGrass = "tile_grass";
        public const string TileRoad = "tile_road";
        public const string TileWater = "tile_water";
        /// <summary>A world gauge's dark track, its pivot at the inner left edge where the bar starts.</summary>
        public const string GaugeWorldBack = "gauge_world_back";
        /// <summary>A world gauge's bar, one unit long at scale 1, pivot at its left end, near white for tinting.</summary>
        public const string GaugeWorldBar = "gauge_world_bar";
    }

    /// <summary>
    /// The pictures of the mart's goods (96 x 96, on their centre), one per good of the goods' table, and the
    /// reward pictures shown beside them: the gift box, the inferno sphere and the pet eggs.
    /// </summary>
    public static class Goods
    {
        public const string Sheet = "goods";
        /// <summary>A wrapped present.</summary>
        public const string GiftBox = "symbol_giftBox";
        /// <summary>A dark glass sphere with fire inside.</summary>
        public const string InfernoSphere = "symbol_infernoSphere";

        /// <summary>The pet eggs (which are also the pet coins) of grade bronze, silver and gold, at the grade minus one.</summary>
        public static readonly IReadOnlyList<string> PetEggs = ["symbol_egg_bronze", "symbol_egg_silver", "symbol_egg_gold"];

        /// <summary>The goods' keys in the order of the goods' table: weapons, armours, junk, accessories, regional goods.</summary>
        public static readonly IReadOnlyList<string> NameKeys =
        [
            "old_sword", "short_sword", "wooden_wand", "long_sword", "long_bow", "divers_harpoon", "grief_dagger", "magician_stick",
            "berserkers_great_sword", "pump_shotgun", "wind_bow", "holy_revolver", "nature_stick", "briefcase", "iron_fist", "chain_saw",
            "korten_knife", "fire_launcher", "m3a2", "scream_sword", "ent_staff", "jealousy_mace", "hermes_staff", "red_steel_sword",
            "flame_knife", "never_look_sword", "never_refund_blade", "teddy_glove", "chaos_breaker", "hammer_of_fury", "brionac", "hellfire_wand",
            "beginners_robe", "designer_armor", "dirty_armor", "hero_armature", "leather_worm_mail", "lovers_armor", "waterproof_armor", "magician",
            "assassin", "berserkers_armor", "death_coat", "fairy_armor", "druid", "iron_armor", "secret_agent_suit", "zombie_vest",
            "betrayers_armor", "flak_jacket", "ghillie_suit", "steel_suit", "legendary_robe", "thorns_armor", "bloodshed", "cleric_robe",
            "devil_armor", "martial_art_uniform", "never_look_armor", "never_refund_armor", "chaos_armor", "king_of_dwarf", "king_of_ocean", "statanist",
            "avoid_monster_potion", "block_mine", "elves_whoper", "healing_potion", "ninja_dagger", "courage_potion", "dye_potion", "miracle_cream",
            "ork_transform_potion", "portable_water_purifier", "vitamin_potion", "high_enriched_caffeine_drink", "miners_glove", "location_chase_bug",
            "portable_torch", "protein_potion", "vipers_canine", "eisen_boots", "her_lunch_box", "magic_granade_launcher", "heros_mask_pack",
            "mine_totem", "pain_patch", "power_glove", "sedative", "toilet_bag", "fied_kraken", "single_30_year_tear", "whales_breath", "wisdom_potion",
            "couple_ring", "golem_ring", "healing_ring", "moon_stone_necklace", "strength_ring", "wind_bangle", "veder_pearl_ring",
            "devil_berry_earring", "translation_earring", "fairy_ring", "gambler_glasses", "illusion_bangle", "invisible_cape", "starlight_scope",
            "see_through_scope", "maze_ring", "walky_talky_earring", "evil_brooch", "gyes_ring", "radioactive_necklace", "radioactive_ring",
            "alpine_cheese", "snow_flower", "shiny_stone", "dino_fossil", "dragon_blood", "squid_ink", "veder_pearl", "kraken_thorn",
            "coconut", "ghost_jelly", "death_blossom", "ent_branch", "kings_piece", "zombie_potion", "heaven_cross", "magic_leaf",
            "devil_gas", "love_club", "maid_dress", "mimi_figure",
        ];

        /// <summary>Every good's picture, at the good's position in the table (its key's index in <see cref="NameKeys"/>).</summary>
        public static readonly IReadOnlyList<string> Pictures = [.. NameKeys.Select(k => "good_" + k)];

        /// <summary>The weapons' pictures (32), in table order; the first weapon's is at 0.</summary>
        public static readonly IReadOnlyList<string> Weapons = [.. Pictures.Take(32)];
        /// <summary>The armours' pictures (32), in table order; the first armour's is at 0.</summary>
        public static readonly IReadOnlyList<string> Armors = [.. Pictures.Skip(32).Take(32)];
        /// <summary>The junk's pictures (30), in table order.</summary>
        public static readonly IReadOnlyList<string> Junk = [.. Pictures.Skip(64).Take(30)];
        /// <summary>The accessories' pictures (21), in table order.</summary>
        public static readonly IReadOnlyList<string> Accessories = [.. Pictures.Skip(94).Take(21)];
        /// <summary>The regional goods' pictures (20), in table order.</summary>
        public static readonly IReadOnlyList<string> Regionals = [.. Pictures.Skip(115)];

        private static readonly Dictionary<string, string> ByKey = NameKeys.Zip(Pictures).ToDictionary(p => p.First, p => p.Second, StringComparer.Ordinal);

        /// <summary>The picture of a good by its key; a key that names no good is the caller's fault.</summary>
        public static string Name(string nameKey) =>
            ByKey.TryGetValue(nameKey, out var name) ? name : throw new ArgumentException($"no good is keyed '{nameKey}'", nameof(nameKey));
    }

    /// <summary>
    /// The clerks' busts (128 x 128, on their centre): the normal clerks 1 to 75 and the special clerks from
    /// 201, each its own face; the special ones stand before a golden sunburst.
    /// </summary>
    public static class Clerks
    {
        public const string Sheet = "clerks";
        /// <summary>How many normal clerks have a picture.</summary>
        public const int NormalCount = 75;
        /// <summary>The first special clerk's number.</summary>
        public const int FirstSpecial = 201;
        /// <summary>How many special clerks have a picture (201 to 223).</summary>
        public const int SpecialCount = 23;

        private static readonly string[] NormalNames = [.. Enumerable.Range(1, NormalCount).Select(n => $"clerk_{n:00}")];
        private static readonly string[] SpecialNames = [.. Enumerable.Range(FirstSpecial, SpecialCount).Select(n => $"clerk_s{n}")];

        /// <summary>The picture of normal clerk <paramref name="number"/> (1 to 75).</summary>
        public static string Normal(int number) => NormalNames[number - 1];

        /// <summary>The picture of special clerk <paramref name="number"/> (201 to 223).</summary>
        public static string Special(int number) => SpecialNames[number - FirstSpecial];
    }

    /// <summary>
    /// The mart on the field map: the building of each level and the objects of its yard (hidden while the
    /// mart is being built), one sheet a level, for the field shows only the mart's own level. A level's
    /// pictures, and its work site on <see cref="MartWork"/>, are cut from one canvas and share the pivot at the
    /// footprint's centre, so all are drawn at the building's position.
    /// </summary>
    public static class Mart
    {
        /// <summary>The highest mart level.</summary>
        public const int MaxLevel = 7;

        /// <summary>The sheets, one a level, in level order.</summary>
        public static readonly IReadOnlyList<string> Sheets = [.. Enumerable.Range(1, MaxLevel).Select(l => $"mart_{l}")];

        /// <summary>The sheet of a level's building and yard objects (1 to 7).</summary>
        public static string SheetOf(int level) => Sheets[level - 1];

        private static readonly string[] Buildings = [.. Enumerable.Range(1, MaxLevel).Select(l => $"mart_building_{l}")];
        private static readonly string[] YardObjects = [.. Enumerable.Range(1, MaxLevel).Select(l => $"mart_objects_{l}")];

        /// <summary>The building of a level (1 to 7).</summary>
        public static string Building(int level) => Buildings[level - 1];

        /// <summary>The objects in the yard at a level (1 to 7).</summary>
        public static string Objects(int level) => YardObjects[level - 1];
    }

    /// <summary>
    /// The construction scene of a mart upgrade, a sheet of its own so it is loaded only while an upgrade runs:
    /// the work site laid over the building, the cones and the worker (on their feet) and the dust of the work
    /// (on its bottom centre). The worker's frames face right (mirror them for the left facings), four frames
    /// each, looping; the dust is six frames played once.
    /// </summary>
    public static class MartWork
    {
        public const string Sheet = "mart_work";
        /// <summary>How many cone pictures there are (tall, short, with a lamp, a striped barrier).</summary>
        public const int ConeCount = 4;

        /// <summary>Frame prefix of the worker walking toward the viewer.</summary>
        public const string WorkerWalkFront = "worker_walk_front_";
        /// <summary>Frame prefix of the worker walking away from the viewer.</summary>
        public const string WorkerWalkBack = "worker_walk_back_";
        /// <summary>Frame prefix of the work animation <c>Work_b</c>: hammering, seen from the front.</summary>
        public const string WorkerWorkB = "worker_work_b_";
        /// <summary>Frame prefix of the work animation <c>Work_f</c>: hammering, seen from behind (played for the behind facings).</summary>
        public const string WorkerWorkF = "worker_work_f_";
        /// <summary>Frame prefix of the dust of the work.</summary>
        public const string Dust = "mart_dust_";

        private static readonly string[] WorkSites = [.. Enumerable.Range(1, Mart.MaxLevel - 1).Select(l => $"mart_worksite_{l}")];
        private static readonly string[] Cones = [.. Enumerable.Range(0, ConeCount).Select(i => $"mart_cone_{i}")];

        /// <summary>The work site laid over the building while it is upgraded from a level (1 to 6).</summary>
        public static string WorkSite(int level) => WorkSites[level - 1];

        /// <summary>Cone <paramref name="index"/> (0 to 3).</summary>
        public static string Cone(int index) => Cones[index];
    }

    /// <summary>
    /// The mart's screens: the building panel's background of each level (9-slice; its top border is the band
    /// the mart's name sits on), with the name's colour and shadow colour for that level; the completion
    /// picture of each level (288 x 288) and the light turning behind it (384 x 384).
    /// </summary>
    public static class MartUI
    {
        public const string Sheet = "mart_ui";
        /// <summary>The soft rays behind a completed mart, meant to turn slowly.</summary>
        public const string Light = "mart_light";

        private static readonly string[] Panels = [.. Enumerable.Range(1, Mart.MaxLevel).Select(l => $"mart_panel_{l}")];
        private static readonly string[] Completions = [.. Enumerable.Range(1, Mart.MaxLevel).Select(l => $"mart_complete_{l}")];

        /// <summary>The name's colour on each level's panel, at the level minus one.</summary>
        public static readonly IReadOnlyList<Color> NameColors =
            [.. new[] { "fbeccb", "fffaf0", "fffaf0", "ffd23f", "fffaf0", "ffd23f", "fffaf0" }.Select(Color.FromHex)];

        /// <summary>The name's shadow colour on each level's panel, at the level minus one (the panel frame's dark tone).</summary>
        public static readonly IReadOnlyList<Color> NameShadowColors =
            [.. new[] { "724836", "8a323e", "3c6e4c", "355287", "30696a", "5c3c83", "916b2b" }.Select(Color.FromHex)];

        /// <summary>The panel background of a level (1 to 7).</summary>
        public static string Panel(int level) => Panels[level - 1];

        /// <summary>The completion picture of a level (1 to 7): the new building on a badge with a ribbon of as many stars.</summary>
        public static string Complete(int level) => Completions[level - 1];
    }

    /// <summary>
    /// The mart's selling room: the empty counter of each mart level (on the middle of its foot; all levels
    /// line up), the floor tile (128 x 64, a diamond filling its picture) and left back-wall piece (64 x 192,
    /// on its bottom left corner; mirror it for the right wall) of each room size, the door (on its
    /// threshold), the customer's wish bubble (on the middle of its body, where the good goes), the lock
    /// mark, the count backs (9-slice pills: red when the good is sold out), the coins of a sale and the
    /// faces of the sell / edit switch.
    /// </summary>
    public static class MartInside
    {
        public const string Sheet = "mart_inside";
        public const string WishBubble = "inside_wish_bubble";
        public const string LockMark = "inside_lock";
        public const string CountBackRed = "inside_count_red";
        public const string CountBackWhite = "inside_count_white";
        /// <summary>Frame prefix of the coins thrown up at a sale, six frames played once.</summary>
        public const string GoldEffect_ = "inside_gold_";
        /// <summary>The switch's face in selling mode.</summary>
        public const string ModeSell = "inside_mode_sell";
        /// <summary>The switch's face in edit (decorating) mode.</summary>
        public const string ModeEdit = "inside_mode_edit";
        /// <summary>The open door of the room.</summary>
        public const string Door = "inside_door";
        /// <summary>The plain dark colour the open room stands on, stretched over the mart camera's view.</summary>
        public const string Backdrop = "inside_backdrop";

        private const int RoomSizes = 9;

        private static readonly string[] Counters = [.. Enumerable.Range(1, Mart.MaxLevel).Select(l => $"inside_counter_{l}")];
        private static readonly string[] Floors = [.. Enumerable.Range(1, RoomSizes).Select(s => $"inside_floor_{s}")];
        private static readonly string[] Walls = [.. Enumerable.Range(1, RoomSizes).Select(s => $"inside_wall_{s}")];

        /// <summary>The empty counter of a mart level (1 to 7).</summary>
        public static string Counter(int level) => Counters[level - 1];

        /// <summary>The floor tile of a room size (1 to 9).</summary>
        public static string Floor(int size) => Floors[size - 1];

        /// <summary>The left back-wall piece of a room size (1 to 9); the right wall shows it mirrored.</summary>
        public static string Wall(int size) => Walls[size - 1];
    }

    /// <summary>
    /// The decorations of the mart's room and the decoration list. Each decoration key (the catalogue's key
    /// names, in catalogue order) has its picture "deco_&lt;key&gt;" on one of the two piece sheets
    /// (<see cref="SheetOf"/>); its right-wall picture and its frames are on the same sheet. Skins share the
    /// room defaults' sizes and pivots (<see cref="MartInside"/>): a floor 128 x 64 on its centre, a wall
    /// piece 64 x 192 on its bottom left corner (its right-wall picture on its bottom right, shown
    /// unmirrored), the door on its threshold, a counter on the middle of its foot. Standing pieces stand on
    /// the middle of their foot; wall decorations and windows hang on their centre, with a separate
    /// right-wall picture. The list's pictures (category faces, cell frame and backgrounds, the buy button,
    /// the pop-up and the edit highlight) are on <see cref="Sheet"/>.
    /// </summary>
    public static class Deco
    {
        /// <summary>The list's pictures.</summary>
        public const string Sheet = "deco_ui";
        /// <summary>The list cell's frame (9-slice, 30 all round); its middle is open for the background.</summary>
        public const string CellBack = "deco_cell_back";
        /// <summary>The buy button's picture while a purchase is possible (168 x 64, the ticket on its left).</summary>
        public const string Buy = "deco_buy";
        /// <summary>The purchase pop-up's panel (9-slice; its top border holds the header band).</summary>
        public const string PurchasePopup = "deco_popup";
        /// <summary>The highlight laid under the piece being edited (9-slice, sized to the piece).</summary>
        public const string Highlight = "deco_highlight";
        /// <summary>A list cell's bonus badge (9-slice), drawn light for the cell's tint.</summary>
        public const string Badge = "deco_badge";

        /// <summary>The piece sheets, in key order: keys before <see cref="SecondSheetFrom"/> are on the first.</summary>
        public static readonly IReadOnlyList<string> Sheets = ["deco_1", "deco_2"];

        /// <summary>Position of the first key whose pictures are on the second piece sheet.</summary>
        public const int SecondSheetFrom = 106;

        /// <summary>The decoration keys in catalogue order: the names of the decorations themselves.</summary>
        public static readonly IReadOnlyList<string> Keys = Enum.GetNames<DecoKey>();

        /// <summary>The keys that play frames: the fountain and the lit x-mas trees (four frames, looping).</summary>
        public static readonly IReadOnlyList<string> AnimatedKeys = ["mart_bulk_24", "mart_x_mas_bulk_1", "mart_x_mas_bulk_5", "mart_x_mas_bulk_9"];

        /// <summary>The category faces in the list's category order: bulk, drawer, rack, counter, door, floor, wall, window.</summary>
        public static readonly IReadOnlyList<string> Categories =
            [.. new[] { "bulk", "drawer", "rack", "counter", "door", "floor", "wall", "window" }.Select(c => "deco_category_" + c)];

        private static readonly Dictionary<string, int> Index = Keys.Select((k, i) => (k, i)).ToDictionary(p => p.k, p => p.i, StringComparer.Ordinal);
        private static readonly string[] Names = [.. Keys.Select(k => "deco_" + k)];
        private static readonly string?[] Flips = [.. Keys.Select(k => HasSeparateFlip(k) ? "deco_" + k + "_flip" : null)];
        private static readonly string?[] Frames = [.. Keys.Select(k => AnimatedKeys.Contains(k) ? "deco_" + k + "_" : null)];

        /// <summary>The piece sheet holding a key's pictures.</summary>
        public static string SheetOf(string key) => Sheets[At(key) < SecondSheetFrom ? 0 : 1];

        /// <summary>A key's picture (also the list cell's and the reward's; the left wall's for a wall skin).</summary>
        public static string Name(string key) => Names[At(key)];

        /// <summary>A key's separate mirrored picture (the right wall's for a wall skin), or null when it has none.</summary>
        public static string? Flip(string key) => Flips[At(key)];

        /// <summary>Whether a key has a separate mirrored picture.</summary>
        public static bool HasFlip(string key) => Flips[At(key)] is not null;

        /// <summary>Frame prefix of a key's animation, or null when it does not play frames.</summary>
        public static string? Frames_(string key) => Frames[At(key)];

        /// <summary>Whether a key plays frames.</summary>
        public static bool IsAnimated(string key) => Frames[At(key)] is not null;

        /// <summary>The face of category button <paramref name="index"/> (0 to 7, in the list's category order).</summary>
        public static string Category(int index) => Categories[index];

        /// <summary>The cell's background for a special kind ("none" or "x_mas").</summary>
        public static string SpecialBack(string special) => special switch
        {
            "none" => "deco_cell_none",
            "x_mas" => "deco_cell_x_mas",
            _ => throw new ArgumentException($"no cell background for special kind {special}", nameof(special)),
        };

        private static int At(string key) =>
            Index.TryGetValue(key, out int i) ? i : throw new ArgumentException($"no decoration {key}", nameof(key));

        /// <summary>Wall skins and the pieces hung in a wall's plane carry their own right-wall picture.</summary>
        private static bool HasSeparateFlip(string key)
        {
            string bare = key[(key.StartsWith("mart_x_mas_", StringComparison.Ordinal) ? 11 : 5)..];
            return bare.StartsWith("wall", StringComparison.OrdinalIgnoreCase) || bare.StartsWith("deco_", StringComparison.Ordinal)
                || bare.StartsWith("window", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Sound clip names as the audio back end loads them: effects by name, music as "music/&lt;track&gt;".
    /// </summary>
    public static class Sounds
    {
        /// <summary>The bosses whose own voice exists; the others borrow one of these.</summary>
        public static readonly IReadOnlyList<Boss> BossesWithClips =
            [Boss.cow, Boss.snowman, Boss.tRex, Boss.dragon, Boss.scuba, Boss.necromancer, Boss.madDoctor, Boss.nastyMaid];

        /// <summary>The hero attack clips, indexed by the attack type's value - 1 (gun first, mili last).</summary>
        public static readonly IReadOnlyList<string> HeroAttackClips = ["gun", "launcher", "bow", "magicFire", "magicTwinkle", "mili"];

        /// <summary>The clip of an effect.</summary>
        public static string Effect(SfxEffect effect) => effect.ToString();

        /// <summary>The loop of a track; none for <see cref="music.none"/>.</summary>
        public static string? Music(music track) => track == music.none ? null : "music/" + track;

        /// <summary>A boss's own voice, or none for a boss that borrows another's.</summary>
        public static string? BossClip(Boss boss) => BossesWithClips.Contains(boss) ? boss.ToString() : null;

        /// <summary>A dungeon item's clip; reincarnation and hpRegen play effects instead and have none.</summary>
        public static string? DungeonItemClip(itemSort sort) =>
            sort is itemSort.reincarnation or itemSort.hpRegen ? null : sort.ToString();
    }
}
