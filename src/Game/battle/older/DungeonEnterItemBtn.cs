using RizurMart.Engine;
using RizurMart.Engine.Rendering;
using RizurMart.Engine.UI;
using Kind = RizurMart.Core.itemSort;

namespace RizurMart.Battle;

/// <summary>A dungeon item's button on the entry screen; a tap opens the item explanation of the fight.</summary>
public class DungeonEnterItemBtn : Component
{
    public Kind item;
    public Sprite? icon;
    /// <summary>The ring shown on the entry whose explanation shows.</summary>
    public GameObject? selectedObject;

    public void BtnClicked() => DungeonItemExplain.current?.Show(item, icon);

    public void SetSelected(bool selected) => selectedObject?.SetActive(selected);
}
