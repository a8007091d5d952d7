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

    private string _text = "";
    private bool _showsReference;
    private UILabel? _label;

    /// <summary>The driven label, looked up on the same object whenever it is missing.</summary>
    protected UILabel? Label => _label ??= FindLabel();

    /// <summary>The text last shown; writing shows a plain text.</summary>
    public string text
    {
        get => _text;
        set
        {
            _showsReference = false;
            Show(value ?? "");
        }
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
        else Show(_text);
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
