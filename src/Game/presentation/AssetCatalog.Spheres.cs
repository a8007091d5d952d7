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
    }
}
