using System.Collections;
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// The decoration editor of the mart interior. Once the start-up barrier opens it builds the decoration
/// catalogue, loads the saved layout and has the item catalogue price the goods again, so the decoration and
/// clerk bonuses, which are prepared after the item catalogue, count from the start; then it sizes the room to
/// the mart level: the tiles of that size with the worn skins, the counters at their positions, and the camera,
/// its bounds, the sale clock and the door of the size's record.
/// </summary>
public partial class DecoUIControl : PoolComponent<DecoObject>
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
    /// <summary>The worn skins: counter, floor, wall and door; while none is worn each keeps the picture the room gave it.</summary>
    public Sprite? counterSkin, floorSkin, wallSkin, doorSkin;
    /// <summary>The wall skin's own right-wall picture; without one the right walls show the left picture mirrored.</summary>
    public Sprite? wallRightSkin;

    /// <summary>Makes one free piece; by default a picture with its touch area.</summary>
    public Template? _DecoObject;
    /// <summary>The counters first, in counter order, then the pooled pieces.</summary>
    public List<DecoObject> AllDecoObject = [];
    /// <summary>The edited piece or counter; after an edit ends it still names the last one.</summary>
    public DecoObject? selectedObject;
    /// <summary>The expansion button's collider.</summary>
    public UICollider? btnCollider;
    /// <summary>A piece or counter is being edited.</summary>
    public bool DecoSelected;
    /// <summary>The post-barrier start-up (catalogue, layout, prices, interior, labels) has run.</summary>
    public bool decoPrepared;

    /// <summary>The edited piece's depth number.</summary>
    public GKLabel? DepthLabel;
    /// <summary>The player's fairystones.</summary>
    public GKLabel? FairystoneLabel;
    /// <summary>The interior size text.</summary>
    public GKLabel? MartLvLabel;
    /// <summary>The next expansion's price.</summary>
    public GKLabel? MartExpandAmountLabel;
    /// <summary>Placed and allowed pieces.</summary>
    public GKLabel? SettedCountLabel;
    /// <summary>The edited-piece bar and the category bar; toggled together, so exactly one is out.</summary>
    public UITweener? objectDataTween, categoryTween;
    /// <summary>The expansion price's fairystone icon; the mark shown when no expansion is left.</summary>
    public GameObject? FairystoneObject, MaxLvLabel;
    /// <summary>The remove, mirror and clerk-change buttons of the edited-piece bar.</summary>
    public GameObject? DeleteBtnObject, FlipBtnObject, ClerkSelectBtnObject;
    /// <summary>Held by the scene; no operation reads them.</summary>
    public GameObject? DepthObject, counterDecoObject;
    /// <summary>Held; no operation reads it.</summary>
    public string martLvStr = "";
    /// <summary>The count's colour when every slot is used.</summary>
    public Color fullColor = new(1f, 0.36f, 0.3f, 1f);
    /// <summary>The fairystone label follows the wallet.</summary>
    public bool addedEvent;
    /// <summary>The two count captions, looked up once per run.</summary>
    public string? maxDecoSetCount, currentDecoSetCount;
    private readonly GKStringBuilder sb = new();

    private static readonly Color selectedColor = new(0f, 1f, 0f, 1f);

    static DecoUIControl() => StaticResets.Register(() => current = null);

    /// <summary>Twenty pieces made at start, one more whenever every piece is placed.</summary>
    public DecoUIControl() : base(20)
    {
    }

    protected override Template? PoolTemplate => _DecoObject ?? DefaultPiece;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterTimed(nameof(colliderEnable), colliderEnable);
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
        SetMartDecoObject();
        eventAdd();
        // The building completes an upgrade that ended while the game was closed only after this (it waits
        // for the flag): its level-up resizes the room, which needs the catalogue and the layout.
        decoPrepared = true;
    }

    /// <summary>Whether the editor's start-up has run, or there is no editor to wait for.</summary>
    public static bool layoutReady => current is not { decoPrepared: false };

    /// <summary>Numbers the counters by their place in the list and lists the pooled pieces after them.</summary>
    protected override void OnFilled()
    {
        base.OnFilled();
        for (int i = 0; i < AllDecoObject.Count; i++) AllDecoObject[i].decoNum = i;
        foreach (DecoObject piece in PooledItems) AddPiece(piece);
    }

    // A new piece cannot be picked until edit mode switches the colliders on.
    private void AddPiece(DecoObject piece)
    {
        if (piece._collider != null) piece._collider.Enabled = false;
        AllDecoObject.Add(piece);
    }

    /// <summary>The highlight laid under the edited piece.</summary>
    public Sprite? highlightSprite;

    // A picture with its touch area, the floating picture, the frame animator and the highlight under it.
    private GameObject DefaultPiece(Transform? parent)
    {
        GameObject obj = GameObject.Scene.CreateObject("DecoObject", parent);
        var piece = obj.AddComponent<DecoObject>();
        piece.decoImage = obj.AddComponent<SpriteRenderer>();
        obj.AddComponent<OrderSettingByPivot>().pivot = obj.Transform;
        piece._collider = obj.AddComponent<RizurMart.Engine.Physics.BoxCollider2D>();
        piece.pickable = obj.AddComponent<RizurMart.Engine.TouchCamera.Pickable>();
        piece.anim = obj.AddComponent<SpriteAnimator>();
        piece.anim.spriteRenderer = piece.decoImage;
        piece.anim.anims = [new SpriteAnimator.GKAnimation { key = DecoObject.idleAnim }];
        piece.anim.defaultAnimKey = DecoObject.idleAnim;
        GameObject floating = GameObject.Scene.CreateObject("Floating", obj.Transform);
        piece.spriteForFloatAnim = floating.AddComponent<SpriteRenderer>();
        floating.AddComponent<OrderSettingByPivot>().pivot = obj.Transform;
        piece.spriteForFloatAnim.Enabled = false;
        piece.floatTween = floating.AddComponent<TweenPosition>();
        piece.floatTween.Enabled = false;
        GameObject highlight = GameObject.Scene.CreateObject("TouchArea", obj.Transform);
        piece.TouchAreaSprite = highlight.AddComponent<SpriteRenderer>();
        piece.TouchAreaSprite.Sprite = highlightSprite;
        // Sorted with the piece; standing a little behind it, it draws first at the same order.
        highlight.AddComponent<OrderSettingByPivot>().pivot = obj.Transform;
        piece.TouchAreaSprite.Enabled = false;
        return obj;
    }

    /// <summary>Lays out the saved interior: the size, then every placed slot in slot order.</summary>
    public void SetMartDecoObject()
    {
        SetMartSize();
        foreach (SettedDecoInfo info in DecoSettingData.settedDecoInfos)
        {
            if (!info.isSet) continue;
            DecoObjectData? data = DecoDataControl.current?.GetDecoData(info._key);
            if (data == null) continue;
            DecoObject piece = getDecoObject();
            piece.GameObject.SetActive(true);
            piece.SetData(data, info);
        }
    }

    /// <summary>The first inactive piece; the pool grows by one when every piece is in use.</summary>
    private DecoObject getDecoObject()
    {
        DecoObject piece = NextFree(out bool made)!;
        if (made) AddPiece(piece);
        return piece;
    }

    /// <summary>The interior size: the mart level and the bought expansions.</summary>
    public static int martSize => MartData.martLv + DecoSettingData.expandMartLv;

    /// <summary>
    /// Applies the size: the expansion button and labels, counter pictures, the tiles up to the size with the
    /// worn skins, and the counters at their saved positions.
    /// </summary>
    public void SetMartSize()
    {
        int expand = DecoSettingData.expandMartLv;
        bool more = expand < FormulaData.AddedAvaliableMaxLv;
        if (MartExpandAmountLabel != null)
        {
            MartExpandAmountLabel.GameObject.SetActive(more);
            if (more) MartExpandAmountLabel.text = FormulaData.ExpandMartFairystoneAmount(expand).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        FairystoneObject?.SetActive(more);
        MaxLvLabel?.SetActive(!more);
        if (btnCollider != null) btnCollider.Enabled = more;
        MartLabelSet(expand);
        TakeWornSkins();
        int size = martSize;
        MartCounterControl[] counters = MartInsideControl.current?.counters ?? [];
        for (int i = 0; i < counters.Length; i++)
        {
            if (counters[i].CounterImage != null && counterSkin != null) counters[i].CounterImage!.Sprite = counterSkin;
            if (i < DecoSettingData.CounterPos.Count) counters[i].Transform.LocalPosition = DecoSettingData.CounterPos[i];
        }
        if (doorSprite != null && doorSkin != null) doorSprite.Sprite = doorSkin;
        foreach (DecoTile tile in DecoTiles)
        {
            if (tile.Lv > size) continue;
            tile.GameObject.SetActive(true);
            SpriteRenderer? picture = tile.tileSprite ?? tile.GameObject.GetComponent<SpriteRenderer>();
            if (picture == null) continue;
            bool right = tile.sort == TileSort.wall_r;
            picture.Sprite = (tile.sort == TileSort.floor ? floorSkin : right && wallRightSkin != null ? wallRightSkin : wallSkin) ?? picture.Sprite;
            picture.FlipX = right && wallRightSkin == null;
        }
    }

    // The worn skins' pictures once the catalogue and layout exist; before that the room keeps the pictures it was built with.
    private void TakeWornSkins()
    {
        if (DecoDataControl.current is not { } catalogue || !DecoSettingData.settedInfoMade) return;
        counterSkin = SkinPicture(catalogue, DecoSettingData.counterDeco) ?? counterSkin;
        floorSkin = SkinPicture(catalogue, DecoSettingData.floorDeco) ?? floorSkin;
        doorSkin = SkinPicture(catalogue, DecoSettingData.doorDeco) ?? doorSkin;
        DecoResrs? wall = catalogue.GetDecoData(EnumParser.ParseEnum<DecoKey>(DecoSettingData.wallDeco))?._resrs;
        if (wall?.sprite != null)
        {
            wallSkin = wall.Value.sprite;
            wallRightSkin = wall.Value.FlipImage;
        }
    }

    private static Sprite? SkinPicture(DecoDataControl catalogue, string name) =>
        catalogue.GetDecoData(EnumParser.ParseEnum<DecoKey>(name))?._resrs.sprite;

    /// <summary>Shows the interior size (mart level + <paramref name="addedLv"/>), then the counts.</summary>
    public void MartLabelSet(int addedLv)
    {
        if (MartLvLabel != null) MartLvLabel.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.martArea, MartData.martLv + addedLv);
        CountLabelSet();
    }

    /// <summary>Placed and allowed pieces, in the full colour once every slot is used.</summary>
    public void CountLabelSet()
    {
        if (SettedCountLabel == null) return;
        currentDecoSetCount ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.currentDecoSetCount);
        maxDecoSetCount ??= TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.maxDecoSetCount);
        int placed = DecoSettingData.settedDecoObjectCount, slots = DecoSettingData.settedDecoInfos.Count;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        SettedCountLabel.text = sb.apend(currentDecoSetCount, " : ", placed.ToString(invariant), " ", maxDecoSetCount, " : ", slots.ToString(invariant));
        if (SettedCountLabel.label != null) SettedCountLabel.label.Color = placed < slots ? Color.White : fullColor;
    }

    /// <summary>Shows the fairystones and follows the wallet for the rest of the run.</summary>
    private void eventAdd()
    {
        if (addedEvent) return;
        addedEvent = true;
        setFairystoneEvent(CurrencyData.fairystone);
        CurrencyData.FairyStoneValueChangeEvent += setFairystoneEvent;
    }

    private void setFairystoneEvent(int fairystone)
    {
        if (FairystoneLabel != null) FairystoneLabel.text = NumberFormat.ToNumString(fairystone, NumberFormat.Type.Dot);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (addedEvent) CurrencyData.FairyStoneValueChangeEvent -= setFairystoneEvent;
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

    /// <summary>
    /// Ends an edit when selling mode comes back: a counter keeps where it stands; a placed piece goes back to
    /// its saved position, flip and depth and stays placed; a new piece never saved is discarded.
    /// </summary>
    public void EditModeOff()
    {
        // The mode switch sets the colliders for selling mode itself, so none come back here.
        DecoObject? edited = EndEdit(false);
        if (edited == null) return;
        if (edited.isCounter)
        {
            edited.SaveCurrentData();
        }
        else if (SavedSlot(edited.decoNum) is { isSet: true } saved)
        {
            edited.setInfo = saved;
            edited._transform.LocalPosition = saved.position;
            edited.SetFlip(saved.isFlip);
        }
        else
        {
            edited.DeleteCurrentData();
        }
    }

    private static SettedDecoInfo? SavedSlot(int slot) =>
        slot >= 0 && slot < DecoSettingData.settedDecoInfos.Count ? DecoSettingData.settedDecoInfos[slot] : null;

    /// <summary>Switches the colliders of every piece and counter.</summary>
    public void DecoObjectColliderEnable(bool enable)
    {
        foreach (DecoObject obj in AllDecoObject)
            if (obj._collider != null) obj._collider.Enabled = enable;
    }

    private void colliderEnable() => DecoObjectColliderEnable(true);

    /// <summary>Stores the edited piece or counter where it stands; every collider comes back 0.3 s later.</summary>
    public void SaveBtnClicked()
    {
        DecoObject? edited = EndEdit(true);
        edited?.SaveCurrentData();
    }

    /// <summary>Removes the edited piece; every collider comes back 0.3 s later.</summary>
    public void DeleteBtnClicked()
    {
        DecoObject? edited = EndEdit(true);
        edited?.DeleteCurrentData();
    }

    private DecoObject? EndEdit(bool collidersBack)
    {
        if (!DecoSelected || selectedObject == null) return null;
        DecoSelected = false;
        if (collidersBack) Invoke(nameof(colliderEnable), 0.3f);
        if (selectedObject.TouchAreaSprite != null) selectedObject.TouchAreaSprite.Enabled = false;
        TweenToggle();
        selectedObject._transform.LocalScale = Vector3.One;
        selectedObject.ChangeColor(Color.White);
        MartInsideDecorateControl.current?.MoveComplete(selectedObject._transform);
        return selectedObject;
    }

    /// <summary>Asks before the reset of the whole layout.</summary>
    public void DeleteAllBtnClicked() =>
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.allDecoResetExplain), TextUnit.Yes, ResetLayout, TextUnit.No, null);

    /// <summary>
    /// The reset: counters home, every piece gone and every slot freed. The counters' home positions are
    /// stored too, so a later size change or start does not put them back where they stood.
    /// </summary>
    internal void ResetLayout()
    {
        foreach (DecoObject obj in AllDecoObject)
        {
            if (!obj.isCounter)
            {
                obj.GameObject.SetActive(false);
                continue;
            }
            if (obj.decoNum >= DecoSettingData.counterBasePos.Count) continue;
            Vector3 home = DecoSettingData.counterBasePos[obj.decoNum];
            obj._transform.LocalPosition = home;
            if (obj.decoNum < DecoSettingData.CounterPos.Count) DecoSettingData.SetCounterPos(home, obj.decoNum);
        }
        DecoDataControl.current?.RemoveAllDeco();
        DecoSettingData.RemoveAllDeco();
        if (DecoSelected && selectedObject != null)
        {
            if (selectedObject.TouchAreaSprite != null) selectedObject.TouchAreaSprite.Enabled = false;
            selectedObject._transform.LocalScale = Vector3.One;
            selectedObject.ChangeColor(Color.White);
            MartInsideDecorateControl.current?.MoveComplete(selectedObject._transform);
            DecoSelected = false;
            TweenToggle();
        }
    }

    /// <summary>Offers the next expansion of the mart for fairystones; at the maximum the button goes dead.</summary>
    public void ExpandMartBtnClicked()
    {
        if (DecoSettingData.expandMartLv >= FormulaData.AddedAvaliableMaxLv)
        {
            if (btnCollider != null) btnCollider.Enabled = false;
            return;
        }
        PopUp.ShowCurrency(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.expandMartExplain), TextUnit.Yes,
            ExpandMart, TextUnit.No, null, PopUp.currencyType.fairystone, FormulaData.ExpandMartFairystoneAmount(DecoSettingData.expandMartLv));
    }

    /// <summary>Buys the next expansion when the wallet holds its price.</summary>
    internal void ExpandMart()
    {
        int price = FormulaData.ExpandMartFairystoneAmount(DecoSettingData.expandMartLv);
        if (!CurrencyData.reduceFairystone(price))
        {
            UIToastMessage.NotEnoughFairystone();
            return;
        }
        DecoSettingData.expandMartLv++;
        AudioSourcePool.AudioPlay(SfxEffect.martLvUp);
        SetMartSize();
    }

    /// <summary>Mirrors the edited piece.</summary>
    public void FlipBtnClicked()
    {
        if (DecoSelected && selectedObject != null) selectedObject.SetFlip(!selectedObject.setInfo.isFlip);
    }

    /// <summary>Brings the edited piece one step to the front.</summary>
    public void PlusBtnClicked() => StepDepth(-0.1f);

    /// <summary>Sends the edited piece one step to the back.</summary>
    public void MinusBtnClicked() => StepDepth(0.1f);

    private void StepDepth(float step)
    {
        if (!DecoSelected || selectedObject == null) return;
        Vector3 position = selectedObject._transform.LocalPosition;
        position.Z = Depth(position.Z + step);
        selectedObject._transform.LocalPosition = position;
        ShowDepth(DepthNumber(position.Z));
    }

    private void ShowDepth(int number)
    {
        if (DepthLabel != null) DepthLabel.text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Swaps the category bar and the edited-piece bar; a counter's bar offers the clerk change, a piece's mirror and remove.</summary>
    private void TweenToggle()
    {
        AudioSourcePool.AudioPlay(SfxEffect.btn);
        objectDataTween?.Toggle();
        categoryTween?.Toggle();
        bool counter = selectedObject?.isCounter == true;
        ClerkSelectBtnObject?.SetActive(counter);
        FlipBtnObject?.SetActive(!counter);
        DeleteBtnObject?.SetActive(!counter);
    }

    /// <summary>Tints the edited piece, when there is one.</summary>
    public void ChangeSelectedObjectColor(Color color) => selectedObject?.ChangeColor(color);

    /// <summary>Opens the clerk choice for the edited counter.</summary>
    public void ClerkChangeBtnClicked()
    {
        if (DecoSelected && selectedObject?.counterControl is { } counter) counter.CounterTouched();
    }

    /// <summary>A depth on the 0.1 grid, from -10 (front) to 0.</summary>
    public static float Depth(float z) => Math.Clamp(MathF.Round(z * 10f) * 0.1f, -10f, 0f);

    /// <summary>The depth number shown for depth <paramref name="z"/>: 0 at the back to 100 at the front.</summary>
    public static int DepthNumber(float z) => (int)MathF.Round(-10f * z);

    /// <summary>
    /// A drag may not end exactly on another piece: false when any other active piece or counter has both
    /// coordinates equal to <paramref name="t"/>'s, up to a relative difference of one millionth.
    /// </summary>
    public bool GetTransformPositionValid(Transform t)
    {
        Vector3 p = t.Position;
        foreach (DecoObject other in AllDecoObject)
        {
            if (other._transform == t || !other.GameObject.ActiveInHierarchy) continue;
            Vector3 q = other._transform.Position;
            if (Same(p.X, q.X) && Same(p.Y, q.Y)) return false;
        }
        return true;
    }

    private static bool Same(float a, float b) => Math.Abs(a - b) <= 1e-6f * Math.Max(Math.Abs(a), Math.Abs(b));

    /// <summary>
    /// Puts a new piece of <paramref name="data"/> at the base position, already in edit. Full slots show a
    /// toast; a decoration with no free piece does nothing.
    /// </summary>
    public void AddNewObject(DecoObjectData data)
    {
        int allowed = DecoSettingData.avaliableDecoObjectCount;
        if (allowed == 0 || DecoSettingData.settedDecoObjectCount >= allowed)
        {
            UIToastMessage.ShowMessage(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.noMoreSetSkins));
            return;
        }
        if (data.ownCount <= 0 || data.leftCount <= 0) return;
        DecoObject piece = getDecoObject();
        piece.GameObject.SetActive(true);
        SettedDecoInfo free = DecoSettingData.getSettedDedoInfo();
        piece.SetData(data, free with
        {
            _key = data.decoKey,
            position = BasePosition?.LocalPosition ?? Vector3.Zero,
            isSet = true,
        });
        DecoSelected = false;
        if (MartInsideDecorateControl.current is { } picks) picks.PieceSelected(piece._transform);
        else SetDecoObject(piece._transform);
        DecoSettingData.setSettedObjectCount();
    }

    /// <summary>Starts editing the piece or counter of <paramref name="t"/>: only its collider stays on.</summary>
    public void SetDecoObject(Transform t)
    {
        DecoObject? edited = t.GameObject.GetComponent<DecoObject>();
        if (edited == null) return;
        DecoSelected = true;
        selectedObject = edited;
        if (edited.TouchAreaSprite != null) edited.TouchAreaSprite.Enabled = true;
        edited.ChangeColor(selectedColor);
        DecoObjectColliderEnable(false);
        if (edited._collider != null) edited._collider.Enabled = true;
        ShowDepth((int)(-10f * edited._transform.LocalPosition.Z));
        TweenToggle();
    }

    /// <summary>Wears floor skin <paramref name="data"/> when owned.</summary>
    public void ChangeFloor(DecoObjectData data)
    {
        if (data.ownCount <= 0) return;
        floorSkin = data._resrs.sprite;
        ShowTiles(TileSort.floor, floorSkin);
        DecoSettingData.floorDeco = data.decoKey.ToString();
    }

    /// <summary>Wears wall skin <paramref name="data"/> when owned: its picture on the left walls, its mirrored one on the right.</summary>
    public void ChangeWallIamge(DecoObjectData data)
    {
        if (data.ownCount <= 0) return;
        wallSkin = data._resrs.sprite;
        wallRightSkin = data._resrs.FlipImage;
        ShowTiles(TileSort.wall_l, wallSkin);
        ShowTiles(TileSort.wall_r, wallSkin);
        DecoSettingData.wallDeco = data.decoKey.ToString();
    }

    /// <summary>Wears door skin <paramref name="data"/> when owned.</summary>
    public void ChangeDoor(DecoObjectData data)
    {
        if (data.ownCount <= 0) return;
        doorSkin = data._resrs.sprite;
        if (doorSprite != null && doorSkin != null) doorSprite.Sprite = doorSkin;
        DecoSettingData.doorDeco = data.decoKey.ToString();
    }

    /// <summary>Wears counter skin <paramref name="data"/> when owned, on every counter.</summary>
    public void ChangeCounterImage(DecoObjectData data)
    {
        if (data.ownCount <= 0) return;
        counterSkin = data._resrs.sprite;
        foreach (MartCounterControl counter in MartInsideControl.current?.counters ?? [])
            if (counter.CounterImage != null && counterSkin != null) counter.CounterImage.Sprite = counterSkin;
        DecoSettingData.counterDeco = data.decoKey.ToString();
    }

    private void ShowTiles(TileSort sort, Sprite? picture)
    {
        if (picture == null) return;
        foreach (DecoTile tile in DecoTiles)
        {
            if (tile.sort != sort || !tile.GameObject.ActiveSelf) continue;
            SpriteRenderer? renderer = tile.tileSprite ?? tile.GameObject.GetComponent<SpriteRenderer>();
            if (renderer == null) continue;
            bool right = sort == TileSort.wall_r;
            renderer.Sprite = right && wallRightSkin != null ? wallRightSkin : picture;
            renderer.FlipX = right && wallRightSkin == null;
        }
    }
}
