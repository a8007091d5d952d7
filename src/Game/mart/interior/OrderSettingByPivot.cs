using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>
/// Sorts its sprite by the height of a chosen point, every frame, so a figure or piece standing lower on the
/// screen draws in front of one standing higher, and moving figures re-sort themselves as they walk.
/// </summary>
public class OrderSettingByPivot : Component
{
    /// <summary>Kept for the scenes that still set it; the order does not read it.</summary>
    public static float _minusY;

    public SpriteRenderer? _spriteRenderer;
    /// <summary>The point whose world height decides the order; must be set.</summary>
    public Transform? pivot;

    protected override void OnCreate()
    {
        base.OnCreate();
        _spriteRenderer = GameObject.GetComponent<SpriteRenderer>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _spriteRenderer!.Order = OrderOf(pivot!.Position.Y);
    }

    /// <summary>
    /// 100000 − (y + 100) × 1000 rounded half to even, the sum and product in single precision: one step per
    /// thousandth of a unit, 0 at height 0.
    /// </summary>
    public static int OrderOf(float y)
    {
        float shifted = y + 100f;
        float scaled = shifted * 1000f;
        return 100000 - (int)MathF.Round(scaled, MidpointRounding.ToEven);
    }
}
