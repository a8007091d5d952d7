using RizurMart.Core;

namespace RizurMart.Mart;

/// <summary>
/// One decoration of the catalogue: its table row, its pictures, the pieces the player owns (saved under the
/// decoration's name) and the pieces now placed (not saved; the layout rebuilds it each run).
/// </summary>
public class DecoObjectData
{
    /// <summary>The save category of the owned counts; the sub-category is the decoration's name.</summary>
    public const string category = "decoObjectData";

    public DecoKey decoKey;
    public DecoCategory _category;
    public DecoUICategory UICategory;
    /// <summary>The most pieces that can be owned.</summary>
    public int maxCount;
    public DecoResrs _resrs;
    public bool needAnim;
    public DecoAnimType animType;
    /// <summary>The mart level at which the decoration is given.</summary>
    public int martLv;
    /// <summary>The pieces given at that level.</summary>
    public int getCount;
    /// <summary>Whole percent added to every item price while placed or worn.</summary>
    public int abilityVal;
    public SpecialDeco s_deco;
    /// <summary>Weight in the skin gacha's draw.</summary>
    public int rate;
    /// <summary>Price in skin tickets; 0 = cannot be bought.</summary>
    public int ticketVal;
    /// <summary>Read and kept; nothing spends it.</summary>
    public int fairystoneVal;
    /// <summary>The save key of the owned count.</summary>
    public string ownCountKey = "ownCount";
    // Made at its first use, once the catalogue has set the decoration.
    private Saved<int>? _ownCount;
    private int _setCount;
    /// <summary>Came new from the skin gacha and not tapped in the list yet.</summary>
    public bool isNew;

    /// <summary>
    /// The pieces owned. The developer override reads its count in developer mode only; a write is capped at
    /// <see cref="maxCount"/>, so a grant or a draw past the maximum keeps the maximum.
    /// </summary>
    public int ownCount
    {
        get
        {
            if (GameControl.isDevMode && GameControl.current!.setDecoCount) return GameControl.current.DecoCount;
            return Owned.Value;
        }
        set => Owned.Set(Math.Min(value, maxCount), this, static (deco, _) => deco.DataChange());
    }

    private Saved<int> Owned => _ownCount ??= Saved.Int(category, decoKey.ToString(), ownCountKey);

    /// <summary>The pieces of this decoration now placed in the mart.</summary>
    public int setCount
    {
        get => _setCount;
        set
        {
            _setCount = value;
            DataChange();
        }
    }

    /// <summary>Pieces still free to place.</summary>
    public int leftCount => ownCount - setCount;

    /// <summary>Puts this record in its place of the catalogue.</summary>
    public void DataChange() => DecoDataControl.current?.ChangeDecoData(this);
}
