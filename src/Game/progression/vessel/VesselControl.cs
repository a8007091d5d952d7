using System.Collections;
using System.Numerics;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Mart;
using RizurMart.Presentation;

namespace RizurMart.Progression;

/// <summary>
/// The ship: hidden out at sea while the vessel is away, sailing in with its back turned, idle at the port of
/// the mart's level, sailing out towards the viewer. A tap on it does what the vessel button does.
/// </summary>
public class VesselControl : TouchableObject
{
    /// <summary>The one ship of the scene.</summary>
    public static VesselControl? current;

    static VesselControl() => StaticResets.Register(() => current = null);

    /// <summary>The animation keys of the ship, by their member names.</summary>
#pragma warning disable CS8981 // the member names are the animation keys, letter for letter
    public enum AnimStatus { idle, front, behind }
#pragma warning restore CS8981

    /// <summary>One look of the ship: its three animations.</summary>
    public sealed class VesselImage
    {
        public Sprite[] idle = [];
        public Sprite[] behind = [];
        public Sprite[] front = [];
    }

    /// <summary>One look per mart level, level 1 first.</summary>
    public VesselImage[] vesselImages = [];
    public SpriteAnimator? vesselAnim;
    /// <summary>Off while the ship is away.</summary>
    public SpriteRenderer? vesselSpriteRenderer;
    public AnimStatus animStatus;
    /// <summary>Out at sea, where the ship comes from and goes to.</summary>
    public Transform? startPos;
    /// <summary>The ports of mart levels 1-3, 4-6 and 7.</summary>
    public Transform[] portPoses = [];
    public SpriteAnimator? TradeCompleteEffect;
    /// <summary>Seconds of a sail-in or a sail-out.</summary>
    public float moveTime = 20f;
    /// <summary>The ship is sailing in or out.</summary>
    public bool nowVesselMove;

    private ValueTween? _move;
    private Action? _reachPort, _reachStartPos;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _reachPort = reachPort;
        _reachStartPos = reachStartPos;
        addTouchEvent(Touched);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(waitPrepared());
    }

    // The look follows the mart level of the start; a level-up shows from the next start.
    private IEnumerator waitPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        setAnimImages();
    }

    /// <summary>The port of the current mart level.</summary>
    public Vector3 getPortPos()
    {
        int lv = MartData.martLv;
        int i = lv < 4 ? 0 : lv < 7 ? 1 : 2;
        return portPoses[i].Position;
    }

    /// <summary>Sails in from out at sea to the port in <see cref="moveTime"/> seconds.</summary>
    public void MoveToPort()
    {
        Transform.KillTweens();
        Transform.Position = startPos!.Position;
        Show(true);
        nowVesselMove = true;
        setAnim(AnimStatus.behind);
        Transform.MoveTo(getPortPos(), moveTime, ref _move).SetEase(Ease.Linear).OnComplete(_reachPort!);
    }

    /// <summary>Sails out from where it is; a sail-in still running is stopped first.</summary>
    public void LeavePort()
    {
        Transform.KillTweens();
        nowVesselMove = true;
        setAnim(AnimStatus.front);
        Transform.MoveTo(startPos!.Position, moveTime, ref _move).SetEase(Ease.Linear).OnComplete(_reachStartPos!);
    }

    public void reachPort()
    {
        Transform.KillTweens();
        setAnim(AnimStatus.idle);
        nowVesselMove = false;
    }

    public void reachStartPos()
    {
        Transform.KillTweens();
        nowVesselMove = false;
        Show(false);
    }

    /// <summary>In port at once.</summary>
    public void alreadyArrived()
    {
        Transform.Position = getPortPos();
        Show(true);
        setAnim(AnimStatus.idle);
    }

    /// <summary>Out at sea at once, hidden; a move under way goes on.</summary>
    public void alreadyLeave()
    {
        Transform.Position = startPos!.Position;
        Show(false);
    }

    /// <summary>Plays the animation of <paramref name="status"/> unless it is the one playing.</summary>
    public void setAnim(AnimStatus status)
    {
        if (status == animStatus) return;
        animStatus = status;
        vesselAnim?.SetAnim(status.ToString());
    }

    /// <summary>Gives the three animations the look of the current mart level.</summary>
    public void setAnimImages()
    {
        if (vesselAnim == null || vesselImages.Length == 0) return;
        var look = vesselImages[Math.Clamp(MartData.martLv, 1, vesselImages.Length) - 1];
        vesselAnim.setSpriteAnim(nameof(AnimStatus.idle), look.idle, null);
        vesselAnim.setSpriteAnim(nameof(AnimStatus.behind), look.behind, null);
        vesselAnim.setSpriteAnim(nameof(AnimStatus.front), look.front, null);
        vesselAnim.SetAnim(animStatus.ToString());
    }

    /// <summary>The trade-complete animation at the port.</summary>
    public void ShowCompleteEffect()
    {
        if (TradeCompleteEffect == null) return;
        TradeCompleteEffect.Transform.Position = getPortPos();
        TradeCompleteEffect.GameObject.SetActive(true);
    }

    /// <summary>A tap on the ship: the vessel button's answer.</summary>
    public void Touched() => VesselTimer.current?.BtnClicked();

    private void Show(bool shown)
    {
        if (vesselSpriteRenderer != null) vesselSpriteRenderer.Enabled = shown;
    }
}
