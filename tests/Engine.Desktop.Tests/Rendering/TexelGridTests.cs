using System.Numerics;
using RizurMart.Engine.Desktop.Rendering;

namespace RizurMart.Engine.Desktop.Tests.Rendering;

public class TexelGridTests
{
    [Theory]
    // quad left, top, right, bottom (target pixels), texels across and down, turn → one texel on each pixel
    [InlineData(360f, 640f, 368f, 644f, 8f, 4f, 0f, true)]
    [InlineData(360.5f, 640f, 368.5f, 644f, 8f, 4f, 0f, false)]        // half a pixel off: pixels fall between texels
    [InlineData(360f, 640.5f, 368f, 644.5f, 8f, 4f, 0f, false)]        // half a pixel off downwards
    [InlineData(360f, 640f, 376f, 644f, 8f, 4f, 0f, false)]            // stretched twice as wide
    [InlineData(360f, 640f, 368f, 644f, 8f, 4f, 0.001f, false)]        // turned however little
    [InlineData(-0.0005f, 0f, 1999.9995f, 4f, 2000f, 4f, 0f, true)]    // the camera's scale one within a float's rounding
    [InlineData(0f, 0f, 2000.01f, 4f, 2000f, 4f, 0f, false)]           // a far edge a hundredth of a pixel off
    [InlineData(-8f, -4f, 0f, 0f, 8f, 4f, 0f, true)]                   // left of and above the target's corner
    public void AQuadIsOnTheTexelGridOnlyWhenEachPixelCentreIsATexelCentre(
        float left, float top, float right, float bottom, float across, float down, float radians, bool aligned)
    {
        Assert.Equal(aligned, TexelGrid.Aligned(new Vector2(left, top), new Vector2(right, bottom), new Vector2(across, down), radians));
    }
}
