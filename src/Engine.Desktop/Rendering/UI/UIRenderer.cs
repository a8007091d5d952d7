using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering.UI;

/// <summary>
/// Draws the UI toolkit's widgets for a camera that carries a <see cref="UICamera"/>: the camera's draw list,
/// rebuilt each time it draws, in its order (panel depth, then widget depth). Sprite widgets draw stretched,
/// nine-sliced or filled; labels draw their coloured segments in their font slot and size; every item turns
/// about its pivot and is cut to its panels' clip by the scissor, so the batch is split only where the clip
/// changes from one item to the next. Items wholly outside their clip are skipped, and so are sprites that
/// are clear, of no size or wholly off the camera's view. Any other camera draws the
/// widgets that stand in the world on its layers, unclipped.
/// </summary>
public sealed class UIRenderer
{
    private readonly List<UIDrawItem> _worldItems = [];

    /// <summary>Draws the widgets of <paramref name="camera"/> into the current camera batch.</summary>
    public void Draw(Camera camera, DrawContext context)
    {
        var ui = camera.GameObject.GetComponent<UICamera>();
        IReadOnlyList<UIDrawItem> items;
        if (ui != null)
        {
            if (!ui.IsActiveAndEnabled)
                return;
            items = ui.BuildDrawList();
        }
        else
        {
            UICamera.BuildWorldDrawList(camera, _worldItems);
            items = _worldItems;
        }
        var map = new UIScreenMap(camera, context.View);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            XnaRectangle? clip = item.Clipped ? Pixels(item.ClipRect, map) : null;
            if (clip is { } c && item.Rotation == 0 && !Pixels(item.ScreenRect, map).Intersects(c))
                continue;
            var frame = new UIItemFrame(item, map);
            if (item.Label == null && item.Sprite != null && Hidden(item, frame, context.View))
                continue;
            context.SetClip(clip);
            if (item.Label != null)
                UILabelPainter.Draw(item, frame, context);
            else if (item.Sprite != null)
                UISpritePainter.Draw(item, frame, context);
        }
    }

    // A sprite that is clear, shrunk to nothing (a closed pop-up) or off the camera's view (a panel moved
    // aside) draws no pixel, and must not load its sheet.
    private static bool Hidden(in UIDrawItem item, in UIItemFrame frame, CameraView view) =>
        item.Color.A <= 0 || frame.Size.X <= 0 || frame.Size.Y <= 0
        || ViewCulling.Misses(view.Pixels, frame.Pivot, frame.TopLeft - frame.Pivot, frame.TopLeft + frame.Size - frame.Pivot, frame.Radians);

    // Edges are rounded on their own, so two clips that touch in logical pixels touch in target pixels.
    private static XnaRectangle Pixels(Rect rect, UIScreenMap map)
    {
        var a = map.Point(rect.X, rect.Y);
        var b = map.Point(rect.X + rect.Width, rect.Y + rect.Height);
        int left = (int)MathF.Round(a.X), top = (int)MathF.Round(a.Y);
        return new XnaRectangle(left, top, (int)MathF.Round(b.X) - left, (int)MathF.Round(b.Y) - top);
    }
}
