namespace RizurMart.Mart;

#pragma warning disable CS8981 // the member names are the table's column names, letter for letter
/// <summary>The columns of the table "martDecoData", in order.</summary>
public enum martDecoData
{
    key, category, categoy_UI, needAnim, animType, martLv, getCount, maxCount, abilityValue, specialDeco, rate,
    ticketVal, fairystoneVal,
}
#pragma warning restore CS8981
