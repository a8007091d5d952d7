using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;

namespace RizurMart.Presentation;

/// <summary>One floating number: shown at a world point, it rises by a relative move and switches itself off.</summary>
public class TextObject : Component
{
    public const float LongRise = 0.5f;
    public const float LongRiseTime = 1f;
    public const float ShortRise = 0.2f;
    public const float ShortRiseTime = 0.3f;

    /// <summary>The visible number.</summary>
    public TextMesh? AmountText;
    public int _FontSize;
    public Color _textColor;
    public string _Text = "";
    public Transform? _transform;
    // Made once: a number rises at every blow and sale.
    private ValueTween? _rise;
    private Action? _deactive;

    /// <summary>The font size; also written to the text mesh.</summary>
    public int FontSize
    {
        get => _FontSize;
        set
        {
            _FontSize = value;
            AmountText!.Size = value;
        }
    }

    /// <summary>The colour; also written to the text mesh.</summary>
    public Color TextColor
    {
        get => _textColor;
        set
        {
            _textColor = value;
            AmountText!.Color = value;
        }
    }

    /// <summary>The text; also written to the text mesh.</summary>
    public string Text
    {
        get => _Text;
        set
        {
            _Text = value;
            AmountText!.Text = value;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _transform = Transform;
        AmountText ??= GameObject.GetComponent<TextMesh>();
        AmountText!.SortingLayer = "UI";
        AmountText.Order = 0;
    }

    /// <summary>Shows the number at <paramref name="pos"/> and lets it rise 0.5 units in 1 s.</summary>
    public void ShowAnim(Vector3 pos) => Rise(pos, LongRise, LongRiseTime);

    /// <summary>Shows the number at <paramref name="pos"/> and lets it rise 0.2 units in 0.3 s.</summary>
    public void showShortAnim(Vector3 pos) => Rise(pos, ShortRise, ShortRiseTime);

    /// <summary>Switches the number off.</summary>
    public void Deactive() => GameObject.SetActive(false);

    private void Rise(Vector3 pos, float height, float seconds)
    {
        var t = _transform!;
        // A number switched off early (a dungeon change) may still have its last rise running; it must
        // neither push the new rise nor switch the number off before its time.
        t.KillTweens();
        t.Position = pos;
        t.MoveBy(new Vector3(0f, height, 0f), seconds, ref _rise).SetEase(Ease.OutSine).OnComplete(_deactive ??= Deactive);
    }
}
