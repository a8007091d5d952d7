namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The trade vessel: the ship of each mart level, the harbour, the captain, the trade-complete burst, the button's icon.</summary>
    public static class Vessel
    {
        public const string Sheet = "vessel";
        public const string Harbour = "vessel_harbour";
        /// <summary>The captain, standing on his feet.</summary>
        public const string Captain = "vessel_captain";
        public const string Complete = "vessel_complete_";
        public const string Icon = "vessel_icon";
        public const float CompleteSecondsPerFrame = 0.1f;
        public const float ShipSecondsPerFrame = 0.5f;

        /// <summary>The frames of the ship of mart level <paramref name="lv"/> in the animation <paramref name="anim"/> (idle, behind, front).</summary>
        public static string Ship(int lv, string anim) => $"vessel_lv{lv}_{anim}_";
    }
}
