using RizurMart.Pets;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// The pets: each pet's idle frames at each evolution stage, one sheet per stage (frame 0 is the still
    /// picture, every picture 96 x 96 standing on its bottom centre), and the pet screens' pieces on "pet_ui".
    /// </summary>
    public static class Pets
    {
        public const string Sheet = "pet_ui";

        /// <summary>The evolution stages, 0 to 4.</summary>
        public const int Stages = 5;

        /// <summary>The sheets of the stages, at the stage.</summary>
        public static readonly IReadOnlyList<string> StageSheets = ["pets_1", "pets_2", "pets_3", "pets_4", "pets_5"];

        private static readonly string[] Prefixes =
            [.. Enum.GetValues<Pet>().SelectMany(p => Enumerable.Range(0, Stages).Select(s => $"pet_{p}_{s}_"))];
        private static readonly string[] Stills = [.. Prefixes.Select(p => p + "00")];

        /// <summary>The sheet holding the pictures of a stage (0 to 4).</summary>
        public static string StageSheet(int stage) => StageSheets[stage];

        /// <summary>The frame prefix of a pet's idle animation at a stage (0 to 4), on <see cref="StageSheet"/>.</summary>
        public static string Idle(Pet pet, int stage) => Prefixes[At(pet, stage)];

        /// <summary>A pet's still picture at a stage: the idle animation's first frame.</summary>
        public static string Still(Pet pet, int stage) => Stills[At(pet, stage)];

        private static readonly string[] Stars = ["pet_grade_star_1", "pet_grade_star_2", "pet_grade_star_3", "pet_grade_star_4", "pet_grade_star_5"];
        private static readonly string[] Cells = ["pet_cell_1", "pet_cell_2", "pet_cell_3", "pet_cell_4", "pet_cell_5"];

        /// <summary>The strip of as many stars as the grade, 1 to 5 (130 x 30).</summary>
        public static string GradeStar(int grade) => Stars[grade - 1];

        /// <summary>A pet cell's card in its grade's colour, 1 to 5 (9-slice, 140 x 170).</summary>
        public static string CellBackground(int grade) => Cells[grade - 1];

        /// <summary>One level mark of a cell or card (22 x 22).</summary>
        public const string LevelMark = "pet_lv_mark";

        /// <summary>The dark cover over an equipped pet's cell (9-slice, 140 x 170).</summary>
        public const string EquipMask = "pet_equip_mask";

        /// <summary>The mark of a pet drawn in this run (40 x 40).</summary>
        public const string NewMark = "pet_new";

        /// <summary>An empty pet slot (100 x 100).</summary>
        public const string Slot = "pet_slot";

        /// <summary>The pet EXP marble (56 x 56).</summary>
        public const string ExpMarble = "pet_exp_marble";

        private static int At(Pet pet, int stage)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(stage);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(stage, Stages);
            return (int)pet * Stages + stage;
        }
    }
}
