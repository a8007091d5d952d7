using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// The busy indicator shown while a server call runs: a small spinner, or a full-screen cover that also
/// takes every tap. The two parts are switched by each call; nothing counts nested calls, so the first stop
/// hides both.
/// </summary>
public sealed class Loading : Component
{
    static Loading() => StaticResets.Register(() => current = null);

    /// <summary>The one busy indicator.</summary>
    public static Loading? current { get; private set; }

    /// <summary>The small spinner.</summary>
    public GameObject? loadingImgSmall;
    /// <summary>The full-screen cover.</summary>
    public GameObject? loadingBack;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>Shows the full-screen cover alone (<paramref name="full"/>) or the spinner alone.</summary>
    public void loadingStart(bool full)
    {
        loadingImgSmall?.SetActive(!full);
        loadingBack?.SetActive(full);
    }

    /// <summary>Hides the spinner and the cover.</summary>
    public void loadingStop()
    {
        loadingImgSmall?.SetActive(false);
        loadingBack?.SetActive(false);
    }
}
