namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The storage panel: a tab icon per kind of goods and the lock button's faces (96 x 96, on their centre).</summary>
    public static class Storage
    {
        public const string Sheet = "storage";
        /// <summary>A closed padlock on red: the good is kept from sale.</summary>
        public const string LockOn = "storage_lock_on";
        /// <summary>An open padlock on green: the good sells.</summary>
        public const string LockOff = "storage_lock_off";

        /// <summary>The tab icons in tab order: weapons, armours, junk, accessories, regional goods.</summary>
        public static readonly IReadOnlyList<string> TabIcons =
            ["storage_tab_weapon", "storage_tab_armor", "storage_tab_junky", "storage_tab_accessory", "storage_tab_regional"];
    }
}
