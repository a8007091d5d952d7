using RizurMart.Engine;

namespace RizurMart.Battle;

/// <summary>The animation settings of the parts-based hero, one per body status.</summary>
public partial class HeroAnimData : Component
{
    /// <summary>The one settings holder of the scene.</summary>
    public static HeroAnimData? current;

    static HeroAnimData() => StaticResets.Register(() => current = null);

    /// <summary>How a part plays one body status.</summary>
    public sealed class AnimSetting
    {
        public HeroAnimControl.BodyAnimStatus animStatus;
        /// <summary>Frame numbers at which a part's sprite changes; the last entry is the last frame.</summary>
        public int[] keyframes = [];
        /// <summary>Seconds per frame.</summary>
        public float frameRate;
        public bool loop;
    }

    /// <summary>The settings, searched in order.</summary>
    public AnimSetting[] animSettings = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    /// <summary>The first setting of <paramref name="status"/>, or null when there is none.</summary>
    public AnimSetting? getAnimData(HeroAnimControl.BodyAnimStatus status)
    {
        foreach (var setting in animSettings)
            if (setting.animStatus == status) return setting;
        return null;
    }
}
