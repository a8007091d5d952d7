using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Input;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Smoke;

/// <summary>Turns its sprite to the tapped colour when a touch ends on its collider.</summary>
public sealed class TapToggle : Component
{
    /// <summary>The camera that maps touches into the world.</summary>
    public Camera? Camera { get; set; }

    /// <summary>True once tapped.</summary>
    public bool Tapped { get; private set; }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        base.OnFrame();
        var input = Scene.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase != TouchPhase.Ended || Camera == null)
                continue;
            var world = Camera.ScreenToWorld(touch.Position);
            var hit = Scene.Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
            if (hit == null || hit.GameObject != GameObject)
                continue;
            Tapped = true;
            GameObject.GetComponent<SpriteRenderer>()!.Color = Color.FromHex(SmokeLayout.Tapped);
        }
    }
}
