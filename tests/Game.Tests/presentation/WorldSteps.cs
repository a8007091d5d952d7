using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Game.Tests.Presentation;

/// <summary>Fixed-step frames and throw-away sprites for the world-object tests.</summary>
internal static class WorldSteps
{
    /// <summary>Frame length: exact multiples of it hit every timing the effects use.</summary>
    public const double Frame = 0.05;

    /// <summary>Runs whole frames until <paramref name="seconds"/> of game time have passed.</summary>
    public static void Run(this Scene scene, double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) scene.Step(Frame);
    }

    /// <summary>Runs frames until the scene clock reads <paramref name="time"/>.</summary>
    public static void RunTo(this Scene scene, double time) => scene.Run(time - scene.Clock.Time);

    public static Sprite Sprite(string name) => new("test", name, new PixelRect(0, 0, 10, 10), new Vector2(0.5f, 0.5f));

    public static Sprite[] Sprites(string prefix, int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = Sprite($"{prefix}_{i:00}");
        return sprites;
    }
}
