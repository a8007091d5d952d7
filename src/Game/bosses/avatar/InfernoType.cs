namespace RizurMart.Bosses;

/// <summary>The three kinds of inferno sphere: plain, stronger shots, automatic fire.</summary>
public enum InfernoType
{
    Basic, Power, Auto,
}
