/*
 * Extends the decoration editor with a plain collider flag and calls taking a decoration record,
 * whose empty bodies change no state.
 */
namespace RizurMart.Mart;

public partial class DecoUIControl
{
    public bool ColliderEnable;

    public void ChangeFloor(DecoObjectData deco) { }

    public void ChangeDoor(DecoObjectData deco) { }

    public void ChangeCounterImage(DecoObjectData deco) { }

    public void ChangeWallIamge(DecoObjectData deco) { }

    public void AddNewObject(DecoObjectData deco) { }
}
