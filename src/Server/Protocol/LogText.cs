namespace RizurMart.Server.Protocol;

/// <summary>Makes client text safe for a log line: no line breaks or other control characters, bounded length.</summary>
internal static class LogText
{
    private const int MaxLength = 200;

    public static string Clean(string text)
    {
        var cut = text.Length > MaxLength ? text[..MaxLength] : text;
        return string.Create(cut.Length, cut, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? '?' : source[i];
            }
        });
    }
}
