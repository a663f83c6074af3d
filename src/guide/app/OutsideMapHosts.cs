namespace Orvenda.Guide;

/// <summary>Where the three outside web maps live, each without a closing slash.</summary>
public sealed record OutsideMapHosts(
    string WebMap = "https://yandex.ru", string TwoGis = "https://2gis.ru", string Google = "https://www.google.com");
