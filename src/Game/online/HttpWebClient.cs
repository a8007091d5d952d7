using System.Net.Http;

namespace RizurMart.Online;

/// <summary>
/// The game's HTTP client: form posts in UTF-8, GETs without a body, and the platform's certificate checks
/// left as they are. A status outside 2xx is an error "HTTP &lt;code&gt;", redirects included: following one
/// would send the account id and the save to an address the address rule never saw. The transport keeps
/// its own time-out on real frame time, so the client's is switched off.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient _http;

    /// <summary>A client of its own, which does not follow redirects.</summary>
    public HttpWebClient() : this(new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })) { }

    /// <summary>A client over the given one (its time-out is switched off).</summary>
    public HttpWebClient(HttpClient http)
    {
        _http = http;
        _http.Timeout = Timeout.InfiniteTimeSpan;
    }

    /// <inheritdoc />
    public async Task<WebClientReply> SendAsync(WebClientRequest request, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(request.url, UriKind.Absolute, out Uri? uri) || !ServerAddress.IsAllowed(uri))
            return WebClientReply.Error("refused address");
        try
        {
            using var message = new HttpRequestMessage(request.isPost ? HttpMethod.Post : HttpMethod.Get, uri);
            if (request.fields != null) message.Content = new FormUrlEncodedContent(request.fields);
            using var response = await _http.SendAsync(message, cancellation).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return WebClientReply.Error("HTTP " + (int)response.StatusCode);
            return WebClientReply.Body(await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false));
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            return WebClientReply.Error(e.Message);
        }
    }

    /// <inheritdoc />
    public void Dispose() => _http.Dispose();
}
