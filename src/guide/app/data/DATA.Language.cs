using System.Collections.Immutable;
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

public sealed partial class DATA
{
    /// <summary>The preference with the chosen language's code. It is absent until the user has chosen.</summary>
    public const string LanguageKey = "lang";

    private const int ProbeTimeout = 3;

    /// <summary>The two-letter code of every language, in the order in which languages are walked everywhere.</summary>
    public static IReadOnlyDictionary<SystemLanguage, string> Langs { get; } = new OrderedDictionary<SystemLanguage, string>
    {
        [SystemLanguage.Russian] = "ru",
        [SystemLanguage.English] = "en",
        [SystemLanguage.Arabic] = "ar",
        [SystemLanguage.Chinese] = "zh",
        [SystemLanguage.Unknown] = "cv",
        [SystemLanguage.Hindi] = "hi",
    };

    public static ImmutableArray<string> Codes { get; } = [.. Langs.Values];

    public SystemLanguage DefaultLanguage => SystemLanguage.Russian;

    /// <summary>The language of the interface; Arabic also turns the interface to run from the right.</summary>
    public SystemLanguage CurrentLanguage
    {
        get;
        set
        {
            field = value;
            UiSystem.RightToLeft = value == SystemLanguage.Arabic;
        }
    } = SystemLanguage.Russian;

    /// <summary>The texts of the current language by key.</summary>
    public Dictionary<string, string> Translates { get; set; } = [];

    /// <summary>The two-letter code of the current language.</summary>
    public string LangCode
    {
        get
        {
            if (Langs.TryGetValue(CurrentLanguage, out var code))
                return code;
            DebugLog.Warning($"Language сodes for key '{CurrentLanguage}' not found.");
            return Langs[DefaultLanguage];
        }
    }

    /// <summary>The query that asks the backend for the current language.</summary>
    public string GetLangCode() => Requests.Query(LangCode);

    /// <summary>A text in the current language; empty when there is none under the key.</summary>
    public string LangValue(string key) => Translates.GetValueOrDefault(key) ?? "";

    public void CheckCurrentLang() => CurrentLanguage = GetSavedLang();

    public SystemLanguage GetSavedLang() =>
        Platform.Preferences.HasKey(LanguageKey)
            ? GetSystemLangByCode(Platform.Preferences.GetString(LanguageKey, ""))
            : DefaultLanguage;

    public SystemLanguage GetSystemLangByCode(string code)
    {
        foreach (var (language, itsCode) in Langs)
        {
            if (itsCode == code)
                return language;
        }
        DebugLog.Warning($"SystemLanguage for key '{code}' not found.");
        return DefaultLanguage;
    }

    /// <summary>Switches the texts at once, then brings the catalogue and the coins into the new language.</summary>
    public async Awaitable ChangeLang(string code)
    {
        if (!Codes.Contains(code))
        {
            DebugLog.Error($"Unsupported language code '{code}'.");
            return;
        }

        Platform.Preferences.SetString(LanguageKey, code);
        var language = GetSystemLangByCode(code);
        if (language == CurrentLanguage)
            return;

        DebugLog.Info($"Changing language to {language}.");
        CurrentLanguage = language;
        Loader.LoadInternalLanguages();

        var connection = await CheckInternetConnection();
        // The town's assistant speaks the language too: its greeting and ready questions come with the catalogue.
        await Awaitable.WhenAll(Loader.LoadLocations(connection), Loader.AssertMenuBot(connection));
        await Loader.AssertCoins(connection);
        await Loader.AssertPartnerCoins(connection);
        await Utility.ReleaseUnusedAssets();
    }

    private static async Task<bool> CheckInternetConnection()
    {
        var ok = await SendTestRequest();
        DebugLog.Assert(ok, "Connection: OK", "Connection: ERROR");
        return ok;
    }

    private static Task<bool> SendTestRequest() => Requests.Probe(ProbeTimeout);
}
