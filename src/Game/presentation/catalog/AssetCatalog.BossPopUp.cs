namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>A boss's own screens: the world-map pop-up, the detail panel, the field marker and the help balloon.</summary>
    public static class BossPopUp
    {
        public const string Sheet = "boss_popup";

        /// <summary>The pop-up's card, dark violet with a gold rim and a strip for the name (660 x 330).</summary>
        public const string Card = "boss_popup_card";

        /// <summary>The detail panel's frame (640 x 1000).</summary>
        public const string DetailFrame = "boss_detail_frame";

        /// <summary>The gold ring behind a boss's face (170 x 170).</summary>
        public const string FaceRing = "boss_face_ring";

        /// <summary>The sphere beside the sphere gauge (48 x 48).</summary>
        public const string SphereIcon = "boss_sphere_icon";

        /// <summary>The ring under the chosen boss on the field (160 x 70).</summary>
        public const string Marker = "boss_selected";

        /// <summary>The help balloon (600 x 190).</summary>
        public const string Balloon = "boss_help_balloon";
    }
}
