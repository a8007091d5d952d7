namespace RizurMart.Mart;

/// <summary>The season a decoration belongs to; its list cell takes that season's background.</summary>
public enum SpecialDeco
{
    none, x_mas,
}
