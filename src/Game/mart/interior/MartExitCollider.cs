using RizurMart.Engine;
using RizurMart.Engine.Physics;

namespace RizurMart.Mart;

/// <summary>The door zone: the door opens while a customer walks through and the customer is gone once out.</summary>
public class MartExitCollider : Component
{
    /// <summary>The tag of the customers that walk through the door.</summary>
    public const string heroTag = "Hero";

    /// <summary>The open-door picture.</summary>
    public GameObject? DoorObject;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag(heroTag)) DoorObject?.SetActive(true);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.GameObject.CompareTag(heroTag)) return;
        DoorObject?.SetActive(false);
        other.GameObject.SetActive(false);
    }
}
