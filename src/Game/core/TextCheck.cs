using System.Text.RegularExpressions;

namespace RizurMart.Core;

/// <summary>The name filter of the shop-name input.</summary>
public static class TextCheck
{
    // Letters and decimal digits of every script are kept, not only Latin and Hangul: the game is offered
    // in Japanese, and a filter that strips kana and kanji would leave a Japanese player no name at all.
    private static readonly Regex _nameRegx = new(@"[^\p{L}\p{Nd}_]", RegexOptions.Singleline | RegexOptions.CultureInvariant);

    /// <summary>The text without symbols, punctuation and blanks, trimmed.</summary>
    public static string CheckSpecialString(string text) => _nameRegx.Replace(text, "").Trim();

    /// <summary>Whether the text holds anything the filter removes.</summary>
    public static bool IsSpecialString(string text) => _nameRegx.IsMatch(text);
}
