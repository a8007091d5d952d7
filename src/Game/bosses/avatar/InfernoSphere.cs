using System.Collections;
using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.Timing;
using RizurMart.Online;
using RizurMart.Presentation;
using RizurMart.Progression;

namespace RizurMart.Bosses;

/// <summary>
/// The sphere recharge: a routine stepping every 0.1 s of game time gives every summoned boss one sphere per
/// period and notes the server time about once a second; on start and after every server-time fetch the time
/// since that note is made up at once, so the time closed or in the background also refills the stocks.
/// </summary>
public class InfernoSphere : Component
{
    /// <summary>The one recharge of the scene, for the fill-up button.</summary>
    public static InfernoSphere? current;

    static InfernoSphere() => StaticResets.Register(static () => current = null);

    /// <summary>Seconds between two steps of the recharge.</summary>
    public const float step = 0.1f;

    private const string tickRoutine = "Ticking";
    private const string prepareRoutine = "WaitForPrepared";
    private static readonly Wait stepWait = Wait.Seconds(step);

    /// <summary>The gauges showing the recharge progress.</summary>
    public List<InfernoSphereUI> infernoUIes = [];

    private float _recoverTime = -1f;

    /// <summary>Time left in the current period.</summary>
    public float timer;

    /// <summary>Time since the server time was last noted.</summary>
    public float timeStampCheck;

    /// <summary>Whether the recharge is stepping.</summary>
    public bool nowTimerOn;

    private bool eventAdded;

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        RegisterRoutine(tickRoutine, Ticking);
        RegisterRoutine(prepareRoutine, WaitForPrepared);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(prepareRoutine);
    }

    private IEnumerator WaitForPrepared()
    {
        while (!MainController.allProcessPrepared) yield return null;
        countStart();
        CheckAndSetInfernoCount(MainController.currentTimeStamp);
        if (eventAdded) yield break;
        eventAdded = true;
        MainController.getTimeStampEndEvent += CheckAndSetInfernoCount;
        AntiqueControl.antiqueLvChangeEvent += SetRecoverTime;
    }

    /// <summary>
    /// Seconds per sphere: 3 less the sphere-charge relic, never below one step, so a stronger relic than the
    /// table holds cannot stop the recharge.
    /// </summary>
    public float recoverTime
    {
        get
        {
            if (_recoverTime < 0f)
                _recoverTime = MathF.Max(step,
                    FormulaData.mrBlakcSphereChargeBaseTime - (AntiqueControl.current?.getEffectValue(antique.veder_increase_sphere_charge) ?? 0));
            return _recoverTime;
        }
    }

    /// <summary>Recomputes the period after the sphere-charge relic changes; the running countdown keeps its value.</summary>
    public void SetRecoverTime(antique a)
    {
        if (a != antique.veder_increase_sphere_charge) return;
        _recoverTime = -1f;
        _ = recoverTime;
    }

    /// <summary>Starts the recharge with a full period, unless it runs.</summary>
    public void countStart()
    {
        if (nowTimerOn) return;
        nowTimerOn = true;
        timer = recoverTime;
        StartRoutine(tickRoutine);
    }

    /// <summary>Stops the recharge.</summary>
    public void countStop()
    {
        StopRoutine(tickRoutine);
        nowTimerOn = false;
    }

    private IEnumerator Ticking()
    {
        while (true)
        {
            float fill = 1f - timer / recoverTime;
            foreach (var gauge in infernoUIes) gauge.setTimer(fill);
            timer -= step;
            if (timer < 0f)
            {
                timer = recoverTime;
                MrVederData.addInfernoSphere(1);
            }
            timeStampCheck += step;
            if (timeStampCheck >= 1f)
            {
                timeStampCheck = 0f;
                MrVederData.infernoSphereCheckTimestamp = MainController.currentTimeStamp;
            }
            yield return stepWait;
        }
    }

    /// <summary>
    /// Makes up the periods since the noted server time. Nothing is noted yet, or the server time lies before
    /// the note (a clock set back): nothing is added.
    /// </summary>
    public void CheckAndSetInfernoCount(long timeStamp)
    {
        long saved = MrVederData.infernoSphereCheckTimestamp;
        if (saved <= 0) return;
        int span = unchecked((int)(timeStamp - saved));
        if (span <= 0) return;
        MrVederData.addInfernoSphere((int)(span / recoverTime));
    }

    /// <summary>The fill-up offer: a rewarded advert watched to its end fills every summoned boss.</summary>
    public void InfernoFillImmediately() =>
        PopUp.Show(null, TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.infernoSphereImmediatelyCharge),
            TextUnit.Yes, static () => ADControl.ShowRewardedAd(MrVederData.FullInfernoSphere), TextUnit.No, null);
}
