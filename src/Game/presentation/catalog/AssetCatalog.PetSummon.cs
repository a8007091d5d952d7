namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The egg summon: the tab's stage and egg plates, the dialog's backgrounds and chance rows, the reveal's
    /// balls, auras and summon machine, and the result list's cell backgrounds and new mark, and the reveal's backdrop.
    /// </summary>
    public static class PetSummon
    {
        public const string Sheet = "pet_summon";

        /// <summary>Pet grades, and so balls, auras, chance rows and cell backgrounds.</summary>
        public const int GradeCount = 5;

        /// <summary>Frames of each set of the summon machine.</summary>
        public const int MachineFrames = 4;

        /// <summary>The tab's stage above the egg plates: the machine in a meadow under a banner (660 x 300).</summary>
        public const string Stage = "pet_summon_stage";

        /// <summary>The plate under one egg grade's egg and buttons (200 x 330), grade 1 to 3.</summary>
        public static string Plate(int eggGrade) => $"pet_summon_plate_{eggGrade}";

        /// <summary>The dialog's background for an egg grade 1 to 3 (540 x 700).</summary>
        public static string DialogBack(int eggGrade) => $"pet_summon_dialog_{eggGrade}";

        /// <summary>The chance row of the row's pet grade, index 0 for grade 5 down to 4 for grade 1 (460 x 56).</summary>
        public static string ChanceRow(int row) => $"pet_chance_row_{row}";

        /// <summary>The summon ball of a grade index (140 x 140).</summary>
        public static string Ball(int grade) => $"pet_ball_{grade}";

        /// <summary>The aura behind the revealed pet, in the colour of a grade index (320 x 320).</summary>
        public static string Aura(int grade) => $"pet_aura_{grade}";

        /// <summary>A frame of the summon machine (300 x 360); <paramref name="unique"/> is the golden set of grades 4 and 5.</summary>
        public static string Machine(bool unique, int frame) => $"pet_machine_{(unique ? "unique" : "normal")}_{frame}";

        /// <summary>A result cell's background for a grade index (140 x 180).</summary>
        public static string Cell(int grade) => $"pet_result_cell_{grade}";

        /// <summary>The night sky behind the reveal, stretched over the screen (360 x 640).</summary>
        public const string Backdrop = "pet_summon_backdrop";

        /// <summary>The mark of a pet or skin owned for the first time (72 x 40).</summary>
        public const string NewMark = "pet_new_mark";
    }
}
