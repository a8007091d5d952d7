using RizurMart.Engine;

namespace RizurMart.Core;

/// <summary>
/// The common base of the record classes. A record owns one category of the save document and keeps each
/// value in a static cache: a number counts as not loaded while it is below 0 and a text while it is empty,
/// the first read loads it from the document, and every setter writes the cache and then the document.
/// Nothing reaches the device before the next save.
/// </summary>
public class DataBase : Component
{
    /// <summary>A new count.</summary>
    public delegate void DataIntDelegate(int value);

    /// <summary>A new 64-bit total or amount.</summary>
    public delegate void DataLongDelegate(long value);

    /// <summary>A new float value.</summary>
    public delegate void DataFloatDelegate(float value);

    /// <summary>A change without a value.</summary>
    public delegate void DataDelegate();

    /// <summary>A new level together with the object whose level changed.</summary>
    public delegate void DataIntWithObjectDelegate(int value, object target);
}
