namespace RizurMart.Online;

/// <summary>
/// The rule for a game server's base address. The path word is appended to it as is, so it must end with
/// "/". The requests carry the account id and the saved game, so they travel only over https (with the
/// platform's certificate checks) unless the server is on this machine, where plain http cannot be watched.
/// </summary>
public static class ServerAddress
{
    /// <summary>
    /// The address with a "/" added when it has none; the empty text stays empty (no server). An address
    /// that is not absolute http or https, or is plain http to another machine, is refused with
    /// <see cref="ArgumentException"/>.
    /// </summary>
    public static string Normalize(string? address)
    {
        string text = (address ?? "").Trim();
        if (text.Length == 0) return "";
        if (!text.EndsWith('/')) text += "/";
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? uri) || !IsAllowed(uri))
            throw new ArgumentException(
                $"'{address}' is not a usable game server address: use https://..., or http:// only for this machine (127.0.0.1, localhost).",
                nameof(address));
        return text;
    }

    /// <summary>Whether requests may go to this address: https anywhere, plain http only to a loopback host.</summary>
    public static bool IsAllowed(Uri uri) =>
        uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        && string.IsNullOrEmpty(uri.UserInfo);
}
