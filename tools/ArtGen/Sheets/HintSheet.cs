using RizurMart.ArtGen.Hint;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "hint" sheet: the hint button "hint_button", the pointing hand "hint_touch1" (resting) and "hint_touch2"
/// (pressing), the lock "hint_lock_locked" and "hint_lock_unlock", and the pictures of the hint pages.
/// </summary>
public static class HintSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("hint");
        sheet.Add("hint_button", HintPainter.ButtonSize, HintPainter.ButtonSize, HintPainter.Button, outline: 4);
        sheet.Add("hint_touch1", HintPainter.HandWidth, HintPainter.HandHeight, HintPainter.HandResting, outline: 4);
        sheet.Add("hint_touch2", HintPainter.HandWidth, HintPainter.HandHeight, HintPainter.HandPressing, outline: 4);
        sheet.Add("hint_lock_locked", HintPainter.LockWidth, HintPainter.LockHeight, HintPainter.LockClosed, outline: 3);
        sheet.Add("hint_lock_unlock", HintPainter.LockWidth, HintPainter.LockHeight, HintPainter.LockOpen, outline: 3);
        sheet.Add("hint_counter", HintPainter.CounterWidth, HintPainter.CounterHeight, HintPainter.Counter, outline: 4);
        sheet.Add("hint_sphere", HintPainter.SphereSize, HintPainter.SphereSize, HintPainter.Sphere, outline: 4);
        sheet.Add("hint_good", HintPainter.GoodSize, HintPainter.GoodSize, HintPainter.Good, outline: 4);
        sheet.Add("hint_shelves", HintPainter.ShelvesWidth, HintPainter.ShelvesHeight, HintPainter.Shelves, outline: 4);
        sheet.Add("hint_scroll", HintPainter.ScrollWidth, HintPainter.ScrollHeight, HintPainter.Scroll, outline: 4);
        return sheet;
    }
}
