namespace Orvenda.Guide;

/// <summary>A stage's description in every language but Hindi.</summary>
public sealed class RouteDescription
{
    public string ru = "";
    public string en = "";
    public string zh = "";
    public string ar = "";
    public string cv = "";

    public string GetDescription() => DATA.Required.LangCode switch
    {
        "ru" => ru,
        "en" => en,
        "zh" => zh,
        "ar" => ar,
        "cv" => cv,
        _ => "",
    };
}
