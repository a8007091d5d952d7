using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Screens;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The three sheets of the start-up, each loaded alone when its screen opens: "logo" (the studio badge),
/// "title" (backdrop and the game's name) and "cover" (the loading cover over the main screen).
/// </summary>
public static class BootSheets
{
    private const int W = BootScreens.ScreenW, H = BootScreens.ScreenH;

    /// <summary>The logo screen's sheet.</summary>
    public static Sheet Logo()
    {
        var sheet = new Sheet("logo");
        sheet.Add("logo_studio", 480, 480, i => BootScreens.Logo(i, 480), outline: 6);
        return sheet;
    }

    /// <summary>The title screen's sheet.</summary>
    public static Sheet Title()
    {
        var sheet = new Sheet("title");
        sheet.Add("title_back", W, H, BootScreens.TitleBack, outline: 5);
        sheet.Add("title_logo", 640, 350, i => BootScreens.TitleLogo(i, 640, 350), outline: 6);
        return sheet;
    }

    /// <summary>The loading cover's sheet.</summary>
    public static Sheet Cover()
    {
        var sheet = new Sheet("cover");
        sheet.Add("cover_loading", W, H, BootScreens.LoadingCover, outline: 5);
        return sheet;
    }
}
