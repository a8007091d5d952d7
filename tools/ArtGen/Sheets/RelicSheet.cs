using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Relics;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "relics" sheet: the relics "relic_&lt;0-15&gt;" by kind value, the tab's slot "relic_slot", the card face
/// "relic_card" and back "relic_card_back", and the reveal's burst "relic_burst_&lt;00-03&gt;".
/// </summary>
public static class RelicSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("relics");
        for (int k = 0; k < 16; k++)
        {
            int kind = k;
            sheet.Add($"relic_{k}", RelicPainter.RelicSize, RelicPainter.RelicSize, i => RelicPainter.Relic(i, kind), outline: 4);
        }
        sheet.Add("relic_slot", RelicPainter.SlotSize, RelicPainter.SlotSize, RelicPainter.Slot, outline: 3);
        sheet.Add("relic_card", RelicPainter.CardWidth, RelicPainter.CardHeight, RelicPainter.CardFace, outline: 4);
        sheet.Add("relic_card_back", RelicPainter.CardWidth, RelicPainter.CardHeight, RelicPainter.CardBack, outline: 4);
        for (int f = 0; f < RelicPainter.BurstFrames; f++)
        {
            int frame = f;
            sheet.Add($"relic_burst_{f:00}", RelicPainter.BurstSize, RelicPainter.BurstSize, i => RelicPainter.Burst(i, frame), outline: 0);
        }
        return sheet;
    }
}
