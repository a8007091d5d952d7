using System.Collections;
using System.Globalization;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// A short scripted effect: objects switched on and off at set times (restarting their animation and tween),
/// sounds at set times, and an end at a fixed time that switches the objects off and runs the caller's end
/// action. From <see cref="enableForcedEndTime"/> on a tap may cut it short.
/// </summary>
/// <remarks>
/// Summons and pet evolutions carry on with their own flow in the end action, so a play on an inactive chain
/// gives it back at once. A chain switched off mid-way is abandoned without it: a caller that switches the
/// effect off while closing must not get its continuation at that moment. A tap-skip also
/// drops the steps still pending, so nothing pops up after the effect is over. Without a tap, steps timed after
/// the end still happen, and a chain played twice in a row runs both plays' steps.
/// </remarks>
public class GKSpriteChain : Component
{
    public SpriteChainObject[] chainObjects = [];
    public SoundChainObject[] soundObjects = [];
    /// <summary>End of the chain, in seconds from its start.</summary>
    public float animChainEndTime;
    /// <summary>From this time on a tap ends the chain; 0 or less: never.</summary>
    public float enableForcedEndTime;
    /// <summary>Developer mode only: replay instead of ending.</summary>
    public bool loop;
    /// <summary>Developer mode only: play by itself when the object starts.</summary>
    public bool testAnimPlayForDev;
    public bool canForcedEnd;
    /// <summary>The chain is running.</summary>
    public bool nowEvent;
    public Action? EffectEndAction;
    /// <summary>Developer mode: count the seconds on <see cref="ShowSecLabel"/>, for the first play only.</summary>
    public bool ShowSecLog;
    public GKLabel? ShowSecLabel;
    /// <summary>The seconds counted so far.</summary>
    public float currentSec;
    /// <summary>The chain's object is enabled.</summary>
    public bool nowEffectShow;

    private static readonly Wait Tenth = Wait.Seconds(0.1);

    private readonly List<Routine> _steps = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        RegisterTimed(nameof(animChainEnd), animChainEnd);
        RegisterTimed(nameof(setForcedEnd), setForcedEnd);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (GameControl.isDevMode && testAnimPlayForDev) AnimChainPlay(null);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        nowEffectShow = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        nowEffectShow = false;
        CancelInvoke();
        StopSteps();
        foreach (var chain in chainObjects)
        {
            if (chain.Tweener is { } tween)
            {
                tween.Enabled = false;
                if (!tween.IsForward)
                {
                    tween.PlayForward();
                    tween.Enabled = false;
                }
                tween.ResetToBeginning();
            }
            if (!chain.animObjectActiveNone) chain.animObject?.SetActive(false);
        }
    }

    /// <summary>Starts the chain; <paramref name="_EffectEndAction"/> runs when it ends, by time or by a tap.</summary>
    public void AnimChainPlay(Action? _EffectEndAction)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            _EffectEndAction?.Invoke();
            return;
        }
        if (GameControl.isDevMode)
        {
            ShowSecLabel?.GameObject.SetActive(true);
            showSecLog();
        }
        else
        {
            ShowSecLabel?.GameObject.SetActive(false);
        }
        nowEvent = true;
        EffectEndAction = _EffectEndAction;
        canForcedEnd = false;
        _steps.RemoveAll(static step => !step.IsRunning);
        foreach (var chain in chainObjects)
        {
            if (chain.useTweenOption && chain.tweenOption.TweenReset && chain.Tweener is TweenPosition position)
                chain.animObject?.Transform.LocalPosition = position.From;
            Schedule(chain.thisAnimFireTime, () => animFire(chain));
            if (chain.thisAnimDeactiveTime > 0f) Schedule(chain.thisAnimDeactiveTime, () => deactiveObject(chain));
        }
        foreach (var sound in soundObjects) Schedule(sound.soundFireTime, () => soundFire(sound));
        Invoke(nameof(animChainEnd), animChainEndTime);
        if (enableForcedEndTime > 0f) Invoke(nameof(setForcedEnd), enableForcedEndTime);
    }

    /// <summary>The tap on the chain's touch area: ends the chain once the forced-end time has passed.</summary>
    public void Touched()
    {
        if (!canForcedEnd) return;
        canForcedEnd = false;
        CancelInvoke(nameof(animChainEnd));
        StopSteps();
        animChainEnd();
    }

    /// <summary>Ends the chain once: switches its objects off and runs the end action.</summary>
    public void animChainEnd()
    {
        if (!nowEvent) return;
        nowEvent = false;
        if (GameControl.isDevMode && loop)
        {
            AnimChainPlay(EffectEndAction);
            return;
        }
        foreach (var chain in chainObjects)
            if (!chain.animObjectActiveNone) chain.animObject?.SetActive(false);
        EffectEndAction?.Invoke();
    }

    /// <summary>From now on a tap may end the chain.</summary>
    public void setForcedEnd() => canForcedEnd = true;

    /// <summary>Starts the developer's seconds count (once: it clears <see cref="ShowSecLog"/>).</summary>
    public void showSecLog()
    {
        currentSec = 0f;
        if (!ShowSecLog || ShowSecLabel is null) return;
        ShowSecLog = false;
        StartRoutine(timerCheck());
    }

    private IEnumerator timerCheck()
    {
        while (nowEffectShow)
        {
            currentSec += 0.1f;
            ShowSecLabel!.text = currentSec.ToString("N1", CultureInfo.InvariantCulture);
            yield return Tenth;
        }
    }

    private static void animFire(SpriteChainObject chain)
    {
        if (!chain.animObjectActiveNone) chain.animObject?.SetActive(true);
        if (chain.spriteAnim is { } anim)
        {
            anim.resetOnPlay();
            anim.SetAnim(anim.defaultAnimKey);
        }
        if (chain.Tweener is not { } tween) return;
        if (!chain.useTweenOption)
        {
            tween.PlayForward();
            return;
        }
        tween.Duration = chain.tweenOption.duration;
        tween.Delay = chain.tweenOption.delay;
        if (chain.tweenOption.reverse)
        {
            tween.Toggle();
            return;
        }
        if (tween.IsForward) tween.ResetToBeginning();
        tween.PlayForward();
    }

    private static void deactiveObject(SpriteChainObject chain)
    {
        if (!chain.animObjectActiveNone) chain.animObject?.SetActive(false);
    }

    private static void soundFire(SoundChainObject sound) => AudioSourcePool.AudioPlay(sound.soundSfx);

    private void Schedule(float seconds, Action step) => _steps.Add(StartRoutine(After(seconds, step)));

    private static IEnumerator After(float seconds, Action step)
    {
        yield return Wait.Seconds(seconds);
        step();
    }

    private void StopSteps()
    {
        foreach (var step in _steps) StopRoutine(step);
        _steps.Clear();
    }
}
