/*
 * Checks getTimestamp over HTTP, each test on its own server and manual clock: GET returns the
 * clock's seconds as text, POST is refused.
 */
using System.Globalization;
using System.Net;
using RizurMart.Server.Tests.Support;

namespace RizurMart.Server.Tests;

public class TimestampTests
{
    [Fact]
    public async Task GetAnswersTheServerClockInWholeSecondsAsPlainText()
    {
        await using var harness = await ServerHarness.StartAsync();
        // Moving off the start value makes the expected reply 1767225642, which neither a fixed
        // start time nor the machine's clock would give.
        harness.Clock.Advance(42);

        using var response = await harness.Http.GetAsync("getTimestamp");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("text/plain", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal((ServerHarness.StartTime + 42).ToString(CultureInfo.InvariantCulture), await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task PostIsRefusedAsTheWrongMethod()
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostAsync("getTimestamp");

        // An error status doesn't make the harness throw, so both the 405 and its body can be
        // checked.
        Assert.Equal(HttpStatusCode.MethodNotAllowed, reply.Status);
        Assert.Equal("methodNotAllowed", reply.Text("result"));
    }
}
