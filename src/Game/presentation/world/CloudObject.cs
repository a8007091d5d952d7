using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;

namespace RizurMart.Presentation;

/// <summary>One drifting cloud: it flies once to its target at a steady speed and switches itself off.</summary>
public class CloudObject : Component
{
    public SpriteRenderer? CloudImg;
    public Action? moveEndAction;

    private Transform? __transform;

    /// <summary>The cloud's transform, looked up once.</summary>
    public Transform _transform => __transform ??= Transform;

    // Made once, like the flight's tween: the sky launches clouds for as long as it shows.
    private Action? _moveEnd;
    private ValueTween? _move;

    /// <summary>Flies to <paramref name="movePos"/> at <paramref name="speed"/> units per second showing <paramref name="cloudImg"/>; only while switched on.</summary>
    public void MoveCloud(Vector3 movePos, float speed, Sprite cloudImg, Action? _moveEndAction)
    {
        if (!GameObject.ActiveInHierarchy) return;
        moveEndAction = _moveEndAction;
        CloudImg!.Sprite = cloudImg;
        CloudImg.Order = GameRandom.Shared.Range(-1, 2);
        var from = _transform.Position;
        float duration = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(movePos.X, movePos.Y)) / speed;
        _transform.MoveTo(movePos, duration, ref _move).SetEase(Ease.Linear).OnComplete(_moveEnd ??= MoveEnd);
    }

    /// <summary>The flight is over: its end action first (the sky's replacement cloud), then the switch-off.</summary>
    public void MoveEnd()
    {
        moveEndAction?.Invoke();
        GameObject.SetActive(false);
    }
}
