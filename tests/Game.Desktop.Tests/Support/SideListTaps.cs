using System.Globalization;
using RizurMart.Engine.Rendering;
using RizurMart.Scenes;

namespace RizurMart.GameDesktop.Tests.Support;

/// <summary>Where a tap script presses the side button list on the 720 x 1280 screen.</summary>
internal static class SideListTaps
{
    /// <summary>The unfold button of the folded list.</summary>
    public const string Unfold = "660 440";

    /// <summary>A button of the unfolded list, as "x y".</summary>
    public static string Button(PresentationSceneBuilder.SideSlot slot) => string.Create(CultureInfo.InvariantCulture,
        $"660 {LogicalScreen.Height / 2f - PresentationSceneBuilder.SideListY - PresentationSceneBuilder.SideSlotY(slot):0}");
}
