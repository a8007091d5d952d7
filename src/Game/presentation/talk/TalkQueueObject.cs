using RizurMart.Core;

namespace RizurMart.Presentation;

/// <summary>A conversation waiting to be played.</summary>
public sealed record TalkQueueObject(TalkStringFile file, object key, Action? endAction, IReadOnlyList<TalkUnit>? customTalkUnit);
