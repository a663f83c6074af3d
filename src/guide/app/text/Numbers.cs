using System.Globalization;

namespace Orvenda.Guide;

/// <summary>Writes numbers with a fraction the way the current language does, whatever the device's own settings are.</summary>
public static class Numbers
{
    /// <summary>The value with <paramref name="digits"/> places after the language's decimal mark: "7,27" in Russian, "7.27" in English.</summary>
    public static string Decimal(double value, int digits)
    {
        var text = value.ToString("F" + digits.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        var mark = DATA.Required.LangValue("DecimalMark");
        return mark.Length == 0 ? text : text.Replace(".", mark, StringComparison.Ordinal);
    }
}
