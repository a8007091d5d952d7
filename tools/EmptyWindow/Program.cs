using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The yardstick of the start-up benchmark: a bare MonoGame window of the game's size that clears the screen,
// prints "first-frame-ms: N" after its first drawn frame and quits after a few frames.
using var game = new EmptyWindow();
game.Run();

/// <summary>A window that only clears itself.</summary>
internal sealed class EmptyWindow : Game
{
    private int _frames;

    public EmptyWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        if (++_frames == 1)
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.WriteLine($"first-frame-ms: {sinceStart.TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture)}");
        }
        if (_frames >= 10) Exit();
    }
}
