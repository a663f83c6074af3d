namespace Orvenda.Guide;

/// <summary>A stage's description in each language.</summary>
public sealed class RouteDescription
{
    public string ru = "";
    public string en = "";
    public string zh = "";
    public string ar = "";
    public string cv = "";

    /// <summary>Not every backend writes a Hindi text; without one, the English text is shown rather than none.</summary>
    public string hi = "";

    public string GetDescription() => DATA.Required.LangCode switch
    {
        "ru" => ru,
        "en" => en,
        "zh" => zh,
        "ar" => ar,
        "cv" => cv,
        "hi" => hi.Length > 0 ? hi : en,
        _ => "",
    };
}
