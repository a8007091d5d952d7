/*
 * Checks how UIActionList.Run treats one-shot and lasting entries, and what happens when an entry
 * adds, removes or clears entries in the middle of a pass. The actions write to a log, which shows
 * what ran and in what order, while Count shows what stayed in the list.
 */
using RizurMart.Engine.UI;

namespace RizurMart.Engine.Tests.UI;

public class UIActionListTests
{
    [Fact]
    public void OneShotEntriesRunOnceAndLastingEntriesRunEveryPass()
    {
        var list = new UIActionList();
        var log = new List<string>();
        list.Add(() => log.Add("always"));
        list.Add(() => log.Add("once"), oneShot: true);

        list.Run();
        list.Run();

        Assert.Equal(["always", "once", "always"], log);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void EntriesAddedDuringAPassRunInThatPass()
    {
        var list = new UIActionList();
        var log = new List<string>();
        list.Add(() =>
        {
            log.Add("first");
            list.Add(() => log.Add("added one-shot"), oneShot: true);
            list.Add(() => log.Add("added lasting"));
        }, oneShot: true);
        list.Add(() => log.Add("second"));

        list.Run();

        Assert.Equal(["first", "second", "added one-shot", "added lasting"], log);
        // Both one-shots left the list after running; "second" and "added lasting" remain.
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void ClearDuringAPassStopsTheRestButLaterAdditionsStillRun()
    {
        var list = new UIActionList();
        var log = new List<string>();
        list.Add(() =>
        {
            list.Clear();
            list.Add(() => log.Add("after clear"), oneShot: true);
        });
        list.Add(() => log.Add("cleared away"));

        list.Run();
        // The first pass already ran and dropped the one-shot added after the clear, so this pass
        // finds nothing.
        list.Run();

        Assert.Equal(["after clear"], log);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void RemovingAnEntryDuringAPassSkipsIt()
    {
        var list = new UIActionList();
        var log = new List<string>();
        // Kept in a variable so that Remove gets the same delegate as Add.
        Action later = () => log.Add("later");
        list.Add(() => list.Remove(later));
        list.Add(later);

        list.Run();

        Assert.Empty(log);
        Assert.Equal(1, list.Count);
    }
}
