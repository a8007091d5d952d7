using System.Globalization;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Bosses;

/// <summary>
/// A reused-row list of costume cells that numbers its rows: once the list has placed a row for the index it
/// shows now, the row cell's name label shows that index.
/// </summary>
public sealed class MrVederWrapContents : Component
{
    private UIWrapContent? _wrap;

    /// <summary>The list itself, on the same object; made on first use, so a builder can set it up at once.</summary>
    public UIWrapContent wrapContent
    {
        get
        {
            if (_wrap != null) return _wrap;
            _wrap = GameObject.GetComponent<UIWrapContent>() ?? GameObject.AddComponent<UIWrapContent>();
            _wrap.ItemUpdated += ItemUpdated;
            return _wrap;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _ = wrapContent;
    }

    private static void ItemUpdated(GameObject item, int index)
    {
        if (item.GetComponent<MRVederCell>()?.costumeNameLabel is { } name) name.text = index.ToString(CultureInfo.InvariantCulture);
    }
}
