namespace Orvenda.Guide;

/// <summary>Puts names and floors into the sentences of the current language the way its speakers write them.</summary>
public static class Phrases
{
    /// <summary>The label of a floor on its own, such as a chip or a card line: "Floor 2" in English, "2 этаж" in Russian.</summary>
    public static string Floor(string floor) => Utility.FillPlaceholders(DATA.Required.LangValue("FloorName"), floor);

    /// <summary>
    /// A name as it stands inside an English sentence: a common noun written with a capital only because it heads a list
    /// ("Escalator", "Tower lift") loses it, while a proper name with another capital ("Lift B", "Swan Pond") keeps it.
    /// Other languages either have no capitals or open their sentence with the name, so it stays as it is.
    /// </summary>
    public static string InSentence(string name)
    {
        if (DATA.Required.CurrentLanguage != SystemLanguage.English || name.Length < 2 || !char.IsUpper(name[0]))
            return name;
        return name[1..].Any(char.IsUpper) ? name : char.ToLowerInvariant(name[0]) + name[1..];
    }
}
