namespace RizurMart.Server.Protocol;

/// <summary>
/// The shop names the server accepts, one to <see cref="GameServerOptions.MaxShopNameLength"/> characters of the
/// set the client's name filter keeps: Latin letters, digits, "_", Hangul syllables, hiragana, katakana with the
/// prolonged-sound mark, and the unified ideographs the game's fonts draw (up to U+9FEF).
/// </summary>
internal sealed class ShopNameRule(int maxLength)
{
    public bool Accepts(string name) =>
        name.Length > 0 && name.Length <= maxLength && name.All(IsAllowed);

    private static bool IsAllowed(char c) =>
        c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_'
            or >= '\uAC00' and <= '\uD7A3' or >= '\u3041' and <= '\u3096' or >= '\u30A1' and <= '\u30FA' or '\u30FC'
            or >= '\u4E00' and <= '\u9FEF';
}
