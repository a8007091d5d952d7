namespace RizurMart.Tests.Shared;

/// <summary>
/// The characters a shop name may hold. The client's name filter and the server's shop-name rule are two
/// implementations (the server references nothing of the game), so both are held to this one table.
/// </summary>
public static class ShopNameCharacters
{
    /// <summary>One character (one text element: "𠀀" is two UTF-16 units) and whether a name may hold it.</summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "a", true }, { "z", true }, { "A", true }, { "Z", true }, { "0", true }, { "9", true }, { "_", true },
        // Hangul syllables, first and last; the jamo, alone or in their compatibility and extension blocks, are not names.
        { "가", true }, { "힣", true }, { "\uD7A4", false }, { "ㄱ", false }, { "ᄀ", false }, { "ힰ", false },
        // Hiragana and katakana letters, first and last, and the prolonged-sound mark; not the other kana signs.
        { "ぁ", true }, { "ゖ", true }, { "ァ", true }, { "ヺ", true }, { "ー", true },
        { "・", false }, { "ゝ", false }, { "ヽ", false }, { "\u3099", false }, { "ｱ", false },
        // The unified ideographs the fonts draw; not the iteration mark, the extensions or the block's last few.
        { "一", true }, { "店", true }, { "鿯", true }, { "\u9FF0", false }, { "々", false }, { "㐀", false }, { "𠀀", false },
        // Look-alikes and scripts the fonts do not draw.
        { "Ａ", false }, { "０", false }, { "٣", false }, { "é", false }, { "Ж", false }, { "ก", false }, { "\u0E31", false },
        { " ", false }, { "!", false }, { "-", false }, { "\u00A0", false },
    };
}
