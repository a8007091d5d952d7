namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>
    /// Ra Rizur's costumes: the figure frames of every costume but the basic one (on the "rarizur" sheet), twenty
    /// costumes a sheet in costume order, the "costume_ui" sheet with a picture per costume (the basic one's is on
    /// the "rarizur" sheet), the info panel's grade backs, stars and cell marks, and the "costume_events" sheet
    /// with the world objects of the tap events, which the field shows from the first screen on.
    /// </summary>
    public static class Costumes
    {
        /// <summary>Costumes drawn on one frame sheet.</summary>
        public const int PerSheet = 20;
        /// <summary>The pictures and the panel's pieces.</summary>
        public const string Sheet = "costume_ui";
        /// <summary>The frame sheets, in costume order.</summary>
        public static readonly IReadOnlyList<string> FrameSheets = ["costumes_1", "costumes_2", "costumes_3", "costumes_4", "costumes_5"];

        /// <summary>The sheet holding the frames of the costume of value <paramref name="costume"/>.</summary>
        public static string SheetOf(int costume) =>
            costume == 0 ? RaRizur.Sheet : FrameSheets[(costume - 1) / PerSheet];

        /// <summary>The frames of an animation ("idle_front", "idle_behind", "attack", "summon") in a costume.</summary>
        public static string Frames(string costume, string anim) =>
            costume == "basic" ? RaRizur.Basic(anim) : "costume_" + costume + "_" + anim + "_";

        /// <summary>The costume's picture, his head and shoulders, on <see cref="PictureSheetOf"/>.</summary>
        public static string Picture(string costume) => "costume_pic_" + costume;

        /// <summary>
        /// The sheet holding the picture of the costume of value <paramref name="costume"/>: the basic one's is on
        /// the "rarizur" sheet with its frames, for the main screen shows it from the first start on.
        /// </summary>
        public static string PictureSheetOf(int costume) => costume == 0 ? RaRizur.Sheet : Sheet;
        /// <summary>The back of a picture by grade ("bronze", "silver", "gold").</summary>
        public static string Back(string grade) => "costume_back_" + grade;
        public const string Star = "costume_star";
        public const string Locked = "costume_locked";
        public const string Check = "costume_check";
        public const string Light = "costume_light";
        /// <summary>A world object whose taps win an event costume, on <see cref="CostumeEvents"/>.</summary>
        public static string EventObject(string costume) => "costume_event_" + costume;
    }

    /// <summary>The field's objects of the tap-won costumes (see <see cref="Costumes.EventObject"/>).</summary>
    public static class CostumeEvents
    {
        public const string Sheet = "costume_events";
    }
}
