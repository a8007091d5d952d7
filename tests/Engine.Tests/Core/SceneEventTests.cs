/*
 * Checks that a raise works on the handlers present when it began.
 */
namespace RizurMart.Engine.Tests.Core;

public class SceneEventTests
{
    [Fact]
    public void HandlersChangedDuringARaiseTakeEffectNextRaise()
    {
        var sceneEvent = new SceneEvent();
        var log = new List<string>();
        Action? once = null;
        once = () =>
        {
            log.Add("once");
            sceneEvent.Remove(once!);
            sceneEvent.Add(() => log.Add("added"));
        };
        sceneEvent.Add(once);
        sceneEvent.Add(() => log.Add("stay"));

        // The first raise logs "once" and "stay"; the second logs "stay" and the newly added
        // handler.
        sceneEvent.Raise();
        sceneEvent.Raise();

        Assert.Equal(["once", "stay", "stay", "added"], log);
    }
}
