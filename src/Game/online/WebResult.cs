namespace RizurMart.Online;

/// <summary>
/// What a request's callback is handed: the reply body on <see cref="WebStatus.success"/>, the HTTP client's
/// error text on <see cref="WebStatus.fail"/>, <see cref="WebAccess.TimeoutKey"/> on <see cref="WebStatus.timeout"/>.
/// </summary>
public readonly record struct WebResult(string results, WebStatus status);
