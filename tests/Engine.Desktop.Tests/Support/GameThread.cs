using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace RizurMart.Engine.Desktop.Tests.Support;

/// <summary>
/// The one thread that creates and drives this process's Game: MonoGame wants its Game made and stepped on
/// a single thread, and two Games in one process crash the test host. Work is posted and waited for with a
/// time limit, so a hung frame fails the test instead of hanging the run.
/// </summary>
public sealed class GameThread : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly BlockingCollection<Action> _work = new();
    private readonly Thread _thread;

    /// <summary>Starts the thread.</summary>
    public GameThread()
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = "game" };
        _thread.Start();
    }

    /// <summary>Runs <paramref name="action"/> on the game thread and returns its result; rethrows its exception.</summary>
    public T Run<T>(Func<T> action)
    {
        // Work posted from the game thread itself (a set-up step that asks for more) runs at once.
        if (Thread.CurrentThread == _thread)
            return action();
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        _work.Add(() =>
        {
            try
            {
                result = action();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        if (!done.Wait(Limit))
            throw new TimeoutException($"the game thread did not finish its work within {Limit.TotalSeconds} s");
        failure?.Throw();
        return result;
    }

    /// <summary>Runs <paramref name="action"/> on the game thread.</summary>
    public void Run(Action action) => Run(() =>
    {
        action();
        return 0;
    });

    /// <summary>Stops the thread after the work already posted.</summary>
    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join(Limit);
    }

    private void Loop()
    {
        foreach (var action in _work.GetConsumingEnumerable())
            action();
    }
}
