using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;

namespace RizurMart.Mart;

/// <summary>
/// A room-building aid: on a switch it lays out a level's room from that level's pictures, or records the
/// active level's counter, camera and sale-clock placement into the interior's layout records. Each switch
/// turns itself off; the running game sets none.
/// </summary>
public class MartInsideMapMaker : Component
{
    public MartInsideControl? martInsideControl;
    public TouchCameraController? martCamTouch;
    public Camera? martCam;
    public bool setMartImages, setMartInsideObject, setMartCounterObject;
    /// <summary>One picture per level (index level - 1).</summary>
    public Sprite?[] floors = [], wallLs = [], wallRs = [];
    /// <summary>Per level: x rows, y columns.</summary>
    public Vector2[] MartSize = [];
    public int MartLv;
    /// <summary>The step from one tile to the next.</summary>
    public Vector2 wallCalibration;
    public Vector3 wallLBase, wallRBase;
    public Vector2 floorCalibration;
    public float calibrationY;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (setMartImages)
        {
            setMartImages = false;
            SetMartImages();
        }
        if (setMartInsideObject)
        {
            setMartInsideObject = false;
            _setMartInsideObject();
        }
        if (setMartCounterObject)
        {
            setMartCounterObject = false;
            _setMartCounterObject();
        }
    }

    /// <summary>Adds level <see cref="MartLv"/>'s floor tiles and its left and right wall pieces; earlier ones stay.</summary>
    public void SetMartImages()
    {
        int level = MartLv - 1;
        int rows = (int)MartSize[level].X, columns = (int)MartSize[level].Y;
        float sx = wallCalibration.X, sy = wallCalibration.Y;
        for (int a = 0; a < rows; a++)
            for (int b = 0; b < columns; b++)
                Add("floor", floors[level], a + b, new Vector3(b * sx - a * sx, -(b * sy + a * sy), 0f));
        for (int a = 0; a < rows; a++)
            Add("wall_left", wallLs[level], 100 + a, new Vector3(wallLBase.X - a * sx, wallLBase.Y - a * sy, 0f));
        for (int b = 0; b < columns; b++)
            Add("wall_right", wallRs[level], 100 + b, new Vector3(wallRBase.X + b * sx, wallRBase.Y - b * sy, 0f));
    }

    /// <summary>Records the active level's counters, camera, camera bounds and zoom, and sale clock.</summary>
    public void _setMartInsideObject()
    {
        if (ActiveRecord() is not { } record) return;
        RecordCounters(record);
        record.camPos = martCam!.Transform.Position;
        record.camBoundaryMax = martCamTouch!.BoundaryMax;
        record.camBoundaryMin = martCamTouch.BoundaryMin;
        record.camZoomMax = martCam.OrthographicSize;
        record.salePos = martInsideControl!.SaleTimer!.LocalPosition;
    }

    /// <summary>Records the active level's counters alone.</summary>
    public void _setMartCounterObject()
    {
        if (ActiveRecord() is { } record) RecordCounters(record);
    }

    private MartInsideObject? ActiveRecord() =>
        Array.Find(martInsideControl!.MartInsideObjects, static r => r.BackObject is { ActiveSelf: true });

    private void RecordCounters(MartInsideObject record)
    {
        record.CounterPos.Clear();
        foreach (MartCounterControl counter in martInsideControl!.counters)
            if (counter.GameObject.ActiveSelf) record.CounterPos.Add(counter.Transform.LocalPosition);
    }

    private void Add(string name, Sprite? picture, int order, Vector3 at)
    {
        GameObject tile = Scene.CreateObject(name, Transform);
        tile.Transform.LocalPosition = at;
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.Sprite = picture;
        renderer.Order = order;
    }
}
