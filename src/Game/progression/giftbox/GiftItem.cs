using RizurMart.Core;

namespace RizurMart.Progression;

/// <summary>One drawn gift-box prize: named by its costume, or by its kind for every other kind.</summary>
public sealed record GiftItem(string itemName, int itemCount, GiftGrade itemGrade, GiftSort itemsort);
