using System.Text.Json.Serialization;

namespace Orvenda.Guide;

/// <summary>A named polygon of a floor, with the lifts that leave it.</summary>
public sealed class ZoneGraph
{
    public string name = "";

    /// <summary>One text, or six joined by " / " in the order of the app's languages.</summary>
    public string title = "";

    public List<Vector3> bounds = [];
    public Color color;

    [JsonPropertyName("lifts")]
    public List<int> liftsID = [];

    /// <summary>The pair by which zones are told apart.</summary>
    public (string Name, string Title) ZoneCode => (name, title);

    public static string LocalizedTitle((string Name, string Title) zoneCode)
    {
        var titles = zoneCode.Title.Split(" / ");
        return titles.Length < DATA.Langs.Count ? zoneCode.Title : titles[DATA.Codes.IndexOf(DATA.Required.LangCode)];
    }
}
