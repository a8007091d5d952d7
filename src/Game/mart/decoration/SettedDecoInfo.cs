using System.Numerics;
using RizurMart.Core;

namespace RizurMart.Mart;

/// <summary>One placement slot of the mart interior. A slot whose <see cref="isSet"/> is false is free, whatever else it holds.</summary>
public struct SettedDecoInfo
{
    /// <summary>The decoration last put here; the first member in a slot never used.</summary>
    public DecoKey _key;
    /// <summary>The piece's local position in the interior; z is its depth.</summary>
    public Vector3 position;
    public bool isFlip;
    public bool isSet;
    /// <summary>The slot number, equal to its index in the list.</summary>
    public int decoNum;
    /// <summary>The decoration's percent, taken from the catalogue whenever the slot is loaded or saved.</summary>
    public int abilityVal;
}
