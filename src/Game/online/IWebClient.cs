namespace RizurMart.Online;

/// <summary>
/// The HTTP side of <see cref="WebAccess"/>: sends one request and reports its end. It may finish on any
/// thread; the transport looks at the task only from the frame loop, so game code never runs off the main
/// thread. Tests put a scripted peer here, the game an <see cref="HttpWebClient"/>.
/// </summary>
public interface IWebClient
{
    /// <summary>
    /// Sends the request. The task ends with the reply or with the client's error text; it should not fault,
    /// and a fault counts as an error with the exception's message. The token is cancelled when the
    /// transport has given up waiting.
    /// </summary>
    Task<WebClientReply> SendAsync(WebClientRequest request, CancellationToken cancellation);
}
