using RizurMart.Engine;

namespace RizurMart.Mart;

/// <summary>The decoration list's category buttons; the decoration editor fills them.</summary>
public partial class DecoCategoryControl : Component
{
    /// <summary>The one instance of the scene.</summary>
    public static DecoCategoryControl? current;

    static DecoCategoryControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>Shows the category buttons when edit mode starts.</summary>
    public virtual void Show() { }
}
