using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;

namespace RizurMart.Mart;

/// <summary>
/// A room-building aid for one interior size: on a switch it records the door, sale clock and camera placement
/// into the decoration editor's size record, or shows that size's tiles; <see cref="ReverseSet"/> puts a
/// recorded placement back. Each switch turns itself off; the running game sets none.
/// </summary>
public class MartInsideObjectSetter : Component
{
    public bool insideObjectSet, martObjectOn;
    public int martLv;
    public MartInsideControl? martInsideControl;
    public DecoUIControl? decoControl;
    public TouchCameraController? martCamTouch;
    public Camera? martCam;
    public Transform? Door;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (insideObjectSet)
        {
            insideObjectSet = false;
            InsideObjectSet();
        }
        if (martObjectOn)
        {
            martObjectOn = false;
            martTileOn();
        }
    }

    /// <summary>Records the door, sale clock, camera, camera bounds and zoom into the size record of <see cref="martLv"/>.</summary>
    public void InsideObjectSet()
    {
        if (Record() is not { } record) return;
        record.doorPos = Door!.Position;
        record.salePos = martInsideControl!.SaleTimer!.LocalPosition;
        record.camPos = martCam!.Transform.Position;
        record.camBoundaryMax = martCamTouch!.BoundaryMax;
        record.camBoundaryMin = martCamTouch.BoundaryMin;
        record.camZoomMax = martCam.OrthographicSize;
    }

    /// <summary>Shows every tile of size <see cref="martLv"/>.</summary>
    public void martTileOn()
    {
        foreach (DecoTile tile in decoControl!.DecoTiles)
            if (tile.Lv == martLv) tile.GameObject.SetActive(true);
    }

    /// <summary>Puts the recorded door, sale clock, camera, camera bounds and zoom of <see cref="martLv"/> back.</summary>
    public void ReverseSet()
    {
        if (Record() is not { } record) return;
        Door!.Position = record.doorPos;
        martInsideControl!.SaleTimer!.LocalPosition = record.salePos;
        martCam!.Transform.Position = record.camPos;
        martCamTouch!.BoundaryMax = record.camBoundaryMax;
        martCamTouch.BoundaryMin = record.camBoundaryMin;
        martCam.OrthographicSize = record.camZoomMax;
    }

    private DecoInsideObject? Record() => Array.Find(decoControl!.decoInisdeObjects, r => r.MartLv == martLv);
}
