/*
 * Checks account creation through signUp: the ID and key it returns, which shop names it accepts,
 * and that a name belongs to one account. Each test posts to a freshly started server, so names
 * and game IDs used in one case cannot clash with another. The outcome of signUp is read from
 * "status", whereas gameIDCheck, used to see whether an account was really stored, answers in
 * "result".
 */
using System.Text.RegularExpressions;
using RizurMart.Server.Tests.Support;
using RizurMart.Tests.Shared;

namespace RizurMart.Server.Tests;

public class SignUpTests
{
    [Fact]
    public async Task CompleteGivesAnOpaqueAccountIdAndASessionKey()
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostAsync("signUp",
            ("gameID", "anonymous_google_1"), ("gameName", "Guest"), ("platform", "google"), ("userName", "Shop1"));

        Assert.Equal("complete", reply.Text("status"));
        Assert.False(reply.Has("result"));
        Assert.Matches(new Regex("^[0-9a-f]{32}$"), reply.Text("userID"));
        Assert.True(reply.Text("sessionKey").Length >= 43);
        // Looking the account up by game ID and platform must lead to the same user ID, which
        // shows that the returned ID is the stored one.
        var check = await harness.PostAsync("gameIDCheck", ("gameID", "anonymous_google_1"), ("platform", "google"));
        Assert.Equal(reply.Text("userID"), check.Text("userID"));
    }

    [Fact]
    public async Task EveryAccountGetsItsOwnIdAndSessionKey()
    {
        await using var harness = await ServerHarness.StartAsync();

        var first = await harness.SignUpAsync();
        var second = await harness.SignUpAsync();

        Assert.NotEqual(first.UserId, second.UserId);
        Assert.NotEqual(first.SessionKey, second.SessionKey);
    }

    /// <summary>
    /// Shop1 and shop1 count as two names, so the second sign-up completes, while an exact repeat
    /// is refused, in Hangul as well as in Latin letters.
    /// </summary>
    [Theory]
    [InlineData("Shop1", "Shop1", "duplication")]
    [InlineData("Shop1", "shop1", "complete")]
    [InlineData("가게", "가게", "duplication")]
    public async Task ATakenNameIsADuplicationAndNamesAreCaseSensitive(string first, string second, string expected)
    {
        await using var harness = await ServerHarness.StartAsync();
        await harness.SignUpAsync(first, "g_first");

        // The game ID differs from the first account's, so the name is the only thing that can
        // cause a duplication.
        var reply = await harness.PostAsync("signUp",
            ("gameID", "other"), ("gameName", "g"), ("platform", "google"), ("userName", second));

        Assert.Equal(expected, reply.Text("status"));
    }

    [Fact]
    public async Task SignUpsRacingForOneNameMakeOneAccount()
    {
        await using var harness = await ServerHarness.StartAsync();

        // The eight requests are started together with game IDs g0 to g7 and one shared name. A
        // name check done apart from the insert could let two through, and a bare constraint error
        // would not read as "duplication".
        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => harness.PostAsync("signUp",
            ("gameID", $"g{i}"), ("gameName", "g"), ("platform", "google"), ("userName", "Contested"))));

        Assert.Single(replies, reply => reply.Text("status") == "complete");
        Assert.All(replies.Where(reply => reply.Text("status") != "complete"),
            reply => Assert.Equal("duplication", reply.Text("status")));
    }

    /// <summary>
    /// Sixteen letters pass and seventeen do not. Whole Hangul syllables pass but lone consonants
    /// are refused, as are spaces, punctuation other than the underscore, and control characters.
    /// </summary>
    [Theory]
    [InlineData("A", "complete")]
    [InlineData("Shop_99", "complete")]
    [InlineData("가나다라", "complete")]
    [InlineData("abcdefghijklmnop", "complete")]
    [InlineData("abcdefghijklmnopq", "notSupportedUserName")]
    [InlineData("", "notSupportedUserName")]
    [InlineData(" ", "notSupportedUserName")]
    [InlineData("Shop 1", "notSupportedUserName")]
    [InlineData("Shop!", "notSupportedUserName")]
    [InlineData("ㄱㄴ", "notSupportedUserName")]
    [InlineData("[ff0000]Red", "notSupportedUserName")]
    [InlineData("'; DROP TABLE accounts; --", "notSupportedUserName")]
    [InlineData("../../etc/passwd", "notSupportedUserName")]
    [InlineData("Shop\u0000", "notSupportedUserName")]
    public async Task TheShopNameFilterDecides(string userName, string expected)
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostAsync("signUp",
            ("gameID", "g"), ("gameName", "g"), ("platform", "google"), ("userName", userName));

        Assert.Equal(expected, reply.Text("status"));
        // The reply alone does not prove that nothing was stored, so the game ID is looked up too:
        // a refused name must leave no account behind.
        var check = await harness.PostAsync("gameIDCheck", ("gameID", "g"), ("platform", "google"));
        Assert.Equal(expected == "complete" ? "exist" : "notExist", check.Text("result"));
    }

    /// <summary>
    /// Each case is a one-character name, so the verdict depends on that character and not on its
    /// neighbours or the length.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShopNameCharacters.Cases), MemberType = typeof(ShopNameCharacters))]
    public async Task TheShopNameRuleAcceptsExactlyTheCharactersTheClientFilterKeeps(string character, bool kept)
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostAsync("signUp",
            ("gameID", "g"), ("gameName", "g"), ("platform", "google"), ("userName", character));

        Assert.Equal(kept ? "complete" : "notSupportedUserName", reply.Text("status"));
    }

    /// <summary>
    /// Covers katakana, the long vowel mark and kanji together in one name.
    /// </summary>
    [Fact]
    public async Task AJapaneseShopNameIsAccepted()
    {
        await using var harness = await ServerHarness.StartAsync();

        var reply = await harness.PostAsync("signUp",
            ("gameID", "g"), ("gameName", "g"), ("platform", "google"), ("userName", "リズール商店ー号"));

        Assert.Equal("complete", reply.Text("status"));
    }
}
