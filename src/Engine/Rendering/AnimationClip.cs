namespace RizurMart.Engine.Rendering;

/// <summary>
/// A sprite-frame clip of an <see cref="Animator"/>: frames shown at <see cref="FrameRate"/> per second of
/// game time, looping or once; a clip played once raises <see cref="Ended"/> at its end and then goes on
/// to <see cref="Next"/> when one is named.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>Makes a clip.</summary>
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float frameRate, bool loop, string? next = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(frames);
        if (!(frameRate > 0)) throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "A clip needs a frame rate above 0.");
        Name = name;
        Frames = frames;
        FrameRate = frameRate;
        Loop = loop;
        Next = next;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>Frames in order (may be empty for a clip that only marks time).</summary>
    public IReadOnlyList<Sprite> Frames { get; }

    /// <summary>Frames per second.</summary>
    public float FrameRate { get; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; }

    /// <summary>Clip to go to when a clip played once ends, or null to hold the last frame.</summary>
    public string? Next { get; }

    /// <summary>Length in seconds: one frame's time per frame, at least one frame.</summary>
    public double Length => Math.Max(Frames.Count, 1) / (double)FrameRate;

    /// <summary>Raised when a clip played once reaches its end (scene-bound end handlers).</summary>
    public SceneEvent Ended { get; } = new();
}
