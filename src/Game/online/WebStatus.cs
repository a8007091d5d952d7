namespace RizurMart.Online;

/// <summary>How a server request ended.</summary>
public enum WebStatus
{
    /// <summary>A reply came; its body is the result text.</summary>
    success = 0,

    /// <summary>The HTTP client reported an error; its text is the result text.</summary>
    fail = 1,

    /// <summary>No answer came within <see cref="WebAccess.TimeOut"/> seconds of real time.</summary>
    timeout = 2,
}
