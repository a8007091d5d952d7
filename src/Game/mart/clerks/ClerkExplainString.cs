using System.Globalization;
using RizurMart.Core;

namespace RizurMart.Mart;

/// <summary>The description text of a clerk that every clerk screen shows.</summary>
public static class ClerkExplainString
{
    /// <summary>The one builder of the description.</summary>
    public static readonly GKStringBuilder sb = new();

    // The label texts, looked up once each on first use and kept for the run.
    private static string _name = "";
    private static string _speed = "";
    private static string _sellingCount = "";
    private static string _priceUp = "";
    private static string _accured = "";

    static ClerkExplainString() => RizurMart.Engine.StaticResets.Register(static () =>
        _name = _speed = _sellingCount = _priceUp = _accured = "");

    /// <summary>
    /// Name, sell period and buy-count bonus on three lines; a clerk with a price bonus gets it on a fourth.
    /// The bonuses are marked as adding up over the owned clerks.
    /// </summary>
    public static string getClerkExplainString(clerkEachData record)
    {
        if (_name.Length == 0) _name = Defaults(TextUnit.defaults.name);
        if (_speed.Length == 0) _speed = Defaults(TextUnit.defaults.sellSpeed);
        if (_sellingCount.Length == 0) _sellingCount = Defaults(TextUnit.defaults.sellingCount);
        if (_priceUp.Length == 0) _priceUp = Defaults(TextUnit.defaults.priceUp);
        if (_accured.Length == 0) _accured = Defaults(TextUnit.defaults.accured);

        string clerkName = TextUnit.GetText(StringFileName.clerkName, record.clerkNum.ToString(CultureInfo.InvariantCulture));
        string seconds = NumberFormat.secToStringFloat(record.sellSpeed);
        string sellAmount = record.sellAmount.ToString(CultureInfo.InvariantCulture);
        if (record.costUp <= 0)
            return sb.apend(_name, " : ", clerkName, "\n", _speed, " : ", seconds, "\n",
                _sellingCount, " : ", sellAmount, "%", " (", _accured, ")");
        return sb.apend(_name, " : ", clerkName, "\n", _speed, " : ", seconds, "\n",
            _sellingCount, " : ", sellAmount, "%", " (", _accured, ")",
            "\n", _priceUp, " : ", record.costUp.ToString(CultureInfo.InvariantCulture), "%", " (", _accured, ")");
    }

    private static string Defaults(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);
}
