using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Tweens;
using RizurMart.Mart;
using RizurMart.Presentation;
using RizurMart.Progression;
using RizurMart.Tutorial;

namespace RizurMart.Bosses;

/// <summary>
/// The Aide, who keeps the mart: she walks back and forth along the way-points of the mart's level, is warped
/// to her stand point when the mart changes, and now and then says a line with a matching gesture.
/// </summary>
public class AideControl : CharMotionControl
{
    /// <summary>Her animations; a member's name is its key.</summary>
    public enum AnimKey
    {
        front_idle, front_walk, behind_idle, behind_walk,
        angry, curious, fright, otz, sad, sigh, greeting,
        angry_b, curious_b, fright_b, otz_b, sad_b, sigh_b, greeting_b,
    }

    public const float PatrolSpeed = 0.3f;
    public const float WarpSeconds = 0.3f;
    public const float LineSeconds = 5f;

    private const string PatrolPathName = nameof(PatrolPath);
    private const string PatrolName = nameof(Patrol);
    private const string MoveToTargetName = nameof(MoveToTarget);
    private const string MonoLogFireName = nameof(MonoLogFire);

    // Made once: a name per animation, so a gesture allocates nothing.
    private static readonly string[] AnimNames = Enum.GetNames<AnimKey>();

    /// <summary>The one instance of the scene.</summary>
    public static AideControl? current;

    static AideControl() => StaticResets.Register(() => current = null);

    /// <summary>One path per mart level 1 to 7.</summary>
    public PathPoints[] pathPoints = [];
    /// <summary>The index of her current way-point.</summary>
    public int currentPathIndex;
    /// <summary>Walking after a warp is allowed.</summary>
    public bool CanPatrol;
    public TalkObject? talkObject;
    /// <summary>The warp target, at the depth of its height.</summary>
    public Vector3 targetPos;

    private Action? _patrolPath;

    /// <summary>The path of the mart's level; she walks way-points, not the base's numbered path.</summary>
    public new PathPoints currentPath => pathPoints[MartData.martLv - 1];

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
        _patrolPath = PatrolPath;
        RegisterTimed(PatrolPathName, PatrolPath);
        RegisterTimed(PatrolName, Patrol);
        RegisterTimed(MoveToTargetName, MoveToTarget);
        RegisterTimed(MonoLogFireName, MonoLogFire);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (TutorialData.dungeonBattle) MonoLogRolling();
    }

    /// <summary>The talk key of her next line by the main quest; <paramref name="roll"/> is a draw from 0 to 9.</summary>
    public static string LineKey(int questNum, int roll) => questNum switch
    {
        36 => roll < 5 ? "aide2" : "aide",
        >= 38 and <= 45 => "aide3",
        >= 46 and <= 98 => roll < 2 ? "aide2" : "aide",
        _ => "aide",
    };

    /// <summary>The gesture of a line's emotion by her facing, or null to keep the current animation.</summary>
    public static AnimKey? GestureOf(TalkEmotion emotion, bool back) => emotion switch
    {
        TalkEmotion.anger => back ? AnimKey.angry_b : AnimKey.angry,
        TalkEmotion.confuse => back ? AnimKey.otz_b : AnimKey.otz,
        TalkEmotion.tear => back ? AnimKey.sad_b : AnimKey.sad,
        TalkEmotion.twinkle => back ? AnimKey.behind_idle : AnimKey.front_idle,
        TalkEmotion.curious => back ? AnimKey.curious_b : AnimKey.curious,
        TalkEmotion.sigh => back ? AnimKey.sigh_b : AnimKey.sigh,
        TalkEmotion.fright => back ? AnimKey.fright_b : AnimKey.fright,
        _ => null,
    };

    /// <summary>Warps her to a place's x and y: she vanishes, appears there 0.3 s later, and walks 2 or 3 s after when allowed.</summary>
    public void Teleport(Vector3 pos)
    {
        Stop();
        targetPos = new Vector3(pos.X, pos.Y, pos.Y);
        WarpEffectPool.current?.EffectFire(Transform.Position);
        SetPictureShown(false);
        Invoke(MoveToTargetName, WarpSeconds);
    }

    /// <summary>The warp's second half: she stands at the target at the first way-point's index.</summary>
    public void MoveToTarget()
    {
        WarpEffectPool.current?.EffectFire(targetPos);
        SetPictureShown(true);
        Transform.KillTweens(complete: false);
        Transform.Position = targetPos;
        currentPathIndex = 0;
        CancelInvoke(PatrolPathName);
        if (CanPatrol) Invoke(PatrolPathName, GameRandom.Shared.Range(2, 4));
    }

    /// <summary>Stops her and keeps her from walking after the next warp.</summary>
    public void PatrolStop()
    {
        Stop();
        CanPatrol = false;
    }

    /// <summary>One way-point back or forward with equal chance (only forward at the first, only back at the last), then walks.</summary>
    public void PatrolPath()
    {
        int last = currentPath.path.Length - 1;
        if (last > 0)
        {
            bool back = GameRandom.Shared.Range(0, 2) == 0;
            if (currentPathIndex <= 0) back = false;
            else if (currentPathIndex >= last) back = true;
            currentPathIndex += back ? -1 : 1;
        }
        Patrol();
    }

    /// <summary>Walks to her current way-point, choosing the next on arrival.</summary>
    public void Patrol()
    {
        moveSpeed = PatrolSpeed;
        // A walk cut short by a line stays paused; drop it so the next one starts clean.
        Transform.KillTweens(complete: false);
        var path = currentPath.path;
        if (path.Length == 0) return;
        Move(path[Math.Clamp(currentPathIndex, 0, path.Length - 1)], _patrolPath);
    }

    /// <summary>Stops her and plays the gesture of <paramref name="emotion"/> for her facing.</summary>
    public void SetEmotion(TalkEmotion emotion)
    {
        Stop();
        bool back = currentDirection is Direction.behind_right or Direction.behind_left;
        if (GestureOf(emotion, back) is { } key) SetAnim(key);
    }

    /// <summary>Plays the animation named by <paramref name="key"/>.</summary>
    public void SetAnim(AnimKey key) => SetAnim(AnimNames[(int)key]);

    /// <summary>Schedules her next line 20 to 45 s from now.</summary>
    public void MonoLogRolling() => Invoke(MonoLogFireName, GameRandom.Shared.Range(20, 46));

    /// <summary>Says a line with its gesture, walks on 5 s later, and schedules the next line.</summary>
    public void MonoLogFire()
    {
        if (TalkControl.current is { } talk)
        {
            var line = talk.getMonologObject(LineKey(QuestSavedData.currentQuestNum, GameRandom.Shared.Range(0, 10)), -1);
            SetEmotion(line.emotion);
            talkObject?.ShowMonoLog(line.context, LineSeconds);
        }
        Invoke(PatrolName, LineSeconds);
        MonoLogRolling();
    }

    private void SetPictureShown(bool shown)
    {
        if (_spriteRenderer != null) _spriteRenderer.Enabled = shown;
    }
}
