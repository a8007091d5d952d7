/*
 * Pushes the server to limits set low for each harness, and checks both that the excess is refused
 * and that service goes on or comes back. The rate tests use ordinary harness calls. The
 * connection and body tests mostly open raw sockets, which lets them choose when bytes are sent
 * and from which loopback address, and then watch for the server's answer or close. Much of this
 * runs on real time, so elapsed times are checked against ranges and slow effects are polled for.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

/// <summary>The limits that keep the server answering: write rates, connections, stalled bodies.</summary>
public class LimitTests
{
    [Fact]
    public async Task AnAddressOverItsWriteAllowanceIsRefusedUntilItRefillsAndReadsGoOn()
    {
        // Twelve a minute is one every five seconds: the twelve writes below must all land before the first
        // refill, which a slow machine could not promise of sixty writes against one a second.
        const int allowance = 12;
        await using var harness = await ServerHarness.StartAsync(writesPerMinute: allowance);
        var player = await harness.SignUpAsync();
        // Starts at 1 because the sign-up has already spent a write: 1 + 11 logins use up all 12.
        for (var i = 1; i < allowance; i++)
        {
            await harness.LoginAsync(player);
        }

        // The thirteenth write, posted directly so that the refusal's status and text can be
        // examined.
        var refused = await harness.PostAsync("login", ("userID", player.UserId), ("gameName", "Player"),
            ("gameID", player.GameId), ("platform", "google"), ("version", "1.05"));
        var read = await harness.PostAsync("gameIDCheck", ("gameID", player.GameId), ("platform", "google"));
        var time = await harness.SendAsync(new HttpRequestMessage(HttpMethod.Get, "getTimestamp"));

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.Status);
        Assert.Equal("tooManyRequests", refused.Text("result"));
        Assert.Equal("exist", read.Text("result"));
        Assert.Equal(HttpStatusCode.OK, time.Status);
        // One write comes back after 60 / 12 = 5 seconds; the extra half second is margin.
        await Task.Delay(TimeSpan.FromSeconds(5.5));
        await harness.LoginAsync(player);
    }

    [Fact]
    public async Task AccountChecksHaveAnAllowanceOfTheirOwnThatSparesTheWritesAndTheTime()
    {
        const int allowance = 4;
        await using var harness = await ServerHarness.StartAsync(writesPerMinute: allowance);
        var player = await harness.SignUpAsync();
        // Alternating the two checks shows that they share one allowance: two of each spend all 4.
        // With an allowance apiece, the two further checks below would still pass.
        for (var i = 0; i < allowance; i++)
        {
            var check = i % 2 == 0
                ? await harness.PostAsync("gameIDCheck", ("gameID", player.GameId), ("platform", "google"))
                : await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", player));
            Assert.Equal(HttpStatusCode.OK, check.Status);
        }

        var refusedIdCheck = await harness.PostAsync("gameIDCheck", ("gameID", player.GameId), ("platform", "google"));
        var refusedKeyCheck = await harness.PostAsync("loginKeyCheck", AccountCalls.WithSession("loginKeyCheck", player));
        var time = await harness.SendAsync(new HttpRequestMessage(HttpMethod.Get, "getTimestamp"));

        Assert.Equal(HttpStatusCode.TooManyRequests, refusedIdCheck.Status);
        Assert.Equal(HttpStatusCode.TooManyRequests, refusedKeyCheck.Status);
        Assert.Equal(HttpStatusCode.OK, time.Status);
        // The sign-up spent one write; the checks spent none.
        for (var i = 1; i < allowance; i++)
        {
            // Three logins on top of the sign-up fill the write allowance of 4 exactly, which
            // leaves no room for a check to have drawn on it.
            await harness.LoginAsync(player);
        }
    }

    [Fact]
    public async Task ConnectionsOverTheLimitAreClosedAndTheServerAnswersOnceTheIdleOnesGo()
    {
        const int limit = 8;
        await using var harness = await ServerHarness.StartAsync(maxConnections: limit);
        var address = new Uri(harness.Server.BaseAddress);
        var sockets = new List<Socket>();
        try
        {
            for (var i = 0; i < limit * 4; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Connecting can succeed even over the limit, because the system completes the
                // handshake before the server turns the connection away. The refusal therefore
                // shows only as a later close.
                await socket.ConnectAsync(IPAddress.Loopback, address.Port);
                sockets.Add(socket);
            }

            // All sockets are watched at once, so the wait is one timeout and not 32 in a row.
            var closed = await Task.WhenAll(sockets.Select(ClosedByServerAsync));

            // Of 32 connections at least the 24 over the limit must be closed; the upper end
            // allows for the 8 admitted ones closing during the wait as well.
            Assert.InRange(closed.Count(c => c), limit * 3, limit * 4);
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
        // A new client has no pooled connection to reuse, so it needs a place freed by the sockets
        // just disposed.
        using var fresh = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
        using var reply = await fresh.GetAsync("getTimestamp");
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }

    [Fact]
    public async Task OneAddressAtItsConnectionCapLeavesRoomForOthersAndGetsItsPlacesBackAsItsConnectionsClose()
    {
        const int limit = 8;
        const int perAddress = 4;
        await using var harness = await ServerHarness.StartAsync(maxConnections: limit, connectionsPerAddress: perAddress);
        var port = new Uri(harness.Server.BaseAddress).Port;
        var sockets = new List<Socket>();
        try
        {
            for (var i = 0; i < limit; i++)
            {
                // Eight connections from one address would fill the whole server if the cap of 4
                // did not hold.
                sockets.Add(await ConnectFromAsync(Crowd, port));
            }

            var closed = await Task.WhenAll(sockets.Select(ClosedByServerAsync));
            // Sent while the crowd's sockets are still open, so the answer shows that places
            // remain for another address.
            var other = await harness.SendAsync(new HttpRequestMessage(HttpMethod.Get, "getTimestamp"));

            Assert.Equal(limit - perAddress, closed.Count(c => c));
            Assert.Equal(HttpStatusCode.OK, other.Status);
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
        // The server notices closed sockets a little after they are disposed, so the test retries
        // for up to five seconds instead of trusting one attempt.
        var deadline = Stopwatch.GetTimestamp() + Stopwatch.Frequency * 5;
        string answer;
        do
        {
            using var again = await ConnectFromAsync(Crowd, port);
            // "Connection: close" makes the server end the connection after answering, so
            // ReceiveTextAsync returns at once and does not wait for its timeout.
            await again.SendAsync(Encoding.ASCII.GetBytes("GET /getTimestamp HTTP/1.1\r\nHost: x\r\nConnection: close\r\n\r\n"));
            answer = await ReceiveTextAsync(again);
        }
        while (!answer.StartsWith("HTTP/1.1 200", StringComparison.Ordinal) && Stopwatch.GetTimestamp() < deadline);
        Assert.StartsWith("HTTP/1.1 200", answer);
    }

    [Fact]
    public async Task ABodyThatKeepsAboveTheMinimumRateIsStillCutOffAtTheBodyTimeout()
    {
        await using var harness = await ServerHarness.StartAsync(bodySeconds: 2);
        var port = new Uri(harness.Server.BaseAddress).Port;
        using var socket = await ConnectFromAsync(IPAddress.Loopback, port);
        await socket.SendAsync(Encoding.ASCII.GetBytes(
            "POST /saveBackup HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\n" +
            "Content-Length: 100000\r\n\r\n"));
        var started = Stopwatch.GetTimestamp();
        // Reading starts before the body is sent and is not awaited yet, so an answer that comes
        // midway is noticed. ReceiveTextAsync gives up only after ten seconds, beyond the loop's
        // eight, so its own timeout cannot pass for the server's cut-off.
        var answer = ReceiveTextAsync(socket);
        var chunk = Encoding.ASCII.GetBytes(new string('A', 2048));
        // Two kilobytes a second, twice the minimum rate: the whole body would take fifty seconds.
        while (!answer.IsCompleted && Stopwatch.GetElapsedTime(started).TotalSeconds < 8)
        {
            try
            {
                await socket.SendAsync(chunk);
            }
            catch (SocketException)
            {
                // A failed send means the connection is already gone, which is an expected way for
                // the cut-off to show; the assertions below judge the answer.
                break;
            }
            // Paces the sending at one chunk a second but wakes early once the answer is complete.
            await Task.WhenAny(answer, Task.Delay(1000));
        }

        Assert.True(answer.IsCompleted, "the body is still being read");
        // The lower bound rules out an immediate refusal, and the upper one a server that lets the
        // body run on past its two seconds.
        Assert.InRange(Stopwatch.GetElapsedTime(started).TotalSeconds, 1.5, 8);
        Assert.StartsWith("HTTP/1.1 408", await answer);
    }

    [Fact]
    public async Task AnIdleConnectionIsClosedAfterItsTimeout()
    {
        await using var harness = await ServerHarness.StartAsync(maxConnections: 4, idleConnectionSeconds: 1);
        var port = new Uri(harness.Server.BaseAddress).Port;
        var sockets = new List<Socket>();
        try
        {
            // Takes all four places, so the request at the end can be answered only if the idle
            // connections gave theirs up.
            for (var i = 0; i < 4; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                await socket.ConnectAsync(IPAddress.Loopback, port);
                sockets.Add(socket);
            }
            var started = Stopwatch.GetTimestamp();

            var closed = await Task.WhenAll(sockets.Select(ClosedByServerAsync));

            Assert.All(closed, Assert.True);
            // The lower bound is under the one-second setting because the sockets began to idle
            // before the stopwatch started.
            Assert.InRange(Stopwatch.GetElapsedTime(started).TotalSeconds, 0.5, 5);
            var reply = await harness.SendAsync(new HttpRequestMessage(HttpMethod.Get, "getTimestamp"));
            Assert.Equal(HttpStatusCode.OK, reply.Status);
        }
        finally
        {
            sockets.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public async Task ABodyCutShortIsOneLogLineWithoutAStack()
    {
        var log = new LogCapture();
        await using var harness = await ServerHarness.StartAsync(log: log);
        var port = new Uri(harness.Server.BaseAddress).Port;

        // Leaving this block closes the socket with 24 of the promised 100000 body bytes sent.
        using (var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp))
        {
            await socket.ConnectAsync(IPAddress.Loopback, port);
            await socket.SendAsync(Encoding.ASCII.GetBytes(
                "POST /saveBackup HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\n" +
                "Content-Length: 100000\r\n\r\nuserID=abc&dataFile=AAAA"));
            // Gives the server time to read the headers and begin on the body before the
            // connection drops.
            await Task.Delay(200);
        }
        var deadline = Stopwatch.GetTimestamp() + Stopwatch.Frequency * 5;
        // The line is logged only after the server sees the disconnect, so wait for it up to five
        // seconds.
        while (!log.Lines.Any(line => line.Contains("/saveBackup")) && Stopwatch.GetTimestamp() < deadline)
        {
            await Task.Delay(50);
        }

        // Lines that mention an exception are included so that a failed assertion shows them.
        var lines = log.Lines.Where(line => line.Contains("/saveBackup") || line.Contains("Exception")).ToArray();
        Assert.Contains(lines, line => line.Contains("/saveBackup: the request body did not arrive"));
        // "   at " is how .NET prints stack frames, and "nhandled" matches both "Unhandled" and
        // "unhandled".
        Assert.DoesNotContain(log.Lines, line => line.Contains("   at ") || line.Contains("nhandled"));
    }

    /// <summary>A second loopback address, so a test can be two clients at once.</summary>
    private static readonly IPAddress Crowd = IPAddress.Parse("127.0.0.2");

    /// <summary>A connection to the server on 127.0.0.1 that comes from <paramref name="from"/>.</summary>
    private static async Task<Socket> ConnectFromAsync(IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Binding before connecting fixes the source address the server sees; port 0 lets the
        // system pick a free port. The caller must dispose the socket.
        socket.Bind(new IPEndPoint(from, 0));
        await socket.ConnectAsync(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>What the server sends until it closes the connection, or for at most a few seconds.</summary>
    private static async Task<string> ReceiveTextAsync(Socket socket)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        var text = new StringBuilder();
        var buffer = new byte[1024];
        try
        {
            int read;
            // A read of zero bytes means the server closed its side in good order. A timeout or a
            // reset also ends the loop, and the text received so far is still returned.
            while ((read = await socket.ReceiveAsync(buffer, SocketFlags.None, timeout.Token)) > 0)
            {
                text.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException)
        {
        }
        return text.ToString();
    }

    /// <summary>Whether the server closes the connection within a few seconds without being sent anything.</summary>
    private static async Task<bool> ClosedByServerAsync(Socket socket)
    {
        // This must stay longer than the one-second idle timeout used above, or connections due to
        // be closed would be reported as open.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(4));
        try
        {
            // Zero bytes is an orderly close, and a reset, caught below, counts as closed too.
            // Received data or a timeout means the connection is still open.
            return await socket.ReceiveAsync(new byte[64], SocketFlags.None, timeout.Token) == 0;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
