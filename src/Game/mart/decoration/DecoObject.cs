using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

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
    /// <summary>The second picture a floating decoration bobs on.</summary>
    public SpriteRenderer? spriteForFloatAnim;
    /// <summary>Bobs the floating picture up and back.</summary>
    public TweenPosition? floatTween;
    /// <summary>Plays the frames of a sprite-animated decoration.</summary>
    public SpriteAnimator? anim;
    private Transform? _imageTransform;

    /// <summary>The name of the frame animation a sprite-animated decoration plays.</summary>
    public const string idleAnim = "idle";
    /// <summary>How high the floating picture rises, and in how many seconds.</summary>
    public const float floatHeight = 0.1f, floatSeconds = 3f;

    /// <summary>The object's transform, looked up once.</summary>
    public Transform _transform => __transform ??= Transform;

    /// <summary>The floating picture's transform, looked up once.</summary>
    public Transform? imageTransform => _imageTransform ??= spriteForFloatAnim?.Transform;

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
        if (spriteForFloatAnim != null) spriteForFloatAnim.Enabled = false;
        if (floatTween != null) floatTween.Enabled = false;
        anim?.stopAnim();
        ShowPicture();
        FitTouchArea(decoImage?.Sprite);
        if (data.animType == DecoAnimType.floating && spriteForFloatAnim != null)
        {
            if (decoImage != null) decoImage.Enabled = false;
            spriteForFloatAnim.Enabled = true;
            ShowPicture();
            FitTouchArea(spriteForFloatAnim.Sprite);
            if (floatTween != null)
            {
                floatTween.From = Vector3.Zero;
                floatTween.To = new Vector3(0f, floatHeight, 0f);
                floatTween.Duration = floatSeconds;
                floatTween.Style = UITweenStyle.PingPong;
                floatTween.PlayForward();
                floatTween.ResetToBeginning();
            }
        }
        else if (data.animType == DecoAnimType.sprite && anim != null && data._resrs.animSprites is { Length: > 0 } frames)
        {
            anim.setSpriteAnim(idleAnim, frames, null);
            anim.SetAnim(idleAnim);
        }
    }

    // The touch area and the highlight cover the picture; pictures stand on their own pivot, so both are centred
    // on the picture rather than on the object's origin.
    private void FitTouchArea(Sprite? sprite)
    {
        if (_collider == null || sprite == null) return;
        Vector2 size = sprite.WorldSize;
        var centre = new Vector2((0.5f - sprite.Pivot.X) * size.X, (0.5f - sprite.Pivot.Y) * size.Y);
        _collider.Size = size;
        _collider.Offset = centre;
        if (TouchAreaSprite == null) return;
        TouchAreaSprite.Transform.LocalPosition = new Vector3(centre, 0.01f);
        Vector2 own = TouchAreaSprite.Sprite?.WorldSize ?? Vector2.One;
        TouchAreaSprite.Transform.LocalScale = new Vector3(size.X / own.X, size.Y / own.Y, 1f);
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

    /// <summary>Tints the picture, the floating one too.</summary>
    public void ChangeColor(Color color)
    {
        if (decoImage != null) decoImage.Color = color;
        if (spriteForFloatAnim != null) spriteForFloatAnim.Color = color;
    }

    // A decoration with its own mirrored picture shows that picture unmirrored.
    private void ShowPicture()
    {
        SpriteRenderer? picture = spriteForFloatAnim is { Enabled: true } floating ? floating : decoImage;
        if (picture == null || decoData == null) return;
        DecoResrs resrs = decoData._resrs;
        if (resrs.hasFlipImage)
        {
            picture.Sprite = setInfo.isFlip ? resrs.FlipImage : resrs.sprite;
            picture.FlipX = false;
        }
        else
        {
            picture.Sprite = resrs.sprite;
            picture.FlipX = setInfo.isFlip;
        }
    }
}
