namespace RizurMart.Engine.UI;

/// <summary>
/// Plays the toolkit tweens of a target together and reports once when they are all done.
/// </summary>
/// <remarks>
/// <para>Each <see cref="Play"/> finishes exactly once, in either direction, at a toolkit step after the play call
/// and never inside it, also when there are no tweens, when they last 0 s, or when they already stand at their end.
/// A group is finished when every tween it played that plays once has stopped (looping tweens never stop, so they
/// are not waited for). A second play before the first has finished takes its place: the group then finishes once,
/// for the second play.</para>
/// <para><see cref="Finished"/> keeps its entries between plays; one-shot entries go after running, and only an
/// explicit clear empties it.</para>
/// </remarks>
public sealed class UIPlayTween : Component
{
    private readonly List<UITweener> _found = new();
    private readonly List<UITweener> _played = new();

    /// <summary>The object whose tweens play; this object when null.</summary>
    public GameObject? TweenTarget { get; set; }

    /// <summary>Also plays the tweens of the target's children, active or not.</summary>
    public bool IncludeChildren { get; set; }

    /// <summary>Only tweens with this group number play.</summary>
    public int TweenGroup { get; set; }

    /// <summary>Restarts each tween from the beginning of its direction at every play.</summary>
    public bool RestartOnPlay { get; set; }

    /// <summary>Actions run each time the group finishes.</summary>
    public UIActionList Finished { get; } = new();

    internal int PlayedAtStep { get; private set; }

    /// <summary>Plays every matching tween forward (true) or in reverse (false).</summary>
    public void Play(bool forward)
    {
        var target = TweenTarget ?? GameObject;
        _found.Clear();
        if (IncludeChildren) target.GetComponentsInChildren(_found, includeInactive: true);
        else target.GetComponents(_found);
        _played.Clear();
        foreach (var tween in _found)
        {
            if (tween.TweenGroup != TweenGroup) continue;
            tween.Play(forward);
            if (RestartOnPlay) tween.ResetToBeginning();
            _played.Add(tween);
        }
        _found.Clear();
        var toolkit = UIToolkit.Of(Scene);
        PlayedAtStep = toolkit.StepCount;
        toolkit.WaitForFinish(this);
    }

    internal bool HasFinished()
    {
        foreach (var tween in _played)
        {
            if (!tween.IsDestroyed && !tween.IsDone) return false;
        }
        return true;
    }

    internal void Finish()
    {
        _played.Clear();
        Finished.Run();
    }
}
