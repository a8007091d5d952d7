using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>Switches the clip of the <see cref="GKSpriteAnimator"/> beside it by text key, without restarting it.</summary>
public class GKSpriteAnimControl : Component
{
    /// <summary>One clip.</summary>
    public struct AnimObject
    {
        public string key;
        public Sprite[] sprites;
        public int[] keyframe;
        public bool loop;
        public float frameRate;
    }

    public GKSpriteAnimator? animator;
    public Dictionary<string, AnimObject>? Anims;
    /// <summary>The clips; keys are unique.</summary>
    public AnimObject[] animObjects = [];

    protected override void OnStart()
    {
        base.OnStart();
        animator = GameObject.GetComponent<GKSpriteAnimator>();
    }

    /// <summary>Copies the clip <paramref name="key"/> into the animator, which goes on from its current frame.</summary>
    public void SetTrigger(string key)
    {
        if (Anims is null) MakeAnimsTable();
        SetAnimObject(Anims![key]);
    }

    /// <summary>Builds the key table from <see cref="animObjects"/>.</summary>
    public void MakeAnimsTable()
    {
        Anims = new Dictionary<string, AnimObject>(StringComparer.Ordinal);
        foreach (var anim in animObjects) Anims.Add(anim.key, anim);
    }

    /// <summary>Hands the clip's sprites, keyframes, loop and seconds per frame to the animator.</summary>
    public void SetAnimObject(AnimObject anim)
    {
        animator!.sprites = anim.sprites;
        animator.keyframe = anim.keyframe;
        animator.loop = anim.loop;
        animator.frameRate = anim.frameRate;
    }
}
