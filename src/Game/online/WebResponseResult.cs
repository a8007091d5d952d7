namespace RizurMart.Online;

/// <summary>The outcome word of a reply that succeeded; handlers compare the reply's word with its name.</summary>
public enum WebResponseResult
{
    complete = 0,
}
