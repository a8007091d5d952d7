namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The screens of a player's first start: the consent card and the shop-name signboard.</summary>
    public static class FirstRun
    {
        public const string Sheet = "first_run";
        /// <summary>The consent card with its ribbon (600 x 560).</summary>
        public const string ConsentCard = "consent_card";
        /// <summary>An empty tick box (64 x 64).</summary>
        public const string Box = "consent_box";
        /// <summary>The tick over a box (64 x 64).</summary>
        public const string Tick = "consent_tick";
        /// <summary>The hanging signboard the name is typed on (600 x 300).</summary>
        public const string NameBoard = "name_board";
        /// <summary>The text field on the signboard (480 x 90).</summary>
        public const string NameField = "name_field";
    }
}
