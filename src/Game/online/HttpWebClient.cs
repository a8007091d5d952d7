using System.Net.Http;
using System.Text;

namespace RizurMart.Online;

/// <summary>
/// The game's HTTP client: form posts in UTF-8, GETs without a body, and the platform's certificate checks
/// left as they are. A status outside 2xx is an error "HTTP &lt;code&gt;", redirects included: following one
/// would send the account id and the save to an address the address rule never saw. The transport keeps
/// its own time-out on real frame time, so the client's is switched off. A reply body above
/// <see cref="MaxReplyBytes"/> is an error too: the game server sends none larger, and an endless one
/// must not fill the memory.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>The largest reply body read, <see cref="ReplyBound.MaxBytes"/>, which the server's restore replies keep to.</summary>
    public const int MaxReplyBytes = ReplyBound.MaxBytes;

    /// <summary>The error text of a reply above <see cref="MaxReplyBytes"/>.</summary>
    public const string TooLargeError = "reply too large";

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
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return WebClientReply.Error("HTTP " + (int)response.StatusCode);
            return await ReadBody(response.Content, cancellation).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            return WebClientReply.Error(e.Message);
        }
    }

    // Stops at the first piece that takes the body past the bound, whatever the reply announced, and decodes as
    // the reply's charset says (UTF-8 when it names none, or one unknown here).
    private static async Task<WebClientReply> ReadBody(HttpContent content, CancellationToken cancellation)
    {
        if (content.Headers.ContentLength > MaxReplyBytes) return WebClientReply.Error(TooLargeError);
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > MaxReplyBytes) return WebClientReply.Error(TooLargeError);
            body.Write(chunk, 0, read);
        }
        body.Position = 0;
        using var reader = new StreamReader(body, Charset(content), detectEncodingFromByteOrderMarks: true);
        return WebClientReply.Body(await reader.ReadToEndAsync(cancellation).ConfigureAwait(false));
    }

    private static Encoding Charset(HttpContent content)
    {
        string? name = content.Headers.ContentType?.CharSet?.Trim('"');
        if (string.IsNullOrEmpty(name)) return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(name);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }

    /// <inheritdoc />
    public void Dispose() => _http.Dispose();
}
