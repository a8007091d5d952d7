using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>
/// A layout aid for building rooms: a switch lays the object's tiles (its own and its children's sprites, in
/// hierarchy order) out as a diamond floor, a road climbing right or a road climbing left, then turns itself
/// off. The running game sets none of the switches.
/// </summary>
public class FloorSettingExecute : Component
{
    public bool setFloor, makeRoad, makeRoadReverse;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (setFloor)
        {
            setFloor = false;
            SetFloor();
        }
        if (makeRoad)
        {
            makeRoad = false;
            MakeRoad(reverse: false);
        }
        if (makeRoadReverse)
        {
            makeRoadReverse = false;
            MakeRoad(reverse: true);
        }
    }

    /// <summary>
    /// Rows of k = ⌊√n⌋ tiles, each tile half a tile right and up from the one before, each row starting half a
    /// tile right and down from the row before; the first row starts k half-tiles left of the object.
    /// </summary>
    public void SetFloor()
    {
        var tiles = GameObject.GetComponentsInChildren<SpriteRenderer>();
        if (tiles.Count == 0) return;
        int k = (int)Math.Sqrt(tiles.Count);
        var (w, h) = SizeOf(tiles[0]);
        var p = new Vector3(-k * w / 2f, -h / 2f, 0f);
        var rowStart = p;
        for (int i = 0; i < tiles.Count; i++)
        {
            p += new Vector3(w / 2f, h / 2f, 0f);
            tiles[i].Transform.LocalPosition = p;
            if (i % k == 0) rowStart = p;
            if ((i + 1) % k == 0) p = new Vector3(rowStart.X, rowStart.Y - h, 0f);
        }
    }

    /// <summary>The tiles in a line from the object, each half a tile up and half a tile right (left when reversed).</summary>
    public void MakeRoad(bool reverse)
    {
        var tiles = GameObject.GetComponentsInChildren<SpriteRenderer>();
        if (tiles.Count == 0) return;
        var (w, h) = SizeOf(tiles[0]);
        var p = Vector3.Zero;
        foreach (SpriteRenderer tile in tiles)
        {
            tile.Transform.LocalPosition = p;
            p += new Vector3(reverse ? -w / 2f : w / 2f, h / 2f, 0f);
        }
    }

    // The drawn size of a tile: its picture at its object's scale.
    private static (float W, float H) SizeOf(SpriteRenderer tile)
    {
        Vector2 size = tile.Sprite?.WorldSize ?? Vector2.Zero;
        Vector3 scale = tile.Transform.LossyScale;
        return (size.X * MathF.Abs(scale.X), size.Y * MathF.Abs(scale.Y));
    }
}
