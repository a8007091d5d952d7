namespace RizurMart.Engine.UI;

/// <summary>
/// Joins Arabic letters the way the font draws them: each letter becomes its isolated, final, initial or
/// medial presentation form by the letters beside it, and lam before alef becomes one lam-alef letter. The
/// font lays text out letter by letter, so the joined shapes have to be chosen before it sees the text.
/// </summary>
public static class ArabicForms
{
    /// <summary>Marks a letter folded into the letter before it (the alef of a lam-alef); it is not drawn.</summary>
    public const char Folded = '\0';

    private const char Lam = '\u0644';
    private const char Tatweel = '\u0640';

    // Isolated form of each letter from hamza (U+0621) to yeh (U+064A), 0 where the letter has none (tatweel
    // and the unassigned U+063B-U+063F); the final, initial and medial forms follow it in that order.
    private static readonly ushort[] Isolated =
    [
        0xFE80, 0xFE81, 0xFE83, 0xFE85, 0xFE87, 0xFE89, 0xFE8D, 0xFE8F, 0xFE93, 0xFE95, 0xFE99, 0xFE9D, 0xFEA1, 0xFEA5,
        0xFEA9, 0xFEAB, 0xFEAD, 0xFEAF, 0xFEB1, 0xFEB5, 0xFEB9, 0xFEBD, 0xFEC1, 0xFEC5, 0xFEC9, 0xFECD, 0, 0, 0, 0, 0,
        0, 0xFED1, 0xFED5, 0xFED9, 0xFEDD, 0xFEE1, 0xFEE5, 0xFEE9, 0xFEED, 0xFEEF, 0xFEF1,
    ];

    /// <summary>Whether the text holds a letter this class joins.</summary>
    public static bool HasLetters(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0621' and <= '\u064A')
                return true;
        }
        return false;
    }

    /// <summary>
    /// Writes into <paramref name="shaped"/> (as long as <paramref name="logical"/>) each letter's joined form,
    /// <see cref="Folded"/> for an alef taken into a lam-alef, and every other character as it is.
    /// </summary>
    public static void Shape(ReadOnlySpan<char> logical, Span<char> shaped)
    {
        for (int i = 0; i < logical.Length; i++)
        {
            char c = logical[i];
            shaped[i] = c;
            if (!IsLetter(c))
                continue;
            bool joinsBefore = Before(logical, i) is { } previous && JoinsForward(previous);
            int nextAt = NextIndex(logical, i);
            char? next = nextAt < logical.Length ? logical[nextAt] : null;
            if (c == Lam && next is { } alef && LamAlef(alef) is { } ligature)
            {
                shaped[i] = (char)(joinsBefore ? ligature + 1 : ligature);
                shaped[nextAt] = Folded;
                i = nextAt;
                continue;
            }
            bool joinsAfter = JoinsForward(c) && next is { } n && JoinsBackward(n);
            shaped[i] = Form(c, joinsBefore, joinsAfter);
        }
    }

    private static char Form(char c, bool joinsBefore, bool joinsAfter)
    {
        if (c == Tatweel)
            return c;
        int isolated = Isolated[c - '\u0621'];
        // Alef maksura has no initial or medial form in the block the others use.
        if (c == '\u0649' && joinsAfter)
            return joinsBefore ? '\uFBE9' : '\uFBE8';
        if (!JoinsForward(c))
            return (char)(joinsBefore ? isolated + 1 : isolated);
        return (joinsBefore, joinsAfter) switch
        {
            (true, true) => (char)(isolated + 3),
            (false, true) => (char)(isolated + 2),
            (true, false) => (char)(isolated + 1),
            _ => (char)isolated,
        };
    }

    private static int? LamAlef(char c) => c switch
    {
        '\u0622' => 0xFEF5,
        '\u0623' => 0xFEF7,
        '\u0625' => 0xFEF9,
        '\u0627' => 0xFEFB,
        _ => null,
    };

    private static bool IsLetter(char c) => c is >= '\u0621' and <= '\u064A' && (c == Tatweel || Isolated[c - '\u0621'] != 0);

    // Vowel signs and other marks sit on a letter without breaking its join.
    private static bool IsTransparent(char c) => c is >= '\u064B' and <= '\u065F' or '\u0670';

    /// <summary>Letters that join the letter after them: all but hamza and the right-joining ones.</summary>
    private static bool JoinsForward(char c) =>
        IsLetter(c) && c is not ('\u0621' or '\u0622' or '\u0623' or '\u0624' or '\u0625' or '\u0627' or '\u0629'
            or '\u062F' or '\u0630' or '\u0631' or '\u0632' or '\u0648');

    private static bool JoinsBackward(char c) => IsLetter(c) && c != '\u0621';

    private static char? Before(ReadOnlySpan<char> text, int i)
    {
        for (int j = i - 1; j >= 0; j--)
        {
            if (!IsTransparent(text[j]))
                return text[j];
        }
        return null;
    }

    private static int NextIndex(ReadOnlySpan<char> text, int i)
    {
        int j = i + 1;
        while (j < text.Length && IsTransparent(text[j]))
            j++;
        return j;
    }
}
