// Member names are table values, save keys and text keys, spelled as the data spells them.
#pragma warning disable CS8981
namespace RizurMart.Pets;

/// <summary>The 23 pet families; only pets of grades 1 to 3 belong to one.</summary>
public enum petFamily
{
    myth, wealthy, kaBoom, zoo, stick, poison, graveKeeper, waterMandoo, squashily, slippery, wanderer, transform,
    germ, flying, present, cold, safety, dark, space, burning, wonderland, piece, seafood,
}
