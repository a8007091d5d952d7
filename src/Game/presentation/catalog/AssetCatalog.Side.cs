namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The help pages, the quiz's stage and desk, the face button's frame and the region quests' pictures.</summary>
    public static class Side
    {
        public const string Sheet = "side";

        /// <summary>A help page: an unrolled parchment with wooden rods (560 x 700).</summary>
        public const string HelpPage = "help_page";
        /// <summary>The question mark of the help entry and the tip list (64 x 64).</summary>
        public const string HelpMark = "help_mark";
        /// <summary>The ticker's strip in the interior (9-slice, 120 x 48).</summary>
        public const string TipStrip = "tip_strip";
        /// <summary>The quiz stage on the field, a small podium under bunting (220 x 180).</summary>
        public const string QuizStage = "quiz_stage";
        /// <summary>The quiz desk on the field, a lectern with a quill (160 x 150).</summary>
        public const string QuizDesk = "quiz_desk";
        /// <summary>The pointing hand over the stage or the desk (64 x 72).</summary>
        public const string TouchHand = "touch_hand";
        /// <summary>The round frame of the tutorial face button (120 x 120).</summary>
        public const string FaceFrame = "face_frame";
        /// <summary>The deed of defeating heroes: a fallen helmet before a sword in the ground (120 x 120).</summary>
        public const string HeroDefeat = "hero_defeat";
    }

    /// <summary>The flying creatures of the field, each in three animations.</summary>
    public static class Flyers
    {
        public const string Sheet = "flyers";

        /// <summary>The frames of a creature kind's animation ("moveUp", "moveDown" or "idle"), 2 of each.</summary>
        public static string Frames(string kind, string anim) => kind + "_" + anim + "_";
    }
}
