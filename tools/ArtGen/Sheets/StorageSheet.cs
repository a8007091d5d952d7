using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Storage;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "storage" sheet of the storage panel: the tab icons "storage_tab_&lt;tab&gt;" and the lock faces
/// "storage_lock_on" and "storage_lock_off", all 96 x 96 on their centre.
/// </summary>
public static class StorageSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("storage");
        const int s = StoragePainter.Size;
        foreach (var (tab, good) in StoragePainter.Tabs)
            sheet.Add($"storage_tab_{tab}", s, s, i => StoragePainter.Tab(i, good), outline: 3.5f);
        sheet.Add("storage_lock_on", s, s, StoragePainter.LockOn, outline: 3.5f);
        sheet.Add("storage_lock_off", s, s, StoragePainter.LockOff, outline: 3.5f);
        return sheet;
    }
}
