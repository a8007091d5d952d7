using RizurMart.Engine;
using RizurMart.Engine.UI;

namespace RizurMart.Mart;

/// <summary>A whole number in digit pictures, the units in place 0; it draws with the clock's digit pictures.</summary>
public class DigiNum : Component
{
    /// <summary>The digit places: index 0 the units, 1 the tens, and so on.</summary>
    public UISprite?[] numberImages = [];

    /// <summary>Places left of the number stay empty when set, and show 0 otherwise.</summary>
    public bool cutRemain = true;

    /// <summary>Shows <paramref name="num"/>: negatives as 0, and 9 in every place when it has more digits than places.</summary>
    public void SetNum(int num)
    {
        var clock = ClockControl.current ?? throw new InvalidOperationException("DigiNum draws with the sale clock's digits, and there is none.");
        if (num < 0) num = 0;
        int digits = 1;
        for (int rest = num / 10; rest > 0; rest /= 10) digits++;
        bool overflow = digits > numberImages.Length;
        for (int i = 0; i < numberImages.Length; i++)
        {
            int digit = overflow ? 9 : i < digits ? num % 10 : cutRemain ? -1 : 0;
            num /= 10;
            clock.SetDigit(numberImages[i], digit);
        }
    }

    /// <summary>Shows <paramref name="num"/> as a whole number of tenths, the fraction below a tenth cut off.</summary>
    public void SetFloat(float num) => SetNum((int)(num * 10f));
}
