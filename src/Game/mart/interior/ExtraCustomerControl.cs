using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.Tweens;
using RizurMart.Presentation;

namespace RizurMart.Mart;

/// <summary>
/// A townsperson who strolls through the interior for atmosphere and buys nothing: it comes in at the door,
/// walks from way point to way point, now and then stands for a second, and fades out whenever it passes the
/// door again, to fade back in as it steps away from it.
/// </summary>
public class ExtraCustomerControl : CharMotionControl
{
    public enum ExtraCustomerState
    {
        Idle = 0,
        Walk = 1,
    }

    private const float fadeTime = 0.5f;
    private const string idleEndName = nameof(IdleEnd);
    private const string fadeBackInName = nameof(FadeBackInNow);
    private const float idleTime = 1f;

    /// <summary>The way points of each mart level; a level's first node is where customers come and go.</summary>
    public PathPointNode[] _pointNodesLevel1 = [], _pointNodesLevel2 = [], _pointNodesLevel3 = [], _pointNodesLevel4 = [],
        _pointNodesLevel5 = [], _pointNodesLevel6 = [], _pointNodesLevel7 = [], _pointNodesLevel8 = [];
    /// <summary>The entry in use.</summary>
    public PathPointNode? _startPointNode;
    /// <summary>The node walked to, or stood at.</summary>
    public PathPointNode? _targetPointNode;

    // Set while the customer has faded out at the door; the next step away fades it back in, once the fade out
    // (ending at _outEnd) is over, so it is seen to leave and come back.
    private bool _goneOut;
    private double _outEnd;
    // The walks ended since the customer last came in at the door.
    private int _walks;
    private Action? _walkEnd;
    // The one fade, restarted by every door passing and by the fade back in.
    private ValueTween? _fade;

    protected override void OnCreate()
    {
        base.OnCreate();
        _walkEnd = WalkEnd;
        RegisterTimed(idleEndName, IdleEnd);
        RegisterTimed(fadeBackInName, FadeBackInNow);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Whatever the mart level, the customers use the first level's door.
        SetStartNodeByLevel(1);
        InCustomer();
    }

    /// <summary>
    /// Whether the customer strolls the floor, fully faded in, two walks or more past the door. One that has just
    /// stepped away from the door is still fading out there until its fade back in: it is not strolling yet.
    /// </summary>
    public bool Strolling => !_goneOut && _walks >= 2 && !IsInvoking(fadeBackInName) && _spriteRenderer is { Color.A: >= 1f };

    /// <summary>Takes the first node of <paramref name="level"/>'s way points as the entry; levels outside 1-8 change nothing.</summary>
    public void SetStartNodeByLevel(int level)
    {
        PathPointNode[]? nodes = level switch
        {
            1 => _pointNodesLevel1,
            2 => _pointNodesLevel2,
            3 => _pointNodesLevel3,
            4 => _pointNodesLevel4,
            5 => _pointNodesLevel5,
            6 => _pointNodesLevel6,
            7 => _pointNodesLevel7,
            8 => _pointNodesLevel8,
            _ => null,
        };
        if (nodes is { Length: > 0 }) _startPointNode = nodes[0];
    }

    /// <summary>Comes in at the entry, fading in, and starts walking.</summary>
    public void InCustomer()
    {
        Transform.Position = _startPointNode!.Transform.Position;
        _targetPointNode = _startPointNode;
        _goneOut = false;
        _walks = 0;
        Fade(from: 0f, to: 1f);
        Walk();
    }

    /// <summary>Fades the customer out; the walk fades it at the door by itself, so nothing calls this.</summary>
    public void OutCustomer() => Fade(from: _spriteRenderer!.Color.A, to: 0f);

    public void ChangeState(ExtraCustomerState state)
    {
        if (state == ExtraCustomerState.Walk) Walk();
        else Idle();
    }

    /// <summary>Walks straight to a random neighbour of the node it stands at.</summary>
    public void Walk()
    {
        if (_goneOut) FadeBackIn();
        _targetPointNode = _targetPointNode!.GetRandomNextNode();
        Move(_targetPointNode.Transform, _walkEnd);
    }

    /// <summary>Stands for a second in its facing: a timed call ends the stay, as no routine made anew each time would.</summary>
    public void Idle()
    {
        SetDirectionWithIdle(currentDirection);
        Invoke(idleEndName, idleTime);
    }

    private void IdleEnd() => NextState();

    private void WalkEnd()
    {
        _walks++;
        if (_targetPointNode == _startPointNode)
        {
            _goneOut = true;
            _outEnd = Clock.Time + fadeTime;
            CancelInvoke(fadeBackInName);
            Fade(from: _spriteRenderer!.Color.A, to: 0f);
        }
        NextState();
    }

    private void NextState() => ChangeState((ExtraCustomerState)GameRandom.Shared.Range(0, 2));

    // The fade back in starts once the fade out is over, through the one kept fade: no second tween.
    private void FadeBackIn()
    {
        _goneOut = false;
        Invoke(fadeBackInName, (float)Math.Max(0.0, _outEnd - Clock.Time));
    }

    private void FadeBackInNow() => Fade(from: _spriteRenderer!.Color.A, to: 1f);

    // One fade at a time: a new one replaces the last, from the given alpha, the colour kept.
    private void Fade(float from, float to)
    {
        SpriteRenderer picture = _spriteRenderer!;
        picture.KillTweens();
        Color color = picture.Color;
        picture.Color = color with { A = from };
        picture.ColorTo(color with { A = to }, fadeTime, ref _fade);
    }
}
