using RizurMart.ArtGen.Characters;
using RizurMart.ArtGen.Packing;
using RizurMart.ArtGen.Shoppers;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "shoppers" sheet: each of <see cref="ShopperCast"/>'s townsfolk walking and standing, seen from the
/// front and from behind; frames "shopper_&lt;n&gt;_&lt;front|behind&gt;_&lt;idle|walk&gt;_&lt;ff&gt;", on the feet like
/// every walker of the characters sheet.
/// </summary>
public static class ShoppersSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("shoppers");
        for (int n = 0; n < ShopperCast.Looks.Length; n++)
        {
            var look = ShopperCast.Looks[n];
            foreach (bool behind in new[] { false, true })
                foreach (var pose in new[] { Pose.idle, Pose.walk })
                    for (int f = 0; f < CharacterPainter.Frames(pose); f++)
                    {
                        var motion = CharacterPainter.MotionOf(pose, f);
                        bool back = behind;
                        sheet.Add($"shopper_{n}_{(behind ? "behind" : "front")}_{pose}_{f:00}", CharacterPainter.Width, CharacterPainter.Height,
                            i => CharacterPainter.Paint(i, look, motion, fromBehind: back), pivotX: 52f / CharacterPainter.Width, pivotY: 0.03f, outline: 3.5f);
                    }
        }
        return sheet;
    }
}
