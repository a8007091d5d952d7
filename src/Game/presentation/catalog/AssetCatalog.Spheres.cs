namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>Ra Rizur's inferno spheres: each kind's flight and explosion frames, on their centre.</summary>
    public static class Spheres
    {
        public const string Sheet = "spheres";

        /// <summary>The flight frames of a kind, "sphere_&lt;kind&gt;_&lt;nn&gt;"; the first is the kind's picture.</summary>
        public static string Flight(string kind) => "sphere_" + kind + "_";

        /// <summary>The explosion frames of a kind, "sphere_hit_&lt;kind&gt;_&lt;nn&gt;".</summary>
        public static string Explosion(string kind) => "sphere_hit_" + kind + "_";

        /// <summary>The sphere screens' panel and the inset of their texts (nine-sliced).</summary>
        public const string Panel = "sphere_panel", Inset = "sphere_inset";

        /// <summary>A kind's cell, chosen (the equipped kind) and plain.</summary>
        public const string CellOn = "sphere_cell_on", CellOff = "sphere_cell_off";

        /// <summary>The sphere gauge: track and fill (nine-sliced), and the recharge orb, empty and charged.</summary>
        public const string GaugeTrack = "sphere_gauge_track", GaugeFill = "sphere_gauge_fill",
            OrbEmpty = "sphere_orb_empty", OrbCharged = "sphere_orb_charged";
    }
}
