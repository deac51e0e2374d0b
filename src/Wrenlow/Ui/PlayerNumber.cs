using System.Globalization;
using Wrenlow.Platform.Ui;

namespace Wrenlow.Ui;

/// <summary>
/// An amount as every screen shows it, in every language alike: a whole number with its thousands grouped
/// ("1,500", "20,000"), written the same whatever the machine's own locale, so a price in a list, in the
/// question that asks to pay it and on the purse never disagree.
/// </summary>
public static class PlayerNumber
{
    const string Grouped = "N0";

    public static string Of(double amount) => amount.ToString(Grouped, CultureInfo.InvariantCulture);

    /// <summary>Puts the amount on a label without a new string: a counter that changes every few seconds.</summary>
    public static void Show(Text text, double amount) => text.SetFormatted(amount, Grouped, CultureInfo.InvariantCulture);

    /// <summary>A gain: "+1,500".</summary>
    public static string Gain(double amount) => "+" + Of(amount);
}
