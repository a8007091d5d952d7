using RizurMart.Core;
using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Presentation;

/// <summary>
/// Drives a label with a plain text or a text reference in the current language, with the language's font,
/// and follows language changes: a reference is rendered again in the new language, a plain text is kept.
/// </summary>
/// <remarks>Setting an absent reference blanks the label as a plain empty text, so a later language change cannot bring the old reference back.</remarks>
public abstract class LocalizedText : Component
{
    /// <summary>The current language's font has been applied.</summary>
    public bool setFont;
    /// <summary>String file of the text reference.</summary>
    public StringFileName fileName;
    /// <summary>Key of the text reference (empty when none).</summary>
    public string key = "";
    /// <summary>Format parameters of the text reference.</summary>
    public object[]? parameters;
    /// <summary>The label shows its reference from the start.</summary>
    public bool isStaticText;

    // The text last shown, or null when it was given as characters and lives only in the label's buffer.
    private string? _text = "";
    private bool _showsReference;
    private UILabel? _label;

    /// <summary>The driven label, looked up on the same object whenever it is missing.</summary>
    protected UILabel? Label => _label ??= FindLabel();

    /// <summary>The text last shown; writing shows a plain text.</summary>
    public string text
    {
        get => _text ??= Label?.Text ?? "";
        set
        {
            _showsReference = false;
            Show(value ?? "");
        }
    }

    /// <summary>
    /// Shows a plain text given as characters, such as a number formatted into a buffer of the caller's: the
    /// label copies them into its own, so a count that changes all the time makes no new string.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> shown)
    {
        _showsReference = false;
        fontSet();
        if (Label == null)
        {
            _text = new string(shown);
            return;
        }
        _text = null;
        Label.SetText(shown);
    }

    /// <summary>Shows <paramref name="value"/> in the long number form (<see cref="NumberFormat.longString"/>) without a new string.</summary>
    public void SetLongNumber(long value)
    {
        Span<char> shown = stackalloc char[NumberFormat.LongChars];
        SetChars(shown[..NumberFormat.WriteLong(value, shown)]);
    }

    /// <summary>
    /// Shows "<paramref name="count"/> / <paramref name="max"/>" without a new string, each number in
    /// <paramref name="format"/> (a .NET number format such as "#,##0"; plain digits without one).
    /// </summary>
    public void SetCountOf(long count, long max, string? format = null)
    {
        Span<char> shown = stackalloc char[64];
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        count.TryFormat(shown, out int length, format, invariant);
        " / ".CopyTo(shown[length..]);
        length += 3;
        max.TryFormat(shown[length..], out int written, format, invariant);
        SetChars(shown[..(length + written)]);
    }

    /// <summary>Binds the label to a text reference and renders it; none blanks the label.</summary>
    public TextUnit? textUnit
    {
        set
        {
            if (value == null)
            {
                text = "";
                return;
            }
            fileName = value.fileName;
            key = value.key;
            parameters = value.parameters;
            _showsReference = true;
            SetText();
        }
    }

    protected abstract UILabel? FindLabel();

    protected override void OnCreate()
    {
        base.OnCreate();
        Localize.LocalChangeEvent += ResetText;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!isStaticText) return;
        _showsReference = true;
        setFont = false;
        SetText();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Localize.LocalChangeEvent -= ResetText;
    }

    /// <summary>Renders the stored reference in the current language.</summary>
    public void SetText()
    {
        string resolved = string.IsNullOrEmpty(key) ? "" : parameters == null
            ? TextUnit.GetText(fileName, key)
            : TextUnit.GetText(fileName, key, parameters);
        Show(resolved);
    }

    /// <summary>The language-change handler.</summary>
    public void ResetText()
    {
        setFont = false;
        if (_showsReference) SetText();
        else Show(text);
    }

    /// <summary>Applies the current language's font once.</summary>
    public void fontSet()
    {
        if (setFont || Label == null) return;
        Label.FontSlot = Localize.uFont;
        setFont = true;
    }

    private void Show(string shown)
    {
        fontSet();
        _text = shown;
        if (Label != null) Label.Text = shown;
    }
}
