using Orvenda.Guide;

namespace POI;

/// <summary>The points of interest that come with the app, as a JSON array, named in the language of the interface.</summary>
public static class BuiltInPoints
{
    public static string Read()
    {
        var assembly = typeof(BuiltInPoints).Assembly;
        var language = DATA.Ref?.LangCode;
        using var stream = assembly.GetManifestResourceStream($"assets/poi/points.{language}.json")
            ?? assembly.GetManifestResourceStream("assets/poi/points.json")
            ?? throw new InvalidOperationException("The built-in points of interest are missing.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The points of interest in the camera view of an AR scene, which show while it is outdoors.</summary>
    public static SceneObject CameraView()
    {
        var holder = new SceneObject("Points of interest");
        holder.Add(new POICore { Labels = POILabelLayout.Templates, JSON = Read(), WorldParent = holder });
        return holder;
    }
}
