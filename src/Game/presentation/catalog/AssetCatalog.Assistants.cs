namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>Sebastian and the Aide as walkers, the Aide's gestures and their shadow.</summary>
    public static class Assistants
    {
        public const string Sheet = "assistants";

        /// <summary>The soft shadow under an assistant's feet (84 x 30).</summary>
        public const string Shadow = "assistant_shadow";

        /// <summary>The frame name prefix of all of Sebastian's frames.</summary>
        public static readonly string Sebastian = "sebastian_";

        /// <summary>The frame name prefix of all of the Aide's frames.</summary>
        public static readonly string Aide = "aide_";

        /// <summary>Sebastian's animations: the four of every walker.</summary>
        public static readonly IReadOnlyList<string> SebastianKeys = Enum.GetNames<CharMotionControl.AnimKeys>();

        /// <summary>The Aide's 18 animations: the walker's four, then her gestures facing the viewer and facing away.</summary>
        public static readonly IReadOnlyList<string> AideKeys = Enum.GetNames<RizurMart.Bosses.AideControl.AnimKey>();

        /// <summary>
        /// The frame name prefix of an animation: <see cref="Sebastian"/> or <see cref="Aide"/> with a walker key
        /// (front_idle ...), or <see cref="Aide"/> with a gesture key; a gesture facing away (angry_b ...) is named
        /// "aide_back_angry_", so no prefix of a front gesture takes its frames. Frames follow as 00, 01 ...
        /// </summary>
        public static string Frames(string who, string key) =>
            key.EndsWith("_b", StringComparison.Ordinal) ? $"{who}back_{key[..^2]}_" : who + key + "_";
    }

    /// <summary>The world map's dungeon suggestion.</summary>
    public static class Suggestion
    {
        public const string Sheet = "suggestion";

        /// <summary>The card with the ring for the boss's face (200 x 250).</summary>
        public const string Card = "suggestion_card";

        /// <summary>The red button under the card (160 x 60).</summary>
        public const string Button = "suggestion_button";
    }
}
