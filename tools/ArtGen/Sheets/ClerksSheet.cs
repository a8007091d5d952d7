using RizurMart.ArtGen.Clerks;
using RizurMart.ArtGen.Packing;

namespace RizurMart.ArtGen.Sheets;

/// <summary>
/// The "clerks" sheet: a 128 x 128 bust of every clerk, "clerk_&lt;nn&gt;" for the normal clerks 1 to 75 and
/// "clerk_s&lt;nnn&gt;" for the special clerks from 201, each on its centre.
/// </summary>
public static class ClerksSheet
{
    /// <summary>Draws the sheet.</summary>
    public static Sheet Build()
    {
        var sheet = new Sheet("clerks");
        const int s = ClerkPainter.Size;
        for (int n = 1; n <= ClerkCast.NormalCount; n++)
        {
            var (look, grade) = (ClerkCast.Normal[n - 1], ClerkCast.Grade(n));
            sheet.Add($"clerk_{n:00}", s, s, i => ClerkPainter.Normal(i, look, grade), outline: 4);
        }
        for (int k = 0; k < ClerkCast.Special.Count; k++)
        {
            var (look, backdrop) = ClerkCast.Special[k];
            sheet.Add($"clerk_s{ClerkCast.FirstSpecial + k}", s, s, i => ClerkPainter.Special(i, look, backdrop), outline: 4);
        }
        return sheet;
    }
}
