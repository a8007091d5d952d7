using System.Numerics;
using RizurMart.Engine.Rendering;

namespace RizurMart.Engine.UI;

/// <summary>
/// A text widget. Colour tags in the text ("[rrggbb]", "[rrggbbaa]") colour what follows; a tag colour is multiplied
/// by the label's own colour, so "[ffffff]" goes back to the label's colour. With a wrapping width the label is that
/// wide and its height follows the text; without one, both width and height follow the printed text.
/// </summary>
/// <remarks>Layout is worked out again only after the text, font, size, width or alignment changed, at the next read
/// of the size or the lines or at the next draw, through the scene's text metrics
/// (<see cref="Platform.PlatformServices.TextMetrics"/>). Code that sizes a box or a table around a label right after
/// setting its text, or around a label that is not drawn, therefore gets the new size.</remarks>
public class UILabel : UIWidget
{
    private readonly List<TextRun> _runs = new();
    private readonly List<TextLine> _lines = new();
    private readonly List<LabelSegment> _segments = new();
    private readonly List<int> _drawnOrder = new();
    // The text as a string, or null while it is held only in _chars (set by SetText from characters).
    private string? _text = "";
    private char[] _chars = [];
    private int _charCount;
    private string _plain = "";
    private int _fontSlot;
    private float _fontSize = 32f;
    private float _wrapWidth;
    private TextAlignment _alignment = TextAlignment.Left;
    private Vector2 _printed;
    private bool _dirty = true;
    private bool _readsColorTags = true;

    /// <summary>The text with its colour tags.</summary>
    public string Text
    {
        get => _text ??= new string(_chars, 0, _charCount);
        set { value ??= ""; if (!Shown.SequenceEqual(value)) { _text = value; _dirty = true; } }
    }

