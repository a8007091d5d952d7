using System.Text.RegularExpressions;

namespace RizurMart.Core;

/// <summary>
/// The name filter of the shop-name input. It keeps exactly what the server's shop-name rule accepts and what
/// both fonts draw: Latin letters, digits, the underscore, Hangul syllables, hiragana, katakana with the
/// prolonged-sound mark, and the unified ideographs up to U+9FEF (the fonts lack the block's last few).
/// </summary>
public static class TextCheck
{
    private static readonly Regex _nameRegx =
        new("[^a-zA-Z0-9_\uAC00-\uD7A3\u3041-\u3096\u30A1-\u30FA\u30FC\u4E00-\u9FEF]", RegexOptions.Singleline | RegexOptions.CultureInvariant);

    /// <summary>The text without every character a name may not hold, trimmed.</summary>
    public static string CheckSpecialString(string text) => _nameRegx.Replace(text, "").Trim();

    /// <summary>Whether the text holds anything the filter removes.</summary>
    public static bool IsSpecialString(string text) => _nameRegx.IsMatch(text);
}
