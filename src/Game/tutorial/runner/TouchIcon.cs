using System.Numerics;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Tutorial;

/// <summary>
/// The tutorial's pointing hand. Placed as a pointer it lets the tap through to what it points at; placed with
/// an action it catches the tap itself and runs the action once.
/// </summary>
public sealed class TouchIcon : Component
{
    /// <summary>The hand's own transform, which the placements move.</summary>
    public Transform? _transform;

    /// <summary>The hand's picture: shown while it points, hidden by its tap.</summary>
    public GameObject? TouchPanel;

    /// <summary>The hand's tap area; its tap calls <see cref="Touched"/>.</summary>
    public UICollider? _collider;

    /// <summary>What the next tap on the hand does.</summary>
    public Action? callback;

    /// <summary>Shows the hand at <paramref name="pos"/> as a pointer only: a tap there reaches the element under it.</summary>
    public void SetPos(Vector3 pos)
    {
        TouchPanel?.SetActive(true);
        Place(pos);
        if (_collider != null) _collider.Enabled = false;
    }

    /// <summary>Shows the hand at <paramref name="pos"/>, catching the tap there for <paramref name="tapAction"/>.</summary>
    public void SetPos(Vector3 pos, Action? tapAction)
    {
        if (_collider != null) _collider.Enabled = true;
        callback = tapAction;
        TouchPanel?.SetActive(true);
        Place(pos);
    }

    /// <summary>
    /// The tap on the hand: it hides and runs its action. The action is used up and the tap area switched off,
    /// so a second tap where the hidden hand sits does not repeat the previous step's action.
    /// </summary>
    public void Touched()
    {
        TouchPanel?.SetActive(false);
        if (_collider != null) _collider.Enabled = false;
        var action = callback;
        callback = null;
        action?.Invoke();
    }

    /// <summary>Hides the hand at the end of a spotlight that it only pointed in.</summary>
    public void Hide() => TouchPanel?.SetActive(false);

    private void Place(Vector3 pos)
    {
        if (_transform != null) _transform.Position = pos;
    }
}
