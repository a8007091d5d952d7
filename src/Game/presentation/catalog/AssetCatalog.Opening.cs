using RizurMart.Core;

namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The opening's own pictures: its heroes lying robbed of their gear, standing on their feet like the hero packs.</summary>
    public static class Opening
    {
        public const string Sheet = "opening";

        /// <summary>The armours of the opening's four heroes, in their order on the stage.</summary>
        public static readonly IReadOnlyList<armor> Heroes = [armor.hero_armature, armor.magician, armor.leather_worm_mail, armor.iron_armor];

        /// <summary>The robbed look of the hero wearing an armour; drawn for the opening's four heroes only.</summary>
        public static string Robbed(armor wearing) => $"opening_robbed_{wearing}";
    }
}
