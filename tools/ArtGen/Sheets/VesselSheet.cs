/*
 * Builds the sheet of ships, harbour, captain and trade-complete burst by registering a name, a
 * canvas size and a painter callback for each sprite. Build fetches one ShipLook per level and
 * gives it to the side, stern and bow painters, so the three views of a level agree. The loops run
 * on the count constants, so changing a count changes which sprite names exist.
 */
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Vessel;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "vessel" sheet: the ship of each mart level in its three animations ("vessel_lv&lt;n&gt;_idle_&lt;f&gt;",
/// "_behind_", "_front_"), the harbour ("vessel_harbour"), the captain ("vessel_captain"), the trade-complete
/// burst ("vessel_complete_&lt;f&gt;") and the vessel button's icon ("vessel_icon").
/// </summary>
public static class VesselSheet
{
    public const int Levels = 7, ShipFrames = 2, CompleteFrames = 6;
    public const int ShipWidth = 240, ShipHeight = 220;
    public const int HarbourWidth = 360, HarbourHeight = 300;
    public const int CaptainWidth = 96, CaptainHeight = 132;
    public const int CompleteSize = 220, IconSize = 72;

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("vessel");
        for (int lv = 1; lv <= Levels; lv++)
        {
            var look = ShipLook.Of(lv);
            for (int f = 0; f < ShipFrames; f++)
            {
                // The lambdas capture this copy because a for loop has a single shared f; a
                // callback run after the loop moved on would otherwise draw the wrong frame.
                int frame = f;
                sheet.Add($"vessel_lv{lv}_idle_{f:00}", ShipWidth, ShipHeight, i => ShipPainter.Side(i, look, frame), outline: 4);
                sheet.Add($"vessel_lv{lv}_behind_{f:00}", ShipWidth, ShipHeight, i => ShipPainter.Stern(i, look, frame), outline: 4);
                sheet.Add($"vessel_lv{lv}_front_{f:00}", ShipWidth, ShipHeight, i => ShipPainter.Bow(i, look, frame), outline: 4);
            }
        }
        sheet.Add("vessel_harbour", HarbourWidth, HarbourHeight, HarbourPainter.Harbour, outline: 4);
        sheet.Add("vessel_captain", CaptainWidth, CaptainHeight, HarbourPainter.Captain, pivotY: 0.04f, outline: 3.5f);
        for (int f = 0; f < CompleteFrames; f++)
        {
            int frame = f;
            // The painter also receives the frame total, so it can place a frame within the whole
            // burst.
            sheet.Add($"vessel_complete_{f:00}", CompleteSize, CompleteSize, i => HarbourPainter.Complete(i, frame, CompleteFrames), outline: 3);
        }
        sheet.Add("vessel_icon", IconSize, IconSize, HarbourPainter.Icon, outline: 3);
        return sheet;
    }
}
