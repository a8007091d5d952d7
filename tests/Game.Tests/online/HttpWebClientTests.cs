/*
 * Checks HttpWebClient at two levels. Most tests put a fake message handler under it, which either
 * records the request or serves a chosen body, so no network is touched. The redirect and
 * unreachable-server tests use the client's own default handler against a loopback port, because
 * that behaviour lives in the handler. In all of them a failure comes back as an error reply and
 * not as an exception, so the tests compare replies.
 */
using System.Net;
using System.Text;
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>The HTTP client over a recording message handler: the form's encoding, the methods, the error texts, the address rule.</summary>
public sealed class HttpWebClientTests
{
    /// <summary>
    /// Keeps what would have gone over the wire and answers with one fixed status and body. The
    /// request body is copied during the send, so a test can still read it if the content has been
    /// disposed by then.
    /// </summary>
    private sealed class Recorder(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public readonly List<(HttpMethod method, string url, string? contentType, byte[]? body)> Seen = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            byte[]? content = request.Content == null ? null : await request.Content.ReadAsByteArrayAsync(cancellationToken);
            Seen.Add((request.Method, request.RequestUri!.ToString(), request.Content?.Headers.ContentType?.MediaType, content));
            return new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8) };
        }
    }

    private static (HttpWebClient client, Recorder recorder) Client(HttpStatusCode status = HttpStatusCode.OK, string body = "{}")
    {
        var recorder = new Recorder(status, body);
        return (new HttpWebClient(new HttpClient(recorder)), recorder);
    }

    /// <summary>
    /// Each value covers one encoding rule: a space becomes "+", Korean text becomes
    /// percent-escaped UTF-8 (골 is EA B3 A8), and "+", "/" and "=" are escaped. An unescaped "+"
    /// would be decoded as a space and spoil base64 data such as dataFile.
    /// </summary>
    [Fact]
    public async Task AFormPostIsUrlEncodedUtf8InTheFieldsOrder()
    {
        var (client, recorder) = Client(body: "{\"result\":\"complete\"}");
        var request = new WebClientRequest("http://127.0.0.1:9/loginKeyCheck",
            [KeyValuePair.Create("userID", "u 1"), KeyValuePair.Create("action", "골동품 획득"), KeyValuePair.Create("dataFile", "a+b/c=")]);

        var reply = await client.SendAsync(request, CancellationToken.None);

        Assert.Equal(WebClientReply.Body("{\"result\":\"complete\"}"), reply);
        var (method, _, contentType, body) = recorder.Seen.Single();
        Assert.Equal(HttpMethod.Post, method);
        Assert.Equal("application/x-www-form-urlencoded", contentType);
        Assert.Equal("userID=u+1&action=%EA%B3%A8%EB%8F%99%ED%92%88+%ED%9A%8D%EB%93%9D&dataFile=a%2Bb%2Fc%3D", Encoding.ASCII.GetString(body!));
    }

    /// <summary>
    /// A null field list is what selects GET. The tuple comparison also proves that neither a
    /// content type nor a body was attached.
    /// </summary>
    [Fact]
    public async Task AGetHasNoBody()
    {
        var (client, recorder) = Client(body: "1767225600");

        var reply = await client.SendAsync(new WebClientRequest("http://127.0.0.1:9/getTimestamp", null), CancellationToken.None);

        Assert.Equal(WebClientReply.Body("1767225600"), reply);
        Assert.Equal((HttpMethod.Get, "http://127.0.0.1:9/getTimestamp", (string?)null, (byte[]?)null), recorder.Seen.Single());
    }

    /// <summary>
    /// The body is a valid success reply on purpose: the status alone must decide, and the body
    /// must not show up in the error text.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError, "HTTP 500")]
    [InlineData(HttpStatusCode.NotFound, "HTTP 404")]
    public async Task AStatusOutside2xxIsAnError(HttpStatusCode status, string error)
    {
        var (client, _) = Client(status, "{\"result\":\"complete\"}");

        Assert.Equal(WebClientReply.Error(error), await client.SendAsync(new WebClientRequest("https://game.example/login", []), CancellationToken.None));
    }

    /// <summary>
    /// The rows are a host name, an address on a private network and a scheme that is not HTTP. The
    /// empty recorder shows that the address is refused before the handler is reached, so the
    /// form's fields never leave the client.
    /// </summary>
    [Theory]
    [InlineData("http://game.example/login")]
    [InlineData("http://10.0.0.2:5000/login")]
    [InlineData("file:///etc/passwd")]
    public async Task PlainHttpToAnotherMachineIsNeverSent(string url)
    {
        var (client, recorder) = Client();

        var reply = await client.SendAsync(new WebClientRequest(url, [KeyValuePair.Create("userID", "u1")]), CancellationToken.None);

        Assert.True(reply.isError);
        Assert.Empty(recorder.Seen);
    }

    [Fact]
    public async Task ARedirectIsAnErrorAndIsNotFollowed()
    {
        using var client = new HttpWebClient();
        // Port 0 lets the system choose a free port, which can be read only after Start.
        var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var requestLines = new List<string>();
        // Runs beside the test without being awaited. It ends after the client closes its
        // connection, when accepting on the stopped listener throws.
        var server = Task.Run(async () =>
        {
            // Answers every request on every connection with a redirect to another path of itself.
            while (true)
            {
                using var connection = await listener.AcceptTcpClientAsync();
                using var reader = new StreamReader(connection.GetStream(), Encoding.ASCII);
                string? line;
                // The outer loop takes a request line and the inner one drains the headers up to
                // the blank line. Several requests on one kept-alive connection are therefore
                // recorded separately, and a closed connection (null) ends the loop.
                while ((line = await reader.ReadLineAsync()) is { Length: > 0 })
                {
                    lock (requestLines) requestLines.Add(line);
                    while (await reader.ReadLineAsync() is { Length: > 0 }) { }
                    byte[] answer = Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 307 Temporary Redirect\r\nLocation: http://127.0.0.1:{port}/followed\r\nContent-Length: 0\r\n\r\n");
                    await connection.GetStream().WriteAsync(answer);
                }
            }
        });

        var reply = await client.SendAsync(new WebClientRequest($"http://127.0.0.1:{port}/getTimestamp", null), CancellationToken.None);
        listener.Stop();

        Assert.Equal(WebClientReply.Error("HTTP 307"), reply);
        // A followed redirect would add "GET /followed HTTP/1.1" as a second line. The lock is
        // needed because the server task writes to the same list.
        lock (requestLines) Assert.Equal(["GET /getTimestamp HTTP/1.1"], requestLines);
    }

    /// <summary>A body of 'a' bytes served in pieces, endless when no size is given; counts what was read of it.</summary>
    private sealed class Body(long size) : Stream
    {
        /// <summary>
        /// Grows with each read, so it tells how far the client went into the body even when the
        /// reply was refused.
        /// </summary>
        public long Served;

        public override int Read(byte[] buffer, int offset, int count)
        {
            // The minimum never exceeds count, so the cast to int is in range even for a size of
            // long.MaxValue. Once all is served it gives 0, which marks the end of the stream.
            int n = (int)Math.Min(count, size - Served);
            buffer.AsSpan(offset, n).Fill((byte)'a');
            Served += n;
            return n;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        /// <summary>
        /// Being unseekable and without a length, the stream gives StreamContent nothing to work
        /// out a Content-Length from. The header is thus present only when a test sets it.
        /// </summary>
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Served; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>
    /// Builds the content anew for each request, because a response's content is disposed with the
    /// response.
    /// </summary>
    private sealed class Serving(Func<HttpContent> content) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content() });
    }

    /// <summary>
    /// The bound itself is accepted and one byte more is refused, both with and without a
    /// Content-Length. The last row stands for a body that never ends: a client that reads
    /// everything before checking would not finish.
    /// </summary>
    [Theory]
    [InlineData(HttpWebClient.MaxReplyBytes, false, true)]
    [InlineData(HttpWebClient.MaxReplyBytes + 1, false, false)]
    [InlineData(HttpWebClient.MaxReplyBytes, true, true)]
    [InlineData(HttpWebClient.MaxReplyBytes + 1, true, false)]
    [InlineData(long.MaxValue, false, false)]
    public async Task AReplyAboveTheBoundIsAnErrorAndIsNotReadFurther(long size, bool announced, bool accepted)
    {
        var body = new Body(size);
        using var client = new HttpWebClient(new HttpClient(new Serving(() =>
        {
            var content = new StreamContent(body);
            if (announced) content.Headers.ContentLength = size;
            return content;
        })));

        var reply = await client.SendAsync(new WebClientRequest("http://127.0.0.1:9/saveRestore", []), CancellationToken.None);

        if (accepted)
        {
            Assert.False(reply.isError);
            // Each "a" is one byte and one character in UTF-8, so the text length equals the byte
            // count.
            Assert.Equal(size, reply.text.Length);
        }
        else
        {
            Assert.Equal(WebClientReply.Error(HttpWebClient.TooLargeError), reply);
            // Without an announced length the client can notice the excess only by reading, so an
            // overrun of up to 81920 bytes is allowed. With an announced length the header is
            // enough, and not one byte may be read.
            Assert.True(body.Served <= HttpWebClient.MaxReplyBytes + 81920, $"read {body.Served} bytes");
            if (announced) Assert.Equal(0, body.Served);
        }
    }

    /// <summary>
    /// StringContent names the charset in its Content-Type header. Decoding every reply as UTF-8
    /// would pass the first row and garble the second.
    /// </summary>
    [Theory]
    [InlineData("utf-8")]
    [InlineData("utf-16")]
    public async Task AReplyIsReadInTheCharsetItNames(string charset)
    {
        using var client = new HttpWebClient(new HttpClient(new Serving(() =>
            new StringContent("{\"result\":\"골동품\"}", Encoding.GetEncoding(charset)))));
        var reply = await client.SendAsync(new WebClientRequest("http://127.0.0.1:9/login", []), CancellationToken.None);
        Assert.Equal(WebClientReply.Body("{\"result\":\"골동품\"}"), reply);
    }

    /// <summary>
    /// The port is taken and released again, so nothing listens on it and the connection is
    /// refused. The error text comes from below the client and can vary, so only its presence is
    /// checked.
    /// </summary>
    [Fact]
    public async Task AnUnreachableServerIsAnErrorWithTheClientsText()
    {
        using var client = new HttpWebClient();
        var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();

        var reply = await client.SendAsync(new WebClientRequest($"http://127.0.0.1:{port}/login", []), CancellationToken.None);

        Assert.True(reply.isError);
        Assert.NotEmpty(reply.text);
    }
}
