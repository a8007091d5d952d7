using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Bosses;

/// <summary>The sprites of every inferno-sphere kind, indexed by kind value.</summary>
public class InfernoSphereControl : Component
{
    /// <summary>One kind's frames: the flight (the first is the kind's picture) and the hit.</summary>
    public sealed class InfernoSphereObject
    {
        public Sprite[] SphereSprites = [];
        public Sprite[] ExplosiveSprites = [];
    }

    /// <summary>The one table of the scene.</summary>
    public static InfernoSphereControl? current;

    /// <summary>The kinds' frames, by kind value.</summary>
    public List<InfernoSphereObject> infernoObjects = [];

    static InfernoSphereControl() => StaticResets.Register(static () => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The frames of a kind.</summary>
    public InfernoSphereObject getInfernoObject(infernoSphereSort kind) => infernoObjects[(int)kind];

    /// <summary>The picture of a kind: its first flight frame.</summary>
    public Sprite? getImage(infernoSphereSort kind) => getInfernoObject(kind).SphereSprites.FirstOrDefault();
}
