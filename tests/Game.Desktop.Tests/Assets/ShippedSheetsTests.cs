using RizurMart.Engine.Desktop.Assets;

namespace RizurMart.GameDesktop.Tests.Assets;

/// <summary>The game's sprite sheets as the executable's output folder holds them.</summary>
public sealed class ShippedSheetsTests
{
    [Fact]
    public void TheGamesShippedSheetsPassTheStartUpCheck() =>
        new AtlasSpriteSource(Path.Combine(AppContext.BaseDirectory, "assets", "sprites")).CheckSheets();
}
