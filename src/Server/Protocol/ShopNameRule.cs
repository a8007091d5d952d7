namespace RizurMart.Server.Protocol;

/// <summary>
/// The shop names the server accepts: Latin letters, digits, "_" and Hangul syllables, the same set the client's
/// name filter keeps, one to <see cref="GameServerOptions.MaxShopNameLength"/> characters.
/// </summary>
internal sealed class ShopNameRule(int maxLength)
{
    public bool Accepts(string name) =>
        name.Length > 0 && name.Length <= maxLength && name.All(IsAllowed);

    private static bool IsAllowed(char c) =>
        c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '_' or >= '\uAC00' and <= '\uD7AF';
}
