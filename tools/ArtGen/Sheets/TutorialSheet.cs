using RizurMart.ArtGen.Hint;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Tutorial;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "tutorial" sheet, decoded only once a tutorial shows: the shade "tutorial_shade", the spotlight's ring
/// "tutorial_ring", the hand "tutorial_touch_00" (resting) and "tutorial_touch_01" (pressing), and the lit tab
/// look-alikes "tutorial_tab_OWNER" of the boss list, the clerks, the storage, the pets, the egg summon and the relics.
/// </summary>
public static class TutorialSheet
{
    /// <summary>The tabs a tutorial lights through a look-alike.</summary>
    public static readonly string[] Tabs = ["boss", "clerk", "item", "pet", "gacha", "antique"];

    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("tutorial");
        int b = TutorialPainter.ShadeBorder;
        sheet.Add("tutorial_shade", TutorialPainter.ShadeSize, TutorialPainter.ShadeSize, TutorialPainter.Shade, border: [b, b, b, b]);
        sheet.Add("tutorial_ring", TutorialPainter.RingSize, TutorialPainter.RingSize, TutorialPainter.Ring, outline: 3);
        sheet.Add("tutorial_touch_00", HintPainter.HandWidth, HintPainter.HandHeight, HintPainter.HandResting, outline: 4);
        sheet.Add("tutorial_touch_01", HintPainter.HandWidth, HintPainter.HandHeight, HintPainter.HandPressing, outline: 4);
        foreach (string owner in Tabs)
        {
            var icon = UISheet.BottomIcon(owner);
            sheet.Add($"tutorial_tab_{owner}", TutorialPainter.TabWidth, TutorialPainter.TabHeight, i => TutorialPainter.Tab(i, icon), outline: 4);
        }
        return sheet;
    }
}
