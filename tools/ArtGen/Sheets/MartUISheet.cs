using RizurMart.ArtGen.Mart;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "mart_ui" sheet, the building's screens: the panel background of each level
/// ("mart_panel_&lt;level&gt;", 9-slice, its top border holding the name's band), the completion picture of
/// each level ("mart_complete_&lt;level&gt;") and the light behind it ("mart_light").
/// </summary>
public static class MartUISheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("mart_ui");
        const int p = MartPanels.PanelSize, c = MartPanels.CompleteSize;
        foreach (var m in MartLevel.All)
        {
            var level = m;
            sheet.Add($"mart_panel_{m.Level}", p, p, i => MartPanels.Panel(i, level.Level), border: MartPanels.PanelBorder, outline: 4);
            sheet.Add($"mart_complete_{m.Level}", c, c, i => MartPanels.Complete(i, level), outline: 4);
        }
        sheet.Add("mart_light", MartPanels.LightSize, MartPanels.LightSize, MartPanels.Light, outline: 3);
        return sheet;
    }
}
