namespace Orvenda.Guide;

/// <summary>
/// The heading over a group of venues of one type. The catalogue names a type in the singular ("Museum"), as its tag on
/// each venue reads, while a heading over the group reads in the plural ("Museums"), made here by each language's rule.
/// </summary>
public static class CategoryHeading
{
    // Arabic makes most plurals inside the word, so the usual venue types are listed; another one keeps its singular.
    private static readonly Dictionary<string, string> s_arabic = new(StringComparer.Ordinal)
    {
        ["متحف"] = "متاحف",
        ["حديقة"] = "حدائق",
        ["منتدى"] = "منتديات",
        ["دفيئة"] = "دفيئات",
        ["معرض"] = "معارض",
        ["مسرح"] = "مسارح",
        ["قصر"] = "قصور",
        ["مكتبة"] = "مكتبات",
        ["مركز"] = "مراكز",
        ["سوق"] = "أسواق",
        ["منتزه"] = "منتزهات",
    };

    /// <summary>The plural of a type's name in the current language, with a capital first letter.</summary>
    public static string Of(string singular)
    {
        var name = Utility.GetNormalizedString(singular.Trim());
        return DATA.Required.CurrentLanguage switch
        {
            SystemLanguage.English => English(name),
            SystemLanguage.Russian => OneWord(name, Russian),
            SystemLanguage.Unknown => OneWord(name, word => word + "сем"),
            SystemLanguage.Arabic => s_arabic.GetValueOrDefault(name, name),
            // Chinese has no plural, and a Hindi heading names the kind in the same form.
            _ => name,
        };
    }

    /// <summary>The last word takes the plural: "Science centre" → "Science centres".</summary>
    private static string English(string name)
    {
        if (name.Length == 0 || !char.IsLetter(name[^1]))
            return name;
        if (name.EndsWith('y') && name.Length > 1 && !"aeiou".Contains(char.ToLowerInvariant(name[^2])))
            return name[..^1] + "ies";
        string[] hissing = ["s", "x", "z", "ch", "sh"];
        return hissing.Any(end => name.EndsWith(end, StringComparison.OrdinalIgnoreCase)) ? name + "es" : name + "s";
    }

    /// <summary>A name of several words keeps its form there: its words agree in ways a rule on the ending cannot see.</summary>
    private static string OneWord(string name, Func<string, string> plural) =>
        name.Length < 2 || name.Any(char.IsWhiteSpace) || !name.All(char.IsLetter) ? name : plural(name);

    /// <summary>
    /// The nominative plural of a noun by its ending: "Музей" → "Музеи", "Парк" → "Парки", "Форум" → "Форумы". Nouns in
    /// -о and -е are left: many of them ("Кафе", "Кино") never change.
    /// </summary>
    private static string Russian(string word)
    {
        var last = char.ToLowerInvariant(word[^1]);
        var before = char.ToLowerInvariant(word[^2]);
        // After г, к, х and the hushing consonants Russian spelling writes и where ы would stand.
        var soft = "гкхжшщч".Contains(before) ? "и" : "ы";
        return last switch
        {
            'й' or 'ь' or 'я' => word[..^1] + "и",
            'а' => word[..^1] + soft,
            _ when "гкхжшщч".Contains(last) => word + "и",
            _ when "бвдзлмнпрстфц".Contains(last) => word + "ы",
            _ => word,
        };
    }
}
