namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>A pet's status screen, its evolution and limit-break effects, the re-roll dialog and the chance board.</summary>
    public static class PetStatus
    {
        public const string Sheet = "pet_status";

        /// <summary>The status panel: a window for the pet over a deep teal inset (660 x 1080).</summary>
        public const string Panel = "pet_status_panel";

        /// <summary>The strip a level skill is written on (560 x 56).</summary>
        public const string Row = "pet_status_row";

        /// <summary>A level reached (40 x 40).</summary>
        public const string LevelMark = "pet_status_level_mark";

        /// <summary>A level not yet reached (40 x 40).</summary>
        public const string LevelSocket = "pet_status_level_socket";

        /// <summary>A pet EXP marble (72 x 72).</summary>
        public const string Marble = "pet_status_marble";

        /// <summary>The re-roll button's mark (56 x 56).</summary>
        public const string Reroll = "pet_status_reroll";

        /// <summary>The halo behind a pet ready to evolve (240 x 240).</summary>
        public const string Glow = "pet_status_glow";

        /// <summary>The evolution's rays (560 x 560).</summary>
        public const string LvUpBurst = "pet_lvup_burst";

        /// <summary>The flash that covers the change of pictures (320 x 320).</summary>
        public const string LvUpFlash = "pet_lvup_flash";

        /// <summary>The gold frame of a broken limit (600 x 150).</summary>
        public const string BeyondEdge = "pet_beyond_edge";

        /// <summary>The padlock while the limit holds (64 x 64).</summary>
        public const string BeyondLock = "pet_beyond_lock";

        /// <summary>The limit break's shock ring (560 x 560).</summary>
        public const string BeyondBurst = "pet_beyond_burst";

        /// <summary>The re-roll dialog (600 x 760).</summary>
        public const string Dialog = "pet_reroll_dialog";

        /// <summary>The chance board (580 x 860).</summary>
        public const string Board = "pet_chance_board";

        /// <summary>The chance row of a grade 1 to 5 (520 x 64).</summary>
        public static string ChanceRow(int grade) => ChanceRows[Math.Clamp(grade, 1, 5) - 1];

        private static readonly string[] ChanceRows =
            ["pet_skill_chance_row_1", "pet_skill_chance_row_2", "pet_skill_chance_row_3", "pet_skill_chance_row_4", "pet_skill_chance_row_5"];
    }
}
