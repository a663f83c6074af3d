namespace Orvenda.Guide;

// The interface's texts: the built-in tables, and the backend's, which can take their place.
public static partial class Loader
{
    /// <summary>The built-in table of the current language.</summary>
    public static string LanguageAsset => DATA.BuiltInTable(DATA.Langs.GetValueOrDefault(Data.CurrentLanguage, "en"));

    /// <summary>Puts the built-in texts of the saved language into use.</summary>
    public static void LoadInternalLanguages()
    {
        Data.CheckCurrentLang();
        Data.Translates = Records.Parse<Dictionary<string, string>>(LanguageAsset);
        OnLanguagesLoaded.Invoke();
    }

    /// <summary>Puts the backend's texts into use, from the cache where it has them.</summary>
    public static Awaitable LoadLanguages() => UseLanguages(LoadLanguage);

    /// <summary>Fetches the backend's texts anew and puts them into use.</summary>
    public static Awaitable UpdateLanguages() => UseLanguages(UpdateLanguage);

    public static async Task<Dictionary<string, string>?> LoadLanguage(string code)
    {
        if (await LanguageFile(code).TryRead<Dictionary<string, string>>() is { } cached)
            return cached;
        DebugLog.Warning($"File of type 'LanguageData' Language {code} not found!");
        return await UpdateLanguage(code);
    }

    public static async Task<Dictionary<string, string>?> UpdateLanguage(string code)
    {
        var address = string.Format(API.GET["Language"], Requests.Query(code));
        var answer = await Requests.Fetch<Dictionary<string, string>>($"[Language '{code}']", address);
        if (answer is not null)
            await LanguageFile(code).TryWrite(answer.Text);
        return answer?.Record;
    }

    private static CachedFile LanguageFile(string code) => new(LanguageFolder, string.Format(LanguageFileName, code));

    private static async Awaitable UseLanguages(Func<string, Task<Dictionary<string, string>?>> obtain)
    {
        foreach (var code in DATA.Codes)
        {
            if (await obtain(code) is { } table && code == Data.LangCode)
                Data.Translates = table;
        }
        OnLanguagesLoaded.Invoke();
    }
}
