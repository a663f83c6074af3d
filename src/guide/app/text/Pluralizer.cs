namespace Orvenda.Guide;

/// <summary>
/// Makes a phrase of a count, the fitting one of three noun forms (for one, few and many) and an addition, here spelt
/// <c>adiction</c>. The blank before the addition is always there.
/// </summary>
public static class Pluralizer
{
    private const int One = 0, Few = 1, Many = 2;

    /// <summary>The phrase by the rule of the current language; <paramref name="include"/> puts the count in front.</summary>
    public static string Pluralize(int count, string[] chars, string adiction = "", bool include = true) =>
        DATA.Required.CurrentLanguage switch
        {
            SystemLanguage.Arabic => ArabicPlural(count, chars, adiction, include),
            SystemLanguage.Chinese => ChinesePlural(count, chars, adiction, include),
            SystemLanguage.English => EnglishPlural(count, chars, adiction, include),
            SystemLanguage.Russian => RussianPlural(count, chars, adiction, include),
            SystemLanguage.Hindi => HindiPlural(count, chars, adiction, include),
            SystemLanguage.Unknown => ChuvashPlural(count, chars, adiction, include),
            _ => DefaultPlural(count, chars, adiction, include),
        };

    public static string RussianPlural(int count, string[] chars, string adiction, bool include)
    {
        var form = (count % 10, count % 100) switch
        {
            (1, not 11) => One,
            (2 or 3 or 4, < 10 or > 19) => Few,
            _ => Many,
        };
        return Phrase(count, chars[form], adiction, include);
    }

    public static string DefaultPlural(int count, string[] chars, string adiction, bool include) =>
        Phrase(count, chars[count == 1 ? One : Many], adiction, include);

    public static string ChuvashPlural(int count, string[] chars, string adiction, bool include) =>
        RussianPlural(count, chars, adiction, include);

    public static string EnglishPlural(int count, string[] chars, string adiction, bool include) =>
        DefaultPlural(count, chars, adiction, include);

    public static string ArabicPlural(int count, string[] chars, string adiction, bool include) =>
        DefaultPlural(count, chars, adiction, include);

    public static string ChinesePlural(int count, string[] chars, string adiction, bool include) =>
        DefaultPlural(count, chars, adiction, include);

    public static string HindiPlural(int count, string[] chars, string adiction, bool include) =>
        DefaultPlural(count, chars, adiction, include);

    private static string Phrase(int count, string form, string adiction, bool include) =>
        include ? $"{Math.Max(count, 0)} {form} {adiction}" : $"{form} {adiction}";
}
