namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The dungeon entry screen, the older boss panel and dungeon screen, and the devils. Pictures stand on their centre, devils on their feet.</summary>
    public static class OlderScreens
    {
        public const string Sheet = "older_screens";
        /// <summary>The screens' frame (sliced).</summary>
        public const string Panel = "older_panel";
        /// <summary>The stage slider's groove (sliced).</summary>
        public const string Track = "older_track";
        /// <summary>The medallion under a reward or an item.</summary>
        public const string Slot = "older_slot";
        public const string Thumb = "older_thumb";
        /// <summary>The burst under the "GO" count label.</summary>
        public const string Go = "older_go";
        public const string Win = "older_win";
        public const string Lose = "older_lose";

        /// <summary>The three devils, in the order of their frame names.</summary>
        public static readonly string[] Devils = ["dave", "demian", "devil"];

        public const int IdleFrames = 2, WalkFrames = 4;

        /// <summary>Frame <paramref name="n"/> of a devil's idle or walk, facing the viewer or away.</summary>
        public static string DevilFrame(string devil, bool behind, bool walk, int n) =>
            $"{devil}_{(behind ? "behind" : "front")}_{(walk ? "walk" : "idle")}_{n:00}";

        /// <summary>The moods a devil has a picture of, named as their animator triggers.</summary>
        public static readonly string[] Moods = ["angry", "curious", "fright", "orz", "sad", "sigh"];

        /// <summary>A devil's picture of one of <see cref="Moods"/>.</summary>
        public static string DevilMood(string devil, string mood) => devil + "_" + mood;
    }
}
