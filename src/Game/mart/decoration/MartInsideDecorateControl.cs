using System.Collections;
using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.TouchCamera;
using RizurMart.Engine.Timing;

namespace RizurMart.Mart;

/// <summary>Takes the mart touch camera's pick events and turns them into the decoration editor's edits.</summary>
public class MartInsideDecorateControl : Component
{
    /// <summary>The one handler of the scene.</summary>
    public static MartInsideDecorateControl? current;

    /// <summary>The mart's touch-camera controller.</summary>
    public TouchCameraController? decoTouchCam;
    /// <summary>The transform taken as selected; none at start.</summary>
    public Transform? selectedPickableTransform;
    /// <summary>The edited piece's tint while it is dragged.</summary>
    public Color moveColor = new(0.5f, 1f, 0.5f, 1f);

    private static readonly Color selectedColor = new(0f, 1f, 0f, 1f);

    /// <summary>How long the selection pulse lasts, and how far it swells.</summary>
    public const float pulseSeconds = 0.25f, pulseSwell = 0.2f;
    private Routine? pulse;

    static MartInsideDecorateControl() => StaticResets.Register(() => current = null);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneCurrent.Claim(this, static () => current, static value => current = value);
    }

    // The controller is set when the scene is assembled, after creation.
    protected override void OnStart()
    {
        base.OnStart();
        if (decoTouchCam == null) return;
        decoTouchCam.PickableSelected += picked => PieceSelected(picked.Transform);
        decoTouchCam.PickableDeselected += picked => PieceDeselected(picked.Transform);
        decoTouchCam.MoveStarted += (picked, _) => PieceMoveStarted(picked.Transform);
        decoTouchCam.Moved += (picked, _) => PieceMoved(picked.Transform);
        decoTouchCam.MoveEnded += (picked, start) => PieceMoveEnded(start, picked.Transform);
        decoTouchCam.ItemPicked += _ => ItemPicked();
        decoTouchCam.ItemPicked2D += _ => ItemPicked2D();
    }

    private static DecoUIControl? Editor => DecoUIControl.current;

    /// <summary>During an edit only the edited piece answers; otherwise a new pick starts its edit.</summary>
    public void PieceSelected(Transform t)
    {
        if (Editor is not { } editor) return;
        if (editor.DecoSelected)
        {
            if (t != selectedPickableTransform) return;
            Pulse(t);
            editor.ChangeSelectedObjectColor(selectedColor);
            return;
        }
        if (t == selectedPickableTransform) return;
        Pulse(t);
        selectedPickableTransform = t;
        editor.SetDecoObject(t);
    }

    private void Pulse(Transform t)
    {
        StopRoutine(pulse);
        pulse = StartRoutine(AnimateScaleForSelection(t));
    }

    /// <summary>The selection pulse: for a quarter second the scale swells by up to a fifth and settles back to 1.</summary>
    public IEnumerator AnimateScaleForSelection(Transform t)
    {
        double start = Scene.Clock.Time;
        while (true)
        {
            float p = (float)(Scene.Clock.Time - start) * (1f / pulseSeconds);
            if (p >= 1f) break;
            float scale = 1f + pulseSwell * MathF.Sin(p * MathF.PI);
            t.LocalScale = new Vector3(scale, scale, scale);
            yield return null;
        }
        t.LocalScale = Vector3.One;
    }

    public void PieceDeselected(Transform t)
    {
        if (Editor is { DecoSelected: true } editor) editor.selectedObject?.ChangeColor(moveColor);
    }

    public void PieceMoveStarted(Transform t) => Editor?.ChangeSelectedObjectColor(moveColor);

    /// <summary>A step of a drag: the controller has already carried the piece; the edit waits for the drag's end.</summary>
    public void PieceMoved(Transform t) { }

    /// <summary>A press on anything of the room in the ground plane: the pieces answer their own picks, so nothing changes.</summary>
    public void ItemPicked() { }

    /// <summary>A press on anything of the room: the pieces answer their own picks, so nothing changes.</summary>
    public void ItemPicked2D() { }

    /// <summary>A drag that ends exactly on another piece goes back to where it began.</summary>
    public void PieceMoveEnded(Vector3 start, Transform t)
    {
        if (Editor is not { } editor) return;
        editor.selectedObject?.ChangeColor(moveColor);
        if (!editor.GetTransformPositionValid(t)) t.Position = start;
    }

    /// <summary>Ends the selection of <paramref name="t"/> once its edit is over.</summary>
    public void MoveComplete(Transform t)
    {
        StopRoutine(pulse);
        pulse = null;
        t.LocalScale = Vector3.One;
        selectedPickableTransform = null;
        Editor?.selectedObject?.ChangeColor(Color.White);
    }
}
