/*
 * Feeds raw reply bodies to ServerReply.Parse and reads one member back through each typed reader.
 * Whatever does not fit gives that reader's neutral value: empty text, 0, false or an empty array.
 */
using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>Reading a reply never throws: damaged bodies and members of the wrong kind read as absent.</summary>
public sealed class ServerReplyTests
{
    /// <summary>
    /// Numbers and booleans read as their JSON text, while null, objects and arrays read as empty.
    /// A body that is cut short, has no object at its root or names the member twice also gives
    /// empty text; neither "a" nor "b" is picked.
    /// </summary>
    [Theory]
    [InlineData("{\"result\":\"complete\"}", "complete")]
    [InlineData("{\"result\":12}", "12")]
    [InlineData("{\"result\":true}", "true")]
    [InlineData("{\"result\":null}", "")]
    [InlineData("{\"result\":{\"a\":1}}", "")]
    [InlineData("{\"result\":[1]}", "")]
    [InlineData("{}", "")]
    [InlineData("", "")]
    [InlineData("HTTP 500", "")]
    [InlineData("[\"result\",\"complete\"]", "")]
    [InlineData("\"complete\"", "")]
    [InlineData("{\"result\":\"complete\"", "")]
    [InlineData("{\"result\":\"a\",\"result\":\"b\"}", "")]
    public void ATextMemberReadsAsItsTextOrAsEmpty(string body, string expected) =>
        Assert.Equal(expected, ServerReply.Parse(body).Text("result"));

    /// <summary>
    /// 1.5 is not rounded, and 99999999999 gives 0 instead of wrapping, as it exceeds the int limit
    /// of 2147483647. A result of 0 therefore does not tell an absent member from an unreadable
    /// one.
    /// </summary>
    [Theory]
    [InlineData("{\"loginKey\":1767220000}", 1767220000)]
    [InlineData("{\"loginKey\":\"1767220000\"}", 1767220000)]
    [InlineData("{\"loginKey\":-5}", -5)]
    [InlineData("{\"loginKey\":1.5}", 0)]
    [InlineData("{\"loginKey\":99999999999}", 0)]
    [InlineData("{\"loginKey\":\"soon\"}", 0)]
    [InlineData("{\"loginKey\":true}", 0)]
    [InlineData("{}", 0)]
    public void AnIntegerMemberReadsFromANumberOrDecimalText(string body, int expected) =>
        Assert.Equal(expected, ServerReply.Parse(body).Int("loginKey"));

    [Theory]
    [InlineData("{\"isBan\":true}", true)]
    [InlineData("{\"isBan\":\"true\"}", true)]
    [InlineData("{\"isBan\":false}", false)]
    [InlineData("{\"isBan\":1}", false)]
    [InlineData("{\"isBan\":\"yes\"}", false)]
    [InlineData("{}", false)]
    public void ABooleanMemberIsTrueOnlyForTrue(string body, bool expected) =>
        Assert.Equal(expected, ServerReply.Parse(body).Bool("isBan"));

    /// <summary>
    /// Text that merely looks like an array, "[1,2]", is not parsed a second time.
    /// </summary>
    [Theory]
    [InlineData("{\"post\":[{},{}]}", 2)]
    [InlineData("{\"post\":[]}", 0)]
    [InlineData("{\"post\":\"[1,2]\"}", 0)]
    [InlineData("{\"post\":{}}", 0)]
    [InlineData("not json", 0)]
    public void AnArrayMemberIsEmptyWhenAbsentOrNotAnArray(string body, int count) =>
        Assert.Equal(count, ServerReply.Parse(body).Array("post").Count);

    /// <summary>
    /// Negative numbers pass, but the last value has twenty digits and fits no 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("1767225600", true)]
    [InlineData("-1", true)]
    [InlineData("", false)]
    [InlineData("1767225600.5", false)]
    [InlineData("soon", false)]
    [InlineData("99999999999999999999", false)]
    public void OnlyAWholeNumberIsATime(string text, bool isTime) => Assert.Equal(isTime, ServerReply.IsTime(text));
}
