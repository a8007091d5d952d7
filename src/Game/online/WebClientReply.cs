namespace RizurMart.Online;

/// <summary>How the HTTP client ended a request: the reply body, or its error text when <see cref="isError"/>.</summary>
public readonly record struct WebClientReply(bool isError, string text)
{
    /// <summary>A reply body.</summary>
    public static WebClientReply Body(string text) => new(false, text);

    /// <summary>An error of the HTTP client.</summary>
    public static WebClientReply Error(string text) => new(true, text);
}
