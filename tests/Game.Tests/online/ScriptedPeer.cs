using RizurMart.Online;

namespace RizurMart.Game.Tests.Online;

/// <summary>One request the scripted peer received, with the frame it arrived in and its pending reply.</summary>
public sealed class PeerCall(WebClientRequest request, string path, int frame)
{
    public WebClientRequest Request { get; } = request;
    public string Path { get; } = path;
    public int Frame { get; } = frame;
    public TaskCompletionSource<WebClientReply> Reply { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public bool Cancelled { get; set; }

    public void Answer(string body) => Reply.TrySetResult(WebClientReply.Body(body));
}

/// <summary>
/// A game server that answers from a script: each path word takes its scripted replies in order; a path word
/// without one is held open until the test answers it (or forever, for a peer that never answers).
/// </summary>
public sealed class ScriptedPeer(Func<int> frame) : IWebClient
{
    public const string Base = "http://127.0.0.1:9/";

    private readonly Dictionary<string, Queue<WebClientReply>> _script = new();

    public List<PeerCall> Calls { get; } = new();

    public IEnumerable<string> Paths => Calls.Select(call => call.Path);

    public ScriptedPeer On(string path, string body) => Add(path, WebClientReply.Body(body));

    public ScriptedPeer OnError(string path, string error) => Add(path, WebClientReply.Error(error));

    private ScriptedPeer Add(string path, WebClientReply reply)
    {
        if (!_script.TryGetValue(path, out var queue)) _script[path] = queue = new Queue<WebClientReply>();
        queue.Enqueue(reply);
        return this;
    }

    public Task<WebClientReply> SendAsync(WebClientRequest request, CancellationToken cancellation)
    {
        var call = new PeerCall(request, request.url.StartsWith(Base, StringComparison.Ordinal) ? request.url[Base.Length..] : request.url, frame());
        cancellation.Register(() => call.Cancelled = true);
        Calls.Add(call);
        if (_script.TryGetValue(call.Path, out var queue) && queue.Count > 0) call.Reply.SetResult(queue.Dequeue());
        return call.Reply.Task;
    }
}
