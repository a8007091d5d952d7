using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// A relic card of a draw: dealt face down with a slide, revealed by a tap (a pulse, then the turn that shows
/// its face), after which its draw opens the select box. The turn is the card's width running from the back
/// (mirrored) to the face; the cover goes halfway through it.
/// </summary>
public sealed class AntiqueGetItem : Component
{
    /// <summary>Where a dealt card starts its slide.</summary>
    public static readonly Vector3 originPos = new(0f, 720f, 0f);

    public UI2DSprite? AntiqueImage;
    public GKLabel? AntiqueName, AntiqueExplain, AntiqueEffect;
    /// <summary>The card's back.</summary>
    public GameObject? Cover;
    public UITweener? positionTween, scaleTween, rotationTween;
    /// <summary>The single-card draw that the reveal reports to.</summary>
    public AntiqueGetNewControl? antiqueGetControl;
    /// <summary>The three-card draw that the reveal reports to instead.</summary>
    public AntiqueGetControl? threeCardControl;
    /// <summary>The card's place in its draw.</summary>
    public int sort;
    public antique _antique;
    /// <summary>A tap reveals the card.</summary>
    public bool canSelect;

    private const string Turn = nameof(Turn), HideCover = nameof(HideCover), Revealed = nameof(Revealed);

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(Turn, TurnCard);
        RegisterTimed(HideCover, () => Cover?.SetActive(false));
        RegisterTimed(Revealed, ReportReveal);
    }

    /// <summary>Deals the card face down at its place with a relic kind's picture and texts, and slides it in.</summary>
    public void SetAntiqueItem(int sort, antique kind, Sprite? picture)
    {
        canSelect = false;
        CancelInvoke();
        Transform.LocalPosition = originPos;
        Transform.LocalRotation = 0f;
        Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Cover?.SetActive(true);
        this.sort = sort;
        _antique = kind;
        AntiqueImage?.SetSprite(picture);
        AntiqueName?.textUnit = TextUnit.GetTextUnit(StringFileName.antiqueName, kind);
        AntiqueExplain?.textUnit = TextUnit.GetTextUnit(StringFileName.antiqueExplain, kind);
        AntiqueEffect?.textUnit = TextUnit.GetTextUnit(StringFileName.antiqueEffect, kind, FormulaData.AntiqueEffectBaseValue(kind));
        AudioSourcePool.AudioPlay(SfxEffect.mrVederFire);
        PlayFromStart(positionTween);
        canSelect = true;
    }

    /// <summary>The card's tap: its kind becomes the pending relic and the card turns over.</summary>
    public void AntiqueSelectBtnClicked()
    {
        if (!canSelect) return;
        canSelect = false;
        AntiqueBaseData.tempSavedAntique = _antique.ToString();
        PlayFromStart(scaleTween);
        Invoke(Turn, DurationOf(scaleTween));
    }

    private void TurnCard()
    {
        PlayFromStart(rotationTween);
        AudioSourcePool.AudioPlay(SfxEffect.bossRob);
        float turn = DurationOf(rotationTween);
        Invoke(HideCover, turn / 2f);
        Invoke(Revealed, turn + 0.3f);
    }

    private void ReportReveal()
    {
        if (antiqueGetControl != null) antiqueGetControl.ShowSelectObject();
        else threeCardControl?.ShowAntiqueSelectView();
    }

    /// <summary>Plays a tween forward from its first value.</summary>
    internal static void PlayFromStart(UITweener? tween)
    {
        if (tween == null) return;
        tween.Play(true);
        tween.ResetToBeginning();
    }

    internal static float DurationOf(UITweener? tween) => tween == null ? 0f : tween.Delay + tween.Duration;
}
