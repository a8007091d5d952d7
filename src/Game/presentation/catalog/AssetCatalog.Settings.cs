namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The settings: its button's gear, the share button's camera, the screenshot's logo and the idle cover. Each stands on its centre.</summary>
    public static class Settings
    {
        public const string Sheet = "settings";
        public const string Gear = "settings_gear";
        public const string Camera = "settings_camera";
        /// <summary>The game's name banner, shown only in a shared screenshot.</summary>
        public const string Logo = "settings_logo";
        /// <summary>The idle cover's backdrop, an opaque colour to stretch.</summary>
        public const string Night = "settings_night";
        /// <summary>The idle cover's picture.</summary>
        public const string Idle = "settings_idle";
    }
}
