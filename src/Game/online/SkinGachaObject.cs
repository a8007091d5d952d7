using RizurMart.Engine.Rendering;

namespace RizurMart.Online;

/// <summary>One skin a skin draw gave: its picture, whether it is new, the tickets given instead, its look and counts.</summary>
public sealed class SkinGachaObject
{
    public Sprite? image;
    public bool isNew;
    /// <summary>Skin tickets given instead of the skin.</summary>
    public int addedTicket;
    /// <summary>The high-grade look.</summary>
    public bool isHigh;
    public int maxCount;
    public int ownCount;
}
