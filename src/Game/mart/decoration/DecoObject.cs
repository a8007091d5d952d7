using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Mart;

/// <summary>
/// One placed piece or one counter of the interior. Pieces are pooled copies of the editor's template; a
/// counter can be moved and saved but is never mirrored, removed or filled from the catalogue.
/// </summary>
public class DecoObject : Component
{
    private Transform? __transform;
    /// <summary>The object is a counter.</summary>
    public bool isCounter;
    /// <summary>The decoration shown.</summary>
    public DecoObjectData? decoData;
    /// <summary>A piece's slot number; a counter's index in the editor's list.</summary>
    public int decoNum;
    public SpriteRenderer? decoImage;
    public BoxCollider2D? _collider;
    /// <summary>The highlight shown while the piece is edited, sized like the collider.</summary>
    public SpriteRenderer? TouchAreaSprite;
    /// <summary>The piece's slot record.</summary>
    public SettedDecoInfo setInfo;
    /// <summary>Lets the touch camera pick and drag the object.</summary>
    public RizurMart.Engine.TouchCamera.Pickable? pickable;
    /// <summary>The counter this object stands for.</summary>
    public MartCounterControl? counterControl;

    /// <summary>The object's transform, looked up once.</summary>
    public Transform _transform => __transform ??= Transform;

    /// <summary>Shows decoration <paramref name="data"/> in slot <paramref name="info"/>; a free slot or a counter changes nothing.</summary>
    public void SetData(DecoObjectData data, SettedDecoInfo info)
    {
        if (!info.isSet || isCounter) return;
        decoData = data;
        setInfo = info;
        data.setCount++;
        decoNum = info.decoNum;
        _transform.LocalPosition = info.position;
        if (decoImage != null) decoImage.Enabled = true;
        ShowPicture();
        if (_collider != null && decoImage?.Sprite is { } sprite)
        {
            System.Numerics.Vector2 size = sprite.WorldSize;
            _collider.Size = size;
            _collider.Offset = System.Numerics.Vector2.Zero;
            if (TouchAreaSprite != null) TouchAreaSprite.Transform.LocalScale = new System.Numerics.Vector3(size, 1f);
        }
    }

    /// <summary>Mirrors the piece; counters are never mirrored. The flip is kept in the slot record until Save.</summary>
    public void SetFlip(bool flip)
    {
        if (isCounter) return;
        setInfo.isFlip = flip;
        ShowPicture();
    }

    /// <summary>
    /// Stores where the object stands: a counter its position; a piece its slot, unless more pieces of its
    /// decoration are placed than owned, which brings the placed count down instead.
    /// </summary>
    public void SaveCurrentData()
    {
        if (isCounter)
        {
            DecoSettingData.SetCounterPos(_transform.LocalPosition, decoNum);
            return;
        }
        if (decoData == null) return;
        if (decoData.setCount > decoData.ownCount)
        {
            decoData.setCount = decoData.ownCount;
            return;
        }
        setInfo._key = decoData.decoKey;
        setInfo.position = _transform.LocalPosition;
        setInfo.isSet = true;
        DecoSettingData.SaveDecoInfo(setInfo, false);
    }

    /// <summary>Removes the piece: its slot is freed but keeps key, position and flip; the object returns to the pool.</summary>
    public void DeleteCurrentData()
    {
        if (isCounter) return;
        if (decoData != null) decoData.setCount = Math.Max(0, decoData.setCount - 1);
        setInfo.isSet = false;
        DecoSettingData.SaveDecoInfo(setInfo, true);
        GameObject.SetActive(false);
    }

    /// <summary>Tints the picture.</summary>
    public void ChangeColor(Color color)
    {
        if (decoImage != null) decoImage.Color = color;
    }

    // A decoration with its own mirrored picture shows that picture unmirrored.
    private void ShowPicture()
    {
        if (decoImage == null || decoData == null) return;
        DecoResrs resrs = decoData._resrs;
        if (resrs.hasFlipImage)
        {
            decoImage.Sprite = setInfo.isFlip ? resrs.FlipImage : resrs.sprite;
            decoImage.FlipX = false;
        }
        else
        {
            decoImage.Sprite = resrs.sprite;
            decoImage.FlipX = setInfo.isFlip;
        }
    }
}
