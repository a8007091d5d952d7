/*
 * Checks how a Saved value caches what it reads from the SaveData document. Each test writes text
 * straight into the document, behind the cache, and then reads the Saved value, so a stale answer
 * proves caching and a new one proves a fresh load. The constructor gives each test case an empty
 * document, because SaveData is static and all the tests share one category and key.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using RizurMart.Core;

namespace RizurMart.Game.Tests.Core;

public sealed class SavedTests : StaticStateTest
{
    private const string Category = "savedTest";
    private const string Key = "value";

    public SavedTests() => SaveData.data = new JsonObject();

    private static void Store(string text) => SaveData.setString(Category, Key, text);

    // The value of a fresh Saved of the kind as invariant text, and its reset.
    private static (Func<string> read, Action reset) Make(string kind)
    {
        // The flag case spells out "True" and "False", so its result compares directly with the
        // stored text. Reset is returned beside the reader because the kinds share no type here.
        switch (kind)
        {
            case "int":
                var i = Saved.Int(Category, Key);
                return (() => i.Value.ToString(CultureInfo.InvariantCulture), i.Reset);
            case "long":
                var l = Saved.Long(Category, Key);
                return (() => l.Value.ToString(CultureInfo.InvariantCulture), l.Reset);
            case "float":
                var f = Saved.Float(Category, Key);
                return (() => f.Value.ToString(CultureInfo.InvariantCulture), f.Reset);
            case "flag":
                var b = Saved.Flag(Category, Key);
                return (() => b.Value ? "True" : "False", b.Reset);
            default:
                var t = Saved.Text(Category, Key);
                return (() => t.Value, t.Reset);
        }
    }

    /// <summary>
    /// The second value in a row is one the cache doesn't settle on: a negative number, False or an
    /// empty text. For "int", -5 is read, then 0 replaces it and stays although 9 is stored, and
    /// only the reset brings 9.
    /// </summary>
    [Theory]
    [InlineData("int", "-5", "0", "9")]
    [InlineData("long", "-5", "0", "9")]
    [InlineData("float", "-0.5", "0", "2.5")]
    [InlineData("flag", "False", "True", "False")]
    [InlineData("text", "", "a", "b")]
    public void AValueIsReadAgainUntilItCountsAsLoadedThenKeptUntilReset(string kind, string notLoaded, string loaded, string later)
    {
        var (read, reset) = Make(kind);

        Store(notLoaded);
        Assert.Equal(notLoaded, read());
        Store(loaded);
        Assert.Equal(loaded, read());
        Store(later);
        Assert.Equal(loaded, read());

        reset();
        Assert.Equal(later, read());
    }

    [Fact]
    public void TheLoadedHookShapesEachFreshLoadAndItsResultIsCached()
    {
        int loads = 0;
        var floored = Saved.Int(Category, Key, stored =>
        {
            loads++;
            return Math.Max(0, stored);
        });

        // The hook turns -7 into 0, and 0 already counts as loaded, so the stored 5 is not read
        // and the hook has run once.
        Store("-7");
        Assert.Equal(0, floored.Value);
        Store("5");
        Assert.Equal(0, floored.Value);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void AValueLoadedOnceKeepsAFalseOrEmptyLoadUntilReset()
    {
        var flag = Saved.FlagOnce(Category, Key);
        var text = Saved.TextOnce(Category, "sub", Key);

        Assert.False(flag.Value);
        Assert.Equal("", text.Value);
        Store("True");
        SaveData.setString(Category, "sub", Key, "a");
        Assert.False(flag.Value);
        Assert.Equal("", text.Value);

        flag.Reset();
        text.Reset();
        Assert.True(flag.Value);
        Assert.Equal("a", text.Value);
    }

    // A handler that reads the flag back between the cache and the document, as a revival reads the death flag.
    [Fact]
    public void AHandlerOfASetReadsTheNewValueWhileTheDocumentStillHasTheOldOne()
    {
        SaveData.setBool(Category, "boss", Key, true);
        var dead = Saved.FlagOnce(Category, "boss", Key);
        Assert.True(dead.Value);
        var seen = new List<(bool cached, string stored)>();

        // The handler gets what it needs through the state tuple, since a static lambda can't
        // capture locals.
        dead.Set(false, (dead, seen), static (set, _) =>
            set.seen.Add((set.dead.Value, SaveData.getString(Category, "boss", Key))));

        Assert.Equal([(false, "True")], seen);
        Assert.False(dead.Value);
        Assert.Equal("False", SaveData.getString(Category, "boss", Key));
    }
}
