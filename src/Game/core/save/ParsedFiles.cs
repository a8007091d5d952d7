namespace RizurMart.Core;

/// <summary>
/// The files of one kind read and parsed but not yet in their store: what the store receives, and the fault
/// naming every file of the kind that did not load, or none. Reading them touches no shared state, so it may
/// run on a worker thread; the store receives them on the game's thread, so nothing reads it half-made.
/// </summary>
public readonly record struct ParsedFiles<T>(T Store, DamagedResourceException? Fault);
