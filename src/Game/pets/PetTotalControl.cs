using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Pets;

/// <summary>The pet pictures: for each evolution stage, each pet's idle frames, the first of them its still picture.</summary>
public class PetTotalControl : Component
{
    /// <summary>One pet's idle frames at one stage.</summary>
    public sealed class PetImage
    {
        public Sprite[] petSprites = [];
    }

    /// <summary>The one instance of the scene.</summary>
    public static PetTotalControl? current;

    /// <summary>The stages' pictures, each indexed by <see cref="Pet"/>.</summary>
    public PetImage[] petEvolveLv0Images = [], petEvolveLv1Images = [], petEvolveLv2Images = [], petEvolveLv3Images = [], petEvolveLv4Images = [];

    static PetTotalControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    /// <summary>The pet's idle frames at a stage (0 to 4); null for any other stage.</summary>
    public Sprite[]? petSprite(int evolveLv, Pet pet) => Stage(evolveLv) is { } images ? images[(int)pet].petSprites : null;

    /// <summary>
    /// The pet's still picture for a level: the stage of that number for 0, 2, 3 and 4, and the stage-1 picture
    /// for 1 and for any level outside the stages.
    /// </summary>
    public Sprite? getPetImage(int lv, Pet pet)
    {
        var frames = (Stage(lv) ?? petEvolveLv1Images)[(int)pet].petSprites;
        return frames.Length > 0 ? frames[0] : null;
    }

    private PetImage[]? Stage(int evolveLv) => evolveLv switch
    {
        0 => petEvolveLv0Images,
        1 => petEvolveLv1Images,
        2 => petEvolveLv2Images,
        3 => petEvolveLv3Images,
        4 => petEvolveLv4Images,
        _ => null,
    };
}
