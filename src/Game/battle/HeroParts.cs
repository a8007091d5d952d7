using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Battle;

/// <summary>One body part of the parts-based hero (helm, armour or weapon) and its sprites per body status.</summary>
public partial class HeroParts : Component
{
    /// <summary>One part's sprites for one status; the sprite at position i belongs to the keyframe at position i.</summary>
    public struct SpriteParts
    {
        public HeroAnimControl.BodyAnimStatus key;
        public Sprite[] sprites;
    }
}
