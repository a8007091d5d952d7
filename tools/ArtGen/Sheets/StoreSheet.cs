using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Store;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "store" sheet of the store, the advert card and the explanation pages: "store_double_&lt;minutes&gt;",
/// "store_awning", "store_keeper", "store_advert_screen" and "store_explain_&lt;page&gt;".
/// </summary>
public static class StoreSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("store");
        foreach (int minutes in StorePainter.Minutes)
            sheet.Add($"store_double_{minutes}", StorePainter.TitleSize, StorePainter.TitleSize, i => StorePainter.Doubling(i, minutes), outline: 3.5f);
        sheet.Add("store_awning", StorePainter.AwningWidth, StorePainter.AwningHeight, StorePainter.Awning);
        sheet.Add("store_keeper", StorePainter.KeeperWidth, StorePainter.KeeperHeight, StorePainter.Keeper, outline: 3.5f);
        sheet.Add("store_advert_screen", StorePainter.ScreenWidth, StorePainter.ScreenHeight, StorePainter.AdvertScreen);
        for (int page = 0; page < 6; page++)
        {
            int p = page;
            sheet.Add($"store_explain_{page}", StorePainter.PageWidth, StorePainter.PageHeight, i => StorePainter.Page(i, p));
        }
        return sheet;
    }
}
