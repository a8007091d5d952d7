using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace RizurMart.Engine.Desktop.Rendering.UI;

/// <summary>
/// Draws the UI toolkit's widgets for a camera that carries a <see cref="UICamera"/>: the camera's draw list,
/// built once each time the scene draws and shared by the search for what covers the screen and the drawing, in
/// its order (panel depth, then widget depth). Sprite widgets draw stretched, nine-sliced or filled; labels draw
/// their coloured segments in their font slot and size; every item turns about its pivot and is cut to its
/// panels' clip by the scissor, so the batch is split only where the clip changes from one item to the next.
/// Items wholly outside their clip are skipped, and so are sprites that are clear, of no size or wholly off the
/// camera's view. Any other camera draws the widgets that stand in the world on its layers, unclipped.
/// </summary>
public sealed class UIRenderer
{
    private static readonly UIDrawItem[] Nothing = [];

    private readonly List<List<UIDrawItem>> _worldItems = [];
    private readonly List<IReadOnlyList<UIDrawItem>?> _built = [];

    /// <summary>Forgets the draw lists of the last drawing; the next <see cref="Items"/> of each camera builds its list anew.</summary>
    public void Begin(int cameras)
    {
        _built.Clear();
        for (var c = 0; c < cameras; c++)
            _built.Add(null);
        while (_worldItems.Count < cameras)
            _worldItems.Add([]);
    }

    /// <summary>The draw list of <paramref name="camera"/>, the <paramref name="index"/>th camera drawn, built on its first call since <see cref="Begin"/>.</summary>
    public IReadOnlyList<UIDrawItem> Items(int index, Camera camera)
    {
        if (_built[index] is { } built)
            return built;
        var ui = camera.GameObject.GetComponent<UICamera>();
        IReadOnlyList<UIDrawItem> items;
        if (ui == null)
        {
            UICamera.BuildWorldDrawList(camera, _worldItems[index]);
            items = _worldItems[index];
        }
        else
            items = ui.IsActiveAndEnabled ? ui.BuildDrawList() : Nothing;
        _built[index] = items;
        return items;
    }

    /// <summary>
    /// The last of <paramref name="items"/> before <paramref name="end"/> that hides every pixel of
    /// <paramref name="view"/>: an opaque sprite at full alpha, unturned, whole (not filled part way), over the
    /// whole view and not clipped inside it; -1 when none does.
    /// </summary>
    public static int Cover(IReadOnlyList<UIDrawItem> items, int end, Camera camera, CameraView view)
    {
        var map = new UIScreenMap(camera, view);
        for (var i = end - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Label != null || item.Widget is not UIBasicSprite { Opaque: true } || item.Color.A < 1 || item.Rotation != 0)
                continue;
            if (item.SpriteType == UISpriteType.Filled && item.Fill.Amount < 1)
                continue;
            if (item.Clipped && !Covers(Pixels(item.ClipRect, map), view.Pixels))
                continue;
            if (Covers(Pixels(item.ScreenRect, map), view.Pixels))
                return i;
        }
        return -1;
    }

    /// <summary>Draws <paramref name="items"/> of <paramref name="camera"/> from <paramref name="from"/> on into the current camera batch.</summary>
    public static void Draw(IReadOnlyList<UIDrawItem> items, int from, Camera camera, DrawContext context)
    {
        var map = new UIScreenMap(camera, context.View);
        for (var i = from; i < items.Count; i++)
        {
            var item = items[i];
            if (!Shows(item, map, context.View, out var clip, out var frame))
                continue;
            context.SetClip(clip);
            if (item.Label != null)
                UILabelPainter.Draw(item, frame, context);
            else if (item.Sprite != null)
                UISpritePainter.Draw(item, frame, context);
        }
    }

    /// <summary>Asks for the sheets of the sprites among <paramref name="items"/> from <paramref name="from"/> to <paramref name="end"/> that would show, to be decoded ahead.</summary>
    public static void Ahead(IReadOnlyList<UIDrawItem> items, int from, int end, Camera camera, CameraView view, DrawContext context)
    {
        var map = new UIScreenMap(camera, view);
        for (var i = from; i < end; i++)
            if (items[i] is { Label: null, Sprite: { } sprite } item && Shows(item, map, view, out _, out _))
                context.Ahead(sprite);
    }

    // Whether the item draws a pixel, and the clip it draws in. An item wholly outside its clip draws none; so
    // does a sprite that is clear, shrunk to nothing (a closed pop-up) or off the camera's view (a panel moved
    // aside), and it must not load its sheet.
    private static bool Shows(in UIDrawItem item, in UIScreenMap map, CameraView view, out XnaRectangle? clip, out UIItemFrame frame)
    {
        clip = item.Clipped ? Pixels(item.ClipRect, map) : null;
        frame = default;
        if (clip is { } c && item.Rotation == 0 && !Pixels(item.ScreenRect, map).Intersects(c))
            return false;
        frame = new UIItemFrame(item, map);
        if (item.Label != null || item.Sprite == null)
            return true;
        return !(item.Color.A <= 0 || frame.Size.X <= 0 || frame.Size.Y <= 0
            || ViewCulling.Misses(view.Pixels, frame.Pivot, frame.TopLeft - frame.Pivot, frame.TopLeft + frame.Size - frame.Pivot, frame.Radians));
    }

    private static bool Covers(XnaRectangle outer, XnaRectangle inner) =>
        outer.Left <= inner.Left && outer.Top <= inner.Top && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    // Edges are rounded on their own, so two clips that touch in logical pixels touch in target pixels.
    private static XnaRectangle Pixels(Rect rect, UIScreenMap map)
    {
        var a = map.Point(rect.X, rect.Y);
        var b = map.Point(rect.X + rect.Width, rect.Y + rect.Height);
        int left = (int)MathF.Round(a.X), top = (int)MathF.Round(a.Y);
        return new XnaRectangle(left, top, (int)MathF.Round(b.X) - left, (int)MathF.Round(b.Y) - top);
    }
}