    /// <summary>
    /// Shows <paramref name="text"/> without a new string: the characters are copied into the label's own buffer
    /// (made at the first such text, grown only for a text longer than any before), so a number that changes every
    /// second makes no garbage.
    /// <see cref="Text"/> still reads it, as a string made at that read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (Shown.SequenceEqual(text)) return;
        if (_chars.Length < text.Length) _chars = new char[Math.Max(Math.Max(text.Length, 2 * _chars.Length), KeptChars)];
        text.CopyTo(_chars);
        _charCount = text.Length;
        _text = null;
        _dirty = true;
    }

    // The first buffer's size: room for any count the game shows, so a count that grows a digit does not grow it.
    private const int KeptChars = 32;

    // The text now shown, without making its string.
    private ReadOnlySpan<char> Shown => _text != null ? _text.AsSpan() : _chars.AsSpan(0, _charCount);

    /// <summary>
    /// Whether brackets in the text are read as colour tags (the default). Off for texts that come from other
    /// players, which must show exactly as typed.
    /// </summary>
    public bool ReadsColorTags
    {
        get => _readsColorTags;
        set { if (_readsColorTags != value) { _readsColorTags = value; _dirty = true; } }
    }

    /// <summary>Font slot: 0 for every language but Japanese, 1 for Japanese.</summary>
    public int FontSlot
    {
        get => _fontSlot;
        set { if (_fontSlot != value) { _fontSlot = value; _dirty = true; } }
    }

    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; _dirty = true; } }
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set { if (_alignment != value) { _alignment = value; _dirty = true; } }
    }

    /// <summary>Wrapping width in UI units; 0 breaks only at new lines.</summary>
    public float WrapWidth
    {
        get => _wrapWidth;
        set { if (_wrapWidth != value) { _wrapWidth = value; _dirty = true; } }
    }

    /// <summary>Follows the printed text (or is the wrapping width); read at once after a text change, it is already the new one.</summary>
    public override float Width
    {
        get { Refresh(); return base.Width; }
        set => base.Width = value;
    }

    /// <summary>Follows the printed text; read at once after a text change, it is already the new one.</summary>
    public override float Height
    {
        get { Refresh(); return base.Height; }
        set => base.Height = value;
    }

    /// <summary>The text without tags.</summary>
    public string PlainText { get { Refresh(); return _plain; } }

    /// <summary>The measured size of the printed text (widest line, all lines' height).</summary>
    public Vector2 PrintedSize { get { Refresh(); return _printed; } }

    /// <summary>The printed lines.</summary>
    public IReadOnlyList<TextLine> Lines { get { Refresh(); return _lines; } }

    /// <summary>The coloured pieces to draw, placed by line and alignment.</summary>
    public IReadOnlyList<LabelSegment> Segments { get { Refresh(); return _segments; } }

    public override bool Draws => Shown.Length > 0;

    internal override UIDrawItem MakeDrawItem(in ScreenProjection projection, float alpha, Rect clip, bool clipped)
    {
        Refresh();
        return base.MakeDrawItem(projection, alpha, clip, clipped) with { Label = this };
    }

    private void Refresh()
    {
        if (!_dirty) return;
        var metrics = Scene.Services.TextMetrics;
        _dirty = false;
        _plain = _readsColorTags ? ColorTags.Parse(Text, _runs) : ColorTags.Plain(Text, _runs);
        _printed = TextWrap.Layout(_plain, metrics, _fontSlot, _fontSize, _wrapWidth, _lines);
        base.Width = _wrapWidth > 0f ? _wrapWidth : _printed.X;
        base.Height = _printed.Y;
        BuildSegments(metrics);
    }

    private void BuildSegments(ITextMetrics metrics)
    {
        _segments.Clear();
        float y = 0f;
        foreach (var line in _lines)
        {
            float x = _alignment switch
            {
                TextAlignment.Center => (Width - line.Width) / 2f,
                TextAlignment.Right => Width - line.Width,
                _ => 0f,
            };
            if (BidiLine.RightToLeft(_plain, line.Start) || BidiLine.HasRightToLeft(_plain, line.Start, line.Length))
                AddDrawnOrderSegments(line, x, y, metrics);
            else
                AddSegments(line, x, y, metrics);
            y += line.Height;
        }
    }

    private void AddSegments(TextLine line, float x, float y, ITextMetrics metrics)
    {
        int lineEnd = line.Start + line.Length;
        float advance = 0f;
        foreach (var run in _runs)
        {
            int from = Math.Max(run.Start, line.Start), to = Math.Min(run.Start + run.Length, lineEnd);
            if (to <= from) continue;
            string piece = _plain.Substring(from, to - from);
            _segments.Add(new LabelSegment(ThaiMarks.Stack(piece), new Vector2(x + advance, y), run.Color));
            advance += metrics.Measure(piece, _fontSlot, _fontSize, 0f).X;
        }
    }

    /// <summary>
    /// A line of a right-to-left paragraph, or one holding right-to-left letters: its pieces in drawing order,
    /// left to right, one segment per stretch of one colour.
    /// </summary>
    private void AddDrawnOrderSegments(TextLine line, float x, float y, ITextMetrics metrics)
    {
        string drawn = BidiLine.Visual(_plain, line.Start, line.Length, _drawnOrder, BidiLine.RightToLeft(_plain, line.Start));
        float advance = 0f;
        int from = 0;
        while (from < drawn.Length)
        {
            int run = RunAt(_drawnOrder[from]);
            int to = from + 1;
            while (to < drawn.Length && RunAt(_drawnOrder[to]) == run)
                to++;
            string piece = drawn.Substring(from, to - from);
            _segments.Add(new LabelSegment(piece, new Vector2(x + advance, y), _runs[run].Color));
            advance += metrics.Measure(piece, _fontSlot, _fontSize, 0f).X;
            from = to;
        }
    }

    private int RunAt(int index)
    {
        for (int i = 0; i < _runs.Count; i++)
        {
            if (index < _runs[i].Start + _runs[i].Length)
                return i;
        }
        return _runs.Count - 1;
    }
}
