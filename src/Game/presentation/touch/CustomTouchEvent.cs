using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Input;
using RizurMart.Engine.Physics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Presentation;

/// <summary>
/// Press, release and click on the object's own collider, for several fingers at once (the tap area of the
/// mart interior). A click is a release within 1 s of real time of its press and within 0.1 units of it on
/// both axes, so it works the same whatever the game's time scale.
/// </summary>
public class CustomTouchEvent : Component
{
    /// <summary>The press of one touch index.</summary>
    public struct ClickData
    {
        /// <summary>Real seconds since start at the press.</summary>
        public float pressTime;
        public bool canClick;
        public Vector3 pressPosition;
    }

    /// <summary>The most touches looked at; 0: no limit.</summary>
    public int limitCount;
    /// <summary>The camera touches are converted through; the world camera when not set.</summary>
    public Camera? targetCamera;
    public SceneEvent onPress = new();
    public SceneEvent onRelease = new();
    public SceneEvent onClick = new();
    public Collider2D? _touchCollider;
    /// <summary>The last touch's world point.</summary>
    public Vector3 _touchedPos;
    public string _uiRoot = "UI Root";
    /// <summary>Real seconds a click may take.</summary>
    public float _clickTime = 1f;
    public List<ClickData> _clickDataList = new();
    /// <summary>World units a click may drift on each axis.</summary>
    public float _customEpsilon = 0.1f;

    private readonly List<Collider2D> _hits = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        _touchCollider = GameObject.GetComponent<Collider2D>();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        var input = Scene.Input;
        if (input.TouchCount == 0) return;
        int count = limitCount > 0 ? Math.Min(limitCount, input.TouchCount) : input.TouchCount;
        for (int i = 0; i < count; i++)
        {
            if (IsWidgetObject() || IsCanvasObject() || IsCamControlAction()) continue;
            var camera = targetCamera ?? CamControl.current?.mainCam;
            if (camera is null || !camera.IsActiveAndEnabled) continue;
            var finger = input.GetTouch(i);
            _touchedPos = camera.ScreenToWorld(finger.Position, 0f);
            _hits.Clear();
            Scene.Physics2D.OverlapPointAll(new Vector2(_touchedPos.X, _touchedPos.Y), _hits);
            foreach (var hit in _hits)
                if (hit == _touchCollider) Handle(i, finger.Phase);
        }
        _hits.Clear();
    }

    /// <summary>Whether the current press went to a widget rather than the empty UI background.</summary>
    public bool IsWidgetObject() => Scene.Input.SelectedObject is not { } selected || selected.Name != _uiRoot;

    /// <summary>Whether the pointer is over the engine's own UI.</summary>
    public bool IsCanvasObject() => Scene.Input.IsPointerOverEngineUI();

    /// <summary>Whether the world camera is being dragged or pinched.</summary>
    public bool IsCamControlAction() => CamControl.IsDragging || CamControl.IsPinching;

    private void Handle(int index, TouchPhase phase)
    {
        float now = (float)Clock.RealSinceStartup;
        if (phase == TouchPhase.Began)
        {
            onPress.Raise();
            var press = new ClickData { pressTime = now, canClick = true, pressPosition = _touchedPos };
            if (index < _clickDataList.Count) _clickDataList[index] = press;
            else _clickDataList.Add(press);
        }
        else if (phase == TouchPhase.Ended && index < _clickDataList.Count)
        {
            onRelease.Raise();
            var press = _clickDataList[index];
            if (now <= press.pressTime + _clickTime
                && MathF.Abs(press.pressPosition.X - _touchedPos.X) < _customEpsilon
                && MathF.Abs(press.pressPosition.Y - _touchedPos.Y) < _customEpsilon)
                onClick.Raise();
            _clickDataList[index] = default;
        }
    }
}
