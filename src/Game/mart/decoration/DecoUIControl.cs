using System.Collections;
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The decoration editor of the mart interior. Once the start-up barrier opens it builds the decoration
/// catalogue, loads the saved layout and has the item catalogue price the goods again, so the decoration and
/// clerk bonuses, which are prepared after the item catalogue, count from the start; then it sizes the room to
/// the mart level: the tiles of that size with the worn skins, the counters at their positions, and the camera,
/// its bounds, the sale clock and the door of the size's record.
/// </summary>
public partial class DecoUIControl : Component
{
    /// <summary>The camera's depth in front of the room.</summary>
    public const float camDepth = -15f;

    /// <summary>The one editor of the scene.</summary>
    public static DecoUIControl? current;

    /// <summary>The mart door.</summary>
    public SpriteRenderer? doorSprite;
    /// <summary>Every floor and wall tile of all sizes.</summary>
    public DecoTile[] DecoTiles = [];
    /// <summary>Its local position is where a new piece is put.</summary>
    public Transform? BasePosition;
    /// <summary>One record per interior size, index = size - 1.</summary>
    public DecoInsideObject[] decoInisdeObjects = [];
    /// <summary>Where each counter stands while no layout moved it.</summary>
    public Vector3[] counterHomePositions = [];
    /// <summary>The worn skins: counter, floor, wall and door; while none is worn each keeps the picture the room gave it.</summary>
    public Sprite? counterSkin, floorSkin, wallSkin, doorSkin;

    static DecoUIControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        current = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(waitDataPrepared());
    }

    private IEnumerator waitDataPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        // In this order: the layout's percents come from the catalogue, and the prices count the layout's bonus.
        DecoDataControl.current?.MakeDecoData();
        DecoSettingData.makeSettedDecoInfos();
        ItemStaticData.current?.makeItemPriceData();
        SetMartSize();
    }

    /// <summary>The interior size: the mart level.</summary>
    public static int martSize => MartData.martLv;

    /// <summary>Applies the size: counter pictures, the tiles up to the size with the default skins, the counters at home.</summary>
    public void SetMartSize()
    {
        int size = martSize;
        MartCounterControl[] counters = MartInsideControl.current?.counters ?? [];
        for (int i = 0; i < counters.Length; i++)
        {
            if (counters[i].CounterImage != null && counterSkin != null) counters[i].CounterImage!.Sprite = counterSkin;
            if (i < counterHomePositions.Length) counters[i].Transform.LocalPosition = counterHomePositions[i];
        }
        if (doorSprite != null && doorSkin != null) doorSprite.Sprite = doorSkin;
        foreach (DecoTile tile in DecoTiles)
        {
            if (tile.Lv > size) continue;
            tile.GameObject.SetActive(true);
            SpriteRenderer? picture = tile.tileSprite ?? tile.GameObject.GetComponent<SpriteRenderer>();
            if (picture == null) continue;
            picture.Sprite = (tile.sort == TileSort.floor ? floorSkin : wallSkin) ?? picture.Sprite;
            picture.FlipX = tile.sort == TileSort.wall_r;
        }
    }

    /// <summary>Moves the mart camera, its bounds, the sale clock and the door to the current size's record.</summary>
    public void ShowAndSetCam()
    {
        int index = martSize - 1;
        if (index < 0 || index >= decoInisdeObjects.Length) return;
        DecoInsideObject record = decoInisdeObjects[index];
        record.camPos.Z = camDepth;
        CamControl? cams = CamControl.current;
        if (cams?.MartCam != null) cams.MartCam.Transform.Position = record.camPos;
        if (cams?.martTouchCam != null) cams.SetMartCamBoundary(record.camBoundaryMax, record.camBoundaryMin, record.camZoomMax);
        Transform? saleTimer = MartInsideControl.current?.SaleTimer;
        if (saleTimer != null) saleTimer.LocalPosition = record.salePos;
        if (doorSprite != null) doorSprite.Transform.Position = record.doorPos;
    }

    /// <summary>Ends any decoration edit when selling mode comes back; nothing is edited yet.</summary>
    public void EditModeOff() { }

    /// <summary>Switches the placed decorations' colliders; nothing is placed yet.</summary>
    public void DecoObjectColliderEnable(bool enable) { }
}
