using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>A clerk figure of the older counter line: idle frames by grade, placed at a counter.</summary>
public class ClerkControl : Component
{
    private const string idleKey = "idle";

    /// <summary>The idle frames of each grade.</summary>
    public Sprite[] cGradeSprite = [], bGradeSprite = [], aGradeSprite = [], sGradeSprite = [];
    public SpriteAnimator? animator;
    /// <summary>The clerk's saved record.</summary>
    public deprecate_clerkEachData? clerkData;
    public SpriteRenderer? spriteRenderer;

    /// <summary>Plays the idle frames of the grade: 4 S, 3 A, 2 B, any other C.</summary>
    public void SetGradeImage(int grade)
    {
        if (animator == null) return;
        Sprite[] frames = grade switch
        {
            4 => sGradeSprite,
            3 => aGradeSprite,
            2 => bGradeSprite,
            _ => cGradeSprite,
        };
        animator.setSpriteAnim(idleKey, frames, null);
        animator.SetAnim(idleKey);
    }

    /// <summary>Stands the figure at <paramref name="pos"/> with the grade's frames, shown.</summary>
    public void SetCounterPlace(Vector3 pos, int grade)
    {
        SetGradeImage(grade);
        Transform.Position = pos;
        ShowClerk();
    }

    /// <summary>Shows the figure.</summary>
    public void ShowClerk()
    {
        if (spriteRenderer != null) spriteRenderer.Enabled = true;
    }

    /// <summary>Hides the figure.</summary>
    public void removeClerk()
    {
        if (spriteRenderer != null) spriteRenderer.Enabled = false;
    }
}
