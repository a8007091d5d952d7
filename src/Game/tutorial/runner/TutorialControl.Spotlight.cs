using System.Collections;
using System.Numerics;
using RizurMart.Engine;

namespace RizurMart.Tutorial;

// The spotlight: the shade over the screen, the lit element lifted into the layer above it, and the hand.
public partial class TutorialControl
{
    /// <summary>Where the input block parks the hand, out of sight.</summary>
    public static readonly Vector3 parkedHand = new(1000f, 1000f, 1f);

    /// <summary>The shade: it lies over the screen under the spotlight layer and catches every tap.</summary>
    public GameObject? TutorialBackTransform;

    /// <summary>The spotlight layer: an element lifted into it is drawn, and tapped, above the shade.</summary>
    public Transform? parentTransform;

    /// <summary>The hand.</summary>
    public TouchIcon? touchIcon;

    // Where the lit element came from, to put it back in its place among its siblings.
    private Transform? _liftedParent;
    private int _liftedIndex;

    /// <summary>Lights <paramref name="orginalTransform"/> with a tapping hand; the tap restores it, then runs <paramref name="callBack"/>.</summary>
    public void setTouchIcon(Transform orginalTransform, Vector3 touchIconPos, Action? callBack)
    {
        ShadeOn();
        Lift(orginalTransform);
        touchIcon?.SetPos(touchIconPos, () =>
        {
            ShadeOff();
            PutBack(orginalTransform);
            callBack?.Invoke();
        });
    }

    /// <summary>Lights a bottom-bar tab through its look-alike <paramref name="btnDummy"/> shown at the tab.</summary>
    public void setTouchIcon(GameObject btnDummy, Vector3 touchIconPos, Action? callBack)
    {
        ShadeOn();
        ShowDummy(btnDummy, touchIconPos);
        touchIcon?.SetPos(touchIconPos, () =>
        {
            ShadeOff();
            btnDummy.SetActive(false);
            callBack?.Invoke();
        });
    }

    /// <summary>
    /// Lights <paramref name="orginalTransform"/> with a pointing hand, so the player's own tap reaches it, and
    /// starts <paramref name="enumerator"/>, which runs <see cref="enumEndAction"/> when its condition holds.
    /// </summary>
    public void setTouchIcon(Transform orginalTransform, Vector3 touchIconPos, IEnumerator enumerator)
    {
        ShadeOn();
        Lift(orginalTransform);
        enumEndAction = () =>
        {
            ShadeOff();
            PutBack(orginalTransform);
            touchIcon?.Hide();
        };
        touchIcon?.SetPos(touchIconPos);
        StartRoutine(enumerator);
    }

    /// <summary>Blocks every tap under the shade until the next spotlight takes over.</summary>
    public void InputBlock()
    {
        ShadeOn();
        touchIcon?.SetPos(parkedHand, null);
    }

    private void ShadeOn() => TutorialBackTransform?.SetActive(true);

    private void ShadeOff() => TutorialBackTransform?.SetActive(false);

    private static void ShowDummy(GameObject dummy, Vector3 pos)
    {
        dummy.Transform.Position = pos;
        dummy.SetActive(true);
    }

    // Into the spotlight layer, keeping its place on the screen.
    private void Lift(Transform element) => Lift(element, parentTransform);

    private void Lift(Transform element, Transform? layer)
    {
        _liftedParent = element.Parent;
        _liftedIndex = element.SiblingIndex;
        element.SetParent(layer, keepWorld: true);
        Redraw(element);
    }

    private void PutBack(Transform element)
    {
        element.SetParent(_liftedParent, keepWorld: true);
        element.SiblingIndex = _liftedIndex;
        Redraw(element);
    }

    // The toolkit draws an element in its new layer once it is switched off and on again.
    private static void Redraw(Transform element)
    {
        element.GameObject.SetActive(false);
        element.GameObject.SetActive(true);
    }
}
